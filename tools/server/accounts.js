// The accounts of the stand-in server: one JSON file, rewritten whole through a temporary file and a rename, so
// that a crash at any moment leaves either the old file or the new one.
'use strict';
const fs = require('fs');
const path = require('path');
const crypto = require('crypto');
const { clientNoToInvId } = require('./invite');

// Restore codes are kept only as a salted scrypt hash.
function hashCode(code, salt) {
  return crypto.scryptSync(code, Buffer.from(salt, 'hex'), 32).toString('hex');
}

function sameHash(a, b) {
  const x = Buffer.from(a, 'hex'), y = Buffer.from(b, 'hex');
  return x.length === y.length && crypto.timingSafeEqual(x, y);
}

class Accounts {
  constructor(file) {
    this.file = file;
    this.data = { next_no: 1, clients: {}, reports: {} };
    if (fs.existsSync(file)) this.data = JSON.parse(fs.readFileSync(file, 'utf8'));
  }

  save() {
    const tmp = this.file + '.tmp';
    const fd = fs.openSync(tmp, 'w', 0o600);
    try {
      fs.writeSync(fd, JSON.stringify(this.data, null, 1));
      fs.fsyncSync(fd);
    } finally {
      fs.closeSync(fd);
    }
    fs.renameSync(tmp, this.file);
    try {
      const dir = fs.openSync(path.dirname(this.file), 'r');
      fs.fsyncSync(dir);
      fs.closeSync(dir);
    } catch { /* a folder that cannot be synced still holds the renamed file */ }
  }

  // A new account: an id nobody can guess, the next client number, and a password that only its player learns.
  create(profile) {
    const id = crypto.randomBytes(16).toString('hex');
    const no = this.data.next_no;
    const password = crypto.randomInt(100000000, 2147483647);
    const code = clientNoToInvId(no) + '-' + password;
    const salt = crypto.randomBytes(16).toString('hex');
    this.data.next_no = no + 1;
    this.data.clients[id] = { no, salt, code_hash: hashCode(code, salt), profile, later: null };
    this.save();
    return { client_id: id, client_un: code, client_no: String(no) };
  }

  byId(id) {
    return Object.prototype.hasOwnProperty.call(this.data.clients, id) ? this.data.clients[id] : null;
  }

  byNo(no) {
    for (const [id, c] of Object.entries(this.data.clients)) if (c.no === no) return [id, c];
    return null;
  }

  update(id, values) {
    const c = this.byId(id);
    if (!c) return false;
    Object.assign(c.profile, values);
    this.save();
    return true;
  }

  // The account whose number and restore code these are, or none.
  restore(no, code) {
    const found = this.byNo(no);
    if (!found) return null;
    const [id, c] = found;
    if (!sameHash(hashCode(code, c.salt), c.code_hash)) return null;
    const answer = {};
    for (const [k, v] of Object.entries(c.profile)) answer[k] = typeof v === 'string' ? v : JSON.stringify(v);
    return Object.assign(answer, { _id: id, client_un: code, client_no: String(c.no) });
  }

  // Changes held for a player, handed over once.
  takeLater(id) {
    const c = this.byId(id);
    if (!c || !c.later) return null;
    const later = c.later;
    c.later = null;
    this.save();
    return later;
  }

  report(values) {
    if (!this.byId(values._id)) return false;
    this.data.reports[values._id] = values;
    this.save();
    return true;
  }

  board(count) {
    return Object.values(this.data.reports)
      .sort((a, b) => Number(b.trophy) - Number(a.trophy))
      .slice(0, count)
      .map(r => ({ name: r.name, trophy: r.trophy, league_no: r.league_no, avatar_no: r.avatar_no }));
  }
}

module.exports = { Accounts };
