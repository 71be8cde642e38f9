// The game server's requests: plain HTTP below /api/, each answered in the form the game reads.
'use strict';
const fs = require('fs');
const path = require('path');

const MAX_BODY = 64 * 1024;
const MAX_KEYS = 64;
const MAX_VALUE = 16 * 1024;
const ID = /^[0-9a-f]{32}$/;
/**
 * Nine digits at most keep Number() exact: the largest, 999999999, is also below 2^31.
 */
const NUMBER = /^[0-9]{1,9}$/;
const CODE = /^[0-9a-z]{7}-[0-9]{1,10}$/;
/**
 * With no dot or slash allowed, a requested name cannot lead path.join in file() out of filesDir.
 */
const FILE = /^[0-9a-z_]{1,32}$/;
// Only these keys of a report are kept.
const REPORT_KEYS = ['_id', 'name', 'trophy', 'wave', 'xp', 'league_no', 'avatar_no'];

/**
 * The request handler in server.js answers this error with status 400 and its message as the body;
 * it rethrows any other error.
 */
class BadRequest extends Error {}

// A profile body: a JSON object of at most MAX_KEYS short keys whose values are texts, numbers or true/false.
function readProfile(text) {
  let body;
  try { body = JSON.parse(text); } catch { throw new BadRequest('the body is not JSON'); }
  if (body === null || typeof body !== 'object' || Array.isArray(body)) throw new BadRequest('the body is not an object');
  const keys = Object.keys(body);
  if (keys.length > MAX_KEYS) throw new BadRequest('too many keys');
  for (const k of keys) {
    const v = body[k];
    // JSON.parse makes '__proto__' an ordinary own key, but copying it later by assignment would
    // set the prototype instead.
    if (k.length > 64 || k === '__proto__') throw new BadRequest('a bad key');
    if (!['string', 'number', 'boolean'].includes(typeof v)) throw new BadRequest('a value that is not plain');
    // String() gives numbers and booleans a length too; the limit counts UTF-16 units, whereas
    // MAX_BODY counts bytes.
    if (String(v).length > MAX_VALUE) throw new BadRequest('a value too long');
  }
  return body;
}

function routes(accounts, filesDir, packedData) {
  function file(name) {
    const own = path.join(filesDir, name + '.txt');
    // A file in filesDir wins over the packed commondb, and is read anew for each request, so an
    // edit shows without a restart.
    if (fs.existsSync(own)) return fs.readFileSync(own, 'utf8');
    return name === 'commondb' && fs.existsSync(packedData) ? fs.readFileSync(packedData, 'utf8') : null;
  }

  // One request: [status, body] from the method, the path below /api/ split at '/', and the body text.
  return function answer(method, parts, body) {
    const [head, a, b, c] = parts;
    // The argument count is part of the route: 'files/commondb' gives 'GET files/1', while 'ping/'
    // splits into two parts, becomes 'GET ping/1' and gets the 404.
    const route = method + ' ' + head + '/' + (parts.length - 1);
    switch (route) {
      case 'GET ping/0': return [200, new Date().toISOString()];
      case 'GET events/0': return [200, 'events\nnone\n'];
      case 'PUT client/0': return [200, JSON.stringify(accounts.create(readProfile(body)))];
      case 'PUT client_id/1':
        // This comes before readProfile, so a malformed id gets 'none' even when the body is bad
        // too.
        if (!ID.test(a)) return [200, 'none'];
        return [200, accounts.update(a, readProfile(body)) ? 'ok' : 'none'];
      case 'GET client_id/1': {
        const client = ID.test(a) ? accounts.byId(a) : null;
        return [200, client ? JSON.stringify(client.profile) : 'none'];
      }
      case 'PUT client_restore/2': {
        if (!NUMBER.test(a) || !CODE.test(b)) throw new BadRequest('a bad restore code');
        const restored = accounts.restore(Number(a), b);
        // server.js counts a restore answered with exactly 'none' towards the address's limit; a
        // malformed code throws above and is not counted.
        return [200, restored ? JSON.stringify(restored) : 'none'];
      }
      case 'PUT client_inv/2':
        if (!NUMBER.test(a) || !NUMBER.test(b)) throw new BadRequest('a bad invite');
        return [200, accounts.byNo(Number(a)) ? 'done' : 'none'];
      case 'GET later/1': {
        const later = ID.test(a) ? accounts.takeLater(a) : null;
        if (!later) return [200, 'none'];
        // The set and add parts are JSON texts inside the outer JSON, so the reader must parse
        // them a second time; an absent part is an empty text.
        return [200, JSON.stringify({
          later_set: later.set ? JSON.stringify(later.set) : '',
          later_add: later.add ? JSON.stringify(later.add) : '',
          later_support: later.support || '',
        })];
      }
      case 'GET files/1': {
        const text = FILE.test(a) ? file(a) : null;
        // Only null means a missing file; an empty one is still answered with 200.
        return text == null ? [404, 'no such file'] : [200, text];
      }
      case 'GET leader_board/3':
        if (!NUMBER.test(a) || !NUMBER.test(b)) throw new BadRequest('a bad board');
        // Asking for 500 rows passes 100 to the board.
        return [200, JSON.stringify(accounts.board(Math.min(Number(b), 100)))];
      case 'PUT game_over/0': {
        const report = readProfile(body);
        const kept = {};
        // A key the report lacks stays absent from kept, rather than being set to undefined.
        for (const k of REPORT_KEYS) if (k in report) kept[k] = report[k];
        if (typeof kept._id !== 'string' || !ID.test(kept._id)) throw new BadRequest('a report without an id');
        return [200, accounts.report(kept) ? 'ok' : 'none'];
      }
      default: return [404, 'no such request'];
    }
  };
}

module.exports = { routes, BadRequest, MAX_BODY };
