// A stand-in for the game server and the match service, on one port: plain HTTP with no login, for a trusted
// network only. Usage: node server.js [--host H] [--port N] [--data FILE]
'use strict';
const http = require('http');
const path = require('path');
const { Server } = require('socket.io');
const { Accounts } = require('./accounts');
const { routes, BadRequest, MAX_BODY } = require('./routes');
const match = require('./match');

function options(argv) {
  const o = { host: '127.0.0.1', port: 8080, data: 'parvaz-server.json' };
  for (let i = 0; i < argv.length; i += 2) {
    const key = argv[i], value = argv[i + 1];
    if (!['--host', '--port', '--data'].includes(key) || value === undefined) {
      console.error('usage: server.js [--host H] [--port N] [--data FILE]');
      process.exit(2);
    }
    o[key.slice(2)] = key === '--port' ? Number(value) : value;
  }
  return o;
}

const o = options(process.argv.slice(2));
const log = line => console.log(new Date().toISOString() + ' ' + line);
const data = path.resolve(o.data);
const accounts = new Accounts(data);
const answer = routes(accounts, path.join(path.dirname(data), 'files'),
  path.join(__dirname, '..', '..', 'assets', 'data', 'commondb.txt'));

// Wrong restore codes from one address: after a handful, that address waits before it may try again, so that a
// code cannot be found by trying them all.
const RESTORE_TRIES = 5, RESTORE_WAIT_MS = 10 * 60 * 1000;
const wrongRestores = new Map();
function restoreBlocked(address, now) {
  const seen = wrongRestores.get(address);
  if (seen && now - seen.since > RESTORE_WAIT_MS) wrongRestores.delete(address);
  return (wrongRestores.get(address)?.count ?? 0) >= RESTORE_TRIES;
}
function wrongRestore(address, now) {
  const seen = wrongRestores.get(address) ?? { count: 0, since: now };
  seen.count++;
  wrongRestores.set(address, seen);
}

const server = http.createServer((req, res) => {
  const send = (status, body) => {
    res.writeHead(status, { 'Content-Type': 'text/plain; charset=utf-8' });
    res.end(body);
  };
  const url = new URL(req.url, 'http://stand-in');
  if (!url.pathname.startsWith('/api/')) return send(404, 'no such request');
  const parts = url.pathname.slice('/api/'.length).replace(/^\/+/, '').split('/').map(decodeURIComponent);
  const chunks = [];
  let size = 0;
  // An oversized body is read to its end and dropped, so that the answer reaches the sender.
  req.on('data', chunk => {
    size += chunk.length;
    if (size <= MAX_BODY) chunks.push(chunk);
  });
  req.on('end', () => {
    if (size > MAX_BODY) {
      log(`${req.method} ${parts[0]} 413`);
      return send(413, 'too large');
    }
    // The log names the request, never the restore code in a restore's path.
    const shown = parts[0] === 'client_restore' ? parts.slice(0, 2).join('/') + '/…' : parts.slice(0, 2).join('/');
    const address = req.socket.remoteAddress ?? '';
    const restoring = parts[0] === 'client_restore';
    if (restoring && restoreBlocked(address, Date.now())) {
      log(`${req.method} ${shown} 429`);
      return send(429, 'too many wrong codes; try again later');
    }
    try {
      const [status, body] = answer(req.method, parts, Buffer.concat(chunks).toString('utf8'));
      if (restoring && body === 'none') wrongRestore(address, Date.now());
      log(`${req.method} ${shown} ${status}`);
      send(status, body);
    } catch (e) {
      if (!(e instanceof BadRequest)) throw e;
      log(`${req.method} ${shown} 400 ${e.message}`);
      send(400, e.message);
    }
  });
});

const io = new Server(server, { maxHttpBufferSize: 4096, serveClient: false, cors: { origin: false } });
match.attach(io, log);

server.listen(o.port, o.host, () => log(`serving on ${o.host}:${server.address().port}, accounts in ${data}`));
for (const signal of ['SIGINT', 'SIGTERM']) process.on(signal, () => process.exit(0));
