// The match service: pairs players who ask for a match, and relays positions and shots within a match only,
// always under the id its sender gave when it asked.
'use strict';
const crypto = require('crypto');

const ID = /^[0-9A-Za-z_-]{1,64}$/;
// A player entry: id, name, fighter and three weapon rows, ending in ';'. The name is whatever the player chose,
// without the separators.
const ENTRY = /^[0-9A-Za-z_-]{1,64},[^,;]{0,64},[0-9]{1,3},[0-9]{1,3},[0-9]{1,3},[0-9]{1,3};$/u;
const XYZ = /^-?[0-9.eE+-]{1,24},-?[0-9.eE+-]{1,24},-?[0-9.eE+-]{1,24}$/;
const SLOT = /^[1-4]$/;
const TARGET = /^([0-9A-Za-z_-]{0,64})$/;

function text(v) { return typeof v === 'string' ? v : null; }

function attach(io, log) {
  let waiting = null;

  function refuse(socket, why) {
    log('refused: ' + why);
    socket.emit('refused', { reason: why });
  }

  io.on('connection', socket => {
    socket.data.player = null;
    socket.data.match = null;

    socket.on('requestMatch', msg => {
      const id = text(msg && msg.id), entry = text(msg && msg.playersData);
      if (!id || !ID.test(id) || !entry || !ENTRY.test(entry) || !entry.startsWith(id + ',')) return refuse(socket, 'a bad match request');
      if (socket.data.player || socket.data.match) return refuse(socket, 'a match was already asked for');
      socket.data.player = { id, entry };
      if (waiting && waiting.connected && waiting.data.player.id !== id) {
        const other = waiting;
        waiting = null;
        const matchId = crypto.randomBytes(12).toString('hex');
        const players = other.data.player.entry + entry;
        for (const s of [other, socket]) {
          s.data.match = matchId;
          s.join(matchId);
        }
        log(`match ${matchId.slice(0, 6)}: two players`);
        io.to(matchId).emit('startMatch', { matchId, host: other.data.player.id, playersData: players });
      } else {
        waiting = socket;
        log('a player waits');
      }
    });

    function relay(name, fields) {
      socket.on(name, msg => {
        const match = socket.data.match;
        if (!match) return refuse(socket, 'not in a match');
        if (!msg || typeof msg !== 'object') return refuse(socket, 'a bad ' + name);
        const out = { id: socket.data.player.id, match };
        for (const [key, pattern] of fields) {
          const v = text(msg[key]);
          if (v === null || !pattern.test(v)) return refuse(socket, 'a bad ' + name);
          out[key] = v;
        }
        socket.to(match).emit(name, out);
      });
    }
    relay('pos', [['xyz', XYZ]]);
    relay('shot', [['slot', SLOT], ['target', TARGET]]);

    socket.on('disconnect', () => {
      if (waiting !== socket) return;
      waiting = null;
      log('a waiting player left');
    });
  });
}

module.exports = { attach };
