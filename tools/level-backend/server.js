// The level backend: a REST object store for the level builder, kept in PostgreSQL.
// Everything it needs comes from the environment (level-backend.sh sets it from the keys file);
// it listens on the loopback address only.
'use strict';

// No log files in the working folder: the console is the log (the script sends it to LEVEL_BACKEND_HOME).
// The server makes its first logger when loaded, so this must be set before it is required.
process.env.PARSE_SERVER_LOGS_FOLDER = 'null';
const { ParseServer } = require('parse-server');

function required(name) {
  const value = process.env[name];
  if (!value) {
    console.error(`level backend: ${name} is not set (start it with level-backend.sh start).`);
    process.exit(2);
  }
  return value;
}

const host = '127.0.0.1';
const port = Number(process.env.LEVEL_BACKEND_PORT || 1337);
const everyone = { '*': true };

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

ParseServer.startApp({
  appId: required('LEVEL_BACKEND_APP_ID'),
  restAPIKey: required('LEVEL_BACKEND_REST_KEY'),
  masterKey: required('LEVEL_BACKEND_MASTER_KEY'),
  databaseURI: required('LEVEL_BACKEND_DATABASE_URI'),
  host,
  port,
  mountPath: '/parse',
  serverURL: `http://${host}:${port}/parse`,
  schema: { definitions: [levels], lockSchemas: true, strict: true },
  allowClientClassCreation: false,
  logLevel: 'warn',
  logsFolder: null,
}).then(
  () => console.log(`level backend: listening on http://${host}:${port}/parse`),
  (error) => {
    console.error(`level backend: could not start: ${error.message}`);
    process.exit(1);
  });
