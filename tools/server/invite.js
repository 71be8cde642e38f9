// Invite codes, as the game makes them: a client number as six scrambled base-36 digits and a check character.
// The game decodes restore codes with the same scramble, so these numbers must never change.
'use strict';
const ORDER = [3, 0, 5, 1, 4, 2];
const MULTIPLES = [[], [7], [5, 11], [13, 3, 17], [2, 19, 23, 29], [31, 37, 41, 43, 47]];
const CONSTANTS = [17, 4, 29, 11, 23, 8];
const CHECK_WEIGHTS = [3, 7, 11, 13, 17, 19];

function clientNoToInvId(no) {
  const digits = [];
  for (let i = 5, n = no; i >= 0; i--, n = Math.floor(n / 36)) digits[i] = n % 36;
  const code = [];
  for (let k = 0; k < 6; k++) {
    let sum = digits[ORDER[k]] + CONSTANTS[k];
    for (let j = 0; j < k; j++) sum += MULTIPLES[k][j] * digits[ORDER[j]];
    code[k] = sum % 36;
  }
  let check = 0;
  for (let k = 0; k < 6; k++) check += code[k] * CHECK_WEIGHTS[k];
  code[6] = check % 36;
  return code.map(c => c.toString(36)).join('');
}

module.exports = { clientNoToInvId };
