// The level backend: a REST object store for the level builder, kept in PostgreSQL.
// level-backend.sh starts it: the builder's keys and the ports come from the environment, the master
// key and the database password from the server's own keys file, which the game never reads.
// It listens on the loopback address only.
'use strict';

// No log files in the working folder: the console is the log (the script sends it to LEVEL_BACKEND_HOME).
// The server makes its first logger when loaded, so this must be set before it is required.
process.env.PARSE_SERVER_LOGS_FOLDER = 'null';
const fs = require('fs');
const { ParseServer } = require('parse-server');

function fail(message) {
  console.error(`level backend: ${message}`);
  process.exit(2);
}

function required(name, values = process.env) {
  return values[name] || fail(`${name} is not set (start it with level-backend.sh start).`);
}

// NAME=value lines, as the start script writes them.
function readKeys(path) {
  let text;
  try { text = fs.readFileSync(path, 'utf8'); } catch (error) { fail(`cannot read ${path}: ${error.message}`); }
  const values = {};
  for (const line of text.split('\n')) {
    const match = /^([A-Z_]+)=(.*)$/.exec(line.trim());
    if (match) values[match[1]] = match[2];
  }
  return values;
}

const host = '127.0.0.1';
const port = Number(required('LEVEL_BACKEND_PORT'));
const secrets = readKeys(required('LEVEL_BACKEND_SECRETS'));
const databasePassword = encodeURIComponent(required('LEVEL_BACKEND_DATABASE_PASSWORD', secrets));
const databasePort = Number(required('LEVEL_BACKEND_DATABASE_PORT'));
// The start script's mark for this run: the health answer carries it, so the script can tell its own
// server from another program answering on the same port.
const instance = required('LEVEL_BACKEND_INSTANCE');
const everyone = { '*': true };
const publicLevel = { '*': { read: true, write: true } };

// The builder lists, reads, stores and deletes levels with the REST key alone; nothing may change
// a stored level in place or add fields to the class.
const levels = {
  className: 'Levels',
  fields: {
    Name: { type: 'String' },
    LevelData: { type: 'String' },
    Author: { type: 'String' },
    Difficult: { type: 'String' },
  },
  classLevelPermissions: {
    find: everyone,
    get: everyone,
    create: everyone,
    delete: everyone,
    count: {},
    update: {},
    addField: {},
    protectedFields: {},
  },
};

// A level is everyone's to list and delete: whatever access list a client sends is replaced, so no
// client can store a level that the builder can no longer see or remove.
function cloud(Parse) {
  Parse.Cloud.beforeSave('Levels', (request) => {
    request.object.setACL(new Parse.ACL(publicLevel));
  });
}

ParseServer.startApp({
  appId: required('LEVEL_BACKEND_APP_ID'),
  restAPIKey: required('LEVEL_BACKEND_REST_KEY'),
  masterKey: required('LEVEL_BACKEND_MASTER_KEY', secrets),
  databaseURI: `postgres://levels:${databasePassword}@127.0.0.1:${databasePort}/levels`,
  host,
  port,
  mountPath: '/parse',
  serverURL: `http://${host}:${port}/parse`,
  middleware: (request, response, next) => {
    if (request.path === '/parse/health') response.set('X-Level-Backend-Instance', instance);
    next();
  },
  cloud,
  schema: { definitions: [levels], lockSchemas: true, strict: true },
  // Without the master key only the Levels rows (and the health answer) are reachable: no users,
  // roles, sessions, installations, configuration, functions, batches or schemas.
  // (the builder's query by difficulty asks for "Levels/?where=...")
  routeAllowList: ['health', 'classes/Levels(/[A-Za-z0-9]*)?'],
  allowClientClassCreation: false,
  enableAnonymousUsers: false,
  fileUpload: { enableForPublic: false, enableForAnonymousUser: false, enableForAuthenticatedUser: false },
  logLevel: 'warn',
  logsFolder: null,
}).then(
  () => console.log(`level backend: listening on http://${host}:${port}/parse`),
  (error) => {
    console.error(`level backend: could not start: ${error.message}`);
    process.exit(1);
  });
