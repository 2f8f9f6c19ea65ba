#!/usr/bin/env bash
# Starts and stops the local level backend: a PostgreSQL cluster on 127.0.0.1, its database and
# role, and the REST server in server.js.
#
#   level-backend.sh start    start it (the cluster is made on first use) and wait until it answers
#   level-backend.sh stop     stop the server and the cluster
#   level-backend.sh status   say whether it runs
#
# The keys live in $XDG_CONFIG_HOME/tilestack/level-backend.env (made on first use, readable by the
# owner only); the game's builder reads the address and the keys from there. LEVEL_BACKEND_HOME
# names the folder of the cluster and the server's log (a throwaway folder for tests).
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
config_dir="${XDG_CONFIG_HOME:-$HOME/.config}/tilestack"
keys_file="$config_dir/level-backend.env"
if [ "$(id -u)" = 0 ]; then default_home=/var/lib/tilestack/level-backend; else default_home="${XDG_DATA_HOME:-$HOME/.local/share}/tilestack/level-backend"; fi
home="${LEVEL_BACKEND_HOME:-$default_home}"
cluster="$home/cluster"
sockets="$home/sockets"
server_pid="$home/server.pid"
server_log="$home/server.log"

say() { echo "level backend: $*" >&2; }
fail() { say "$*"; exit 1; }

pg_bin() {
  local dir
  dir=$(ls -d /usr/lib/postgresql/*/bin 2>/dev/null | sort -V | tail -n 1)
  [ -n "$dir" ] || dir=$(dirname "$(command -v initdb || fail "PostgreSQL is not installed (apt-get install postgresql)")")
  echo "$dir"
}

# PostgreSQL refuses to run as root: then the cluster belongs to the postgres user.
as_owner() {
  if [ "$(id -u)" = 0 ]; then runuser -u postgres -- "$@"; else "$@"; fi
}

free_port() {
  node -e "const s=require('net').createServer();s.listen(0,'127.0.0.1',()=>{console.log(s.address().port);s.close()})"
}

new_key() { LC_ALL=C tr -dc 'A-Za-z0-9' </dev/urandom | head -c 40 || true; }

# The keys file: the keys are made once and kept; the address follows the port of each start.
write_keys() {
  local url=$1
  mkdir -p "$config_dir"
  local app rest master db
  if [ -f "$keys_file" ]; then
    # shellcheck disable=SC1090
    app=$(. "$keys_file"; echo "${LEVEL_BACKEND_APP_ID:-}")
    rest=$(. "$keys_file"; echo "${LEVEL_BACKEND_REST_KEY:-}")
    master=$(. "$keys_file"; echo "${LEVEL_BACKEND_MASTER_KEY:-}")
    db=$(. "$keys_file"; echo "${LEVEL_BACKEND_DATABASE_PASSWORD:-}")
  fi
  (umask 077; cat >"$keys_file.new" <<KEYS
LEVEL_BACKEND_URL=$url
LEVEL_BACKEND_APP_ID=${app:-$(new_key)}
LEVEL_BACKEND_REST_KEY=${rest:-$(new_key)}
LEVEL_BACKEND_MASTER_KEY=${master:-$(new_key)}
LEVEL_BACKEND_DATABASE_PASSWORD=${db:-$(new_key)}
KEYS
  )
  mv -f "$keys_file.new" "$keys_file"
}

running() { [ -f "$server_pid" ] && kill -0 "$(cat "$server_pid")" 2>/dev/null; }

start() {
  command -v node >/dev/null || fail "Node.js is not installed (apt-get install nodejs npm)"
  [ -d "$here/node_modules/parse-server" ] || fail "run 'npm ci' in $here first"
  if running; then say "already running"; return 0; fi
  local bin; bin=$(pg_bin)

  mkdir -p "$home" "$sockets"
  if [ "$(id -u)" = 0 ]; then
    chown postgres "$home" "$sockets"
    as_owner test -w "$home" || fail "the postgres user cannot reach $home (a folder above it is closed to others)"
  fi
  if [ ! -f "$cluster/PG_VERSION" ]; then
    as_owner "$bin/initdb" -D "$cluster" -U postgres --auth-local=trust --auth-host=scram-sha-256 -E UTF8 >/dev/null
  fi

  local db_port server_port
  db_port=$(free_port)
  as_owner "$bin/pg_ctl" -D "$cluster" -l "$home/postgres.log" -w -s \
    -o "-c listen_addresses=127.0.0.1 -p $db_port -k $sockets" start

  server_port=1337
  if [ -n "${LEVEL_BACKEND_PORT:-}" ]; then server_port=$LEVEL_BACKEND_PORT
  elif (echo >"/dev/tcp/127.0.0.1/$server_port") 2>/dev/null; then server_port=$(free_port); fi
  write_keys "http://127.0.0.1:$server_port/parse/classes/"
  # shellcheck disable=SC1090
  . "$keys_file"

  # The role's password reaches psql through its environment, never a command line that others can list.
  LEVEL_BACKEND_DATABASE_PASSWORD=$LEVEL_BACKEND_DATABASE_PASSWORD \
    as_owner "$bin/psql" -h "$sockets" -p "$db_port" -U postgres -d postgres -q -v ON_ERROR_STOP=1 >/dev/null <<'SQL'
\getenv password LEVEL_BACKEND_DATABASE_PASSWORD
SELECT format('CREATE ROLE levels LOGIN PASSWORD %L', :'password') WHERE NOT EXISTS (SELECT FROM pg_roles WHERE rolname = 'levels') \gexec
SELECT format('ALTER ROLE levels PASSWORD %L', :'password') \gexec
SELECT 'CREATE DATABASE levels OWNER levels' WHERE NOT EXISTS (SELECT FROM pg_database WHERE datname = 'levels') \gexec
SQL

  LEVEL_BACKEND_PORT=$server_port \
  LEVEL_BACKEND_APP_ID=$LEVEL_BACKEND_APP_ID LEVEL_BACKEND_REST_KEY=$LEVEL_BACKEND_REST_KEY \
  LEVEL_BACKEND_MASTER_KEY=$LEVEL_BACKEND_MASTER_KEY \
  LEVEL_BACKEND_DATABASE_URI="postgres://levels:$LEVEL_BACKEND_DATABASE_PASSWORD@127.0.0.1:$db_port/levels" \
    nohup node "$here/server.js" >"$server_log" 2>&1 </dev/null &
  echo $! >"$server_pid"

  local waited=0
  until curl -fsS -o /dev/null "http://127.0.0.1:$server_port/parse/health" 2>/dev/null; do
    if ! running; then cat "$server_log" >&2; stop; fail "the server ended while starting"; fi
    [ "$waited" -lt 600 ] || { stop; fail "the server did not answer within 60 s (see $server_log)"; }
    sleep 0.1; waited=$((waited + 1))
  done
  say "running at http://127.0.0.1:$server_port/parse (keys in $keys_file)"
}

stop() {
  if running; then
    local pid; pid=$(cat "$server_pid")
    kill "$pid" 2>/dev/null || true
    for _ in $(seq 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -9 "$pid" 2>/dev/null || true
  fi
  rm -f "$server_pid"
  if [ -f "$cluster/postmaster.pid" ]; then
    as_owner "$(pg_bin)/pg_ctl" -D "$cluster" -w -s -m fast stop || true
  fi
  say "stopped"
}

case "${1:-}" in
  start) start ;;
  stop) stop ;;
  status) if running; then say "running"; else say "not running"; exit 3; fi ;;
  *) echo "usage: $0 start|stop|status" >&2; exit 2 ;;
esac
