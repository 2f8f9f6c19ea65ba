#!/usr/bin/env bash
# Starts and stops the local level backend: a PostgreSQL cluster on 127.0.0.1, its database and
# role, and the REST server in server.js.
#
#   level-backend.sh start    start it (the cluster is made on first use) and wait until it answers
#   level-backend.sh stop     stop the server and the cluster
#   level-backend.sh status   say whether it runs
#
# Two keys files, both readable by the owner only and made on first use:
# - $XDG_CONFIG_HOME/tilestack/level-backend.env, the game's: the address, the application id and the
#   REST key, all the builder needs;
# - server-keys.env beside the cluster, the server's: the master key and the database password, read
#   by this script and the server alone.
# LEVEL_BACKEND_HOME names the folder of the cluster, the server's keys and its log (a throwaway
# folder for tests); LEVEL_BACKEND_PORT the server's port.
set -euo pipefail

here=$(cd "$(dirname "$0")" && pwd)
config_dir="${XDG_CONFIG_HOME:-$HOME/.config}/tilestack"
keys_file="$config_dir/level-backend.env"
if [ "$(id -u)" = 0 ]; then default_home=/var/lib/tilestack/level-backend; else default_home="${XDG_DATA_HOME:-$HOME/.local/share}/tilestack/level-backend"; fi
home="${LEVEL_BACKEND_HOME:-$default_home}"
cluster="$home/cluster"
sockets="$home/sockets"
server_keys="$home/server-keys.env"
server_pid="$home/server.pid"
# The running server's port and mark, and the cluster's port: "PORT INSTANCE DATABASE_PORT".
server_run="$home/server.run"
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

port_taken() { (echo >"/dev/tcp/127.0.0.1/$1") 2>/dev/null; }

new_key() { LC_ALL=C tr -dc 'A-Za-z0-9' </dev/urandom | head -c 40 || true; }

# The value of NAME in a keys file, or nothing (the file is read, never run).
key_of() { [ -f "$2" ] && sed -n "s/^$1=//p" "$2" | tail -n 1 || true; }

# The keys are made once and kept; the address follows the port of each start. A keys file from
# before the split still holds the server's keys: they move to the server's file.
write_keys() {
  local url=$1
  mkdir -p "$config_dir"
  local master db
  master=$(key_of LEVEL_BACKEND_MASTER_KEY "$server_keys"); master=${master:-$(key_of LEVEL_BACKEND_MASTER_KEY "$keys_file")}
  db=$(key_of LEVEL_BACKEND_DATABASE_PASSWORD "$server_keys"); db=${db:-$(key_of LEVEL_BACKEND_DATABASE_PASSWORD "$keys_file")}
  (umask 077; cat >"$server_keys.new" <<KEYS
LEVEL_BACKEND_MASTER_KEY=${master:-$(new_key)}
LEVEL_BACKEND_DATABASE_PASSWORD=${db:-$(new_key)}
KEYS
  )
  mv -f "$server_keys.new" "$server_keys"

  local app rest
  app=$(key_of LEVEL_BACKEND_APP_ID "$keys_file")
  rest=$(key_of LEVEL_BACKEND_REST_KEY "$keys_file")
  (umask 077; cat >"$keys_file.new" <<KEYS
LEVEL_BACKEND_URL=$url
LEVEL_BACKEND_APP_ID=${app:-$(new_key)}
LEVEL_BACKEND_REST_KEY=${rest:-$(new_key)}
KEYS
  )
  mv -f "$keys_file.new" "$keys_file"
}

# The pid of this backend's server process while it lives (a reused pid is not taken for it).
server_process() {
  local pid
  pid=$(cat "$server_pid" 2>/dev/null) || return 1
  [ -n "$pid" ] && kill -0 "$pid" 2>/dev/null || return 1
  tr '\0' ' ' <"/proc/$pid/cmdline" 2>/dev/null | grep -qF "$here/server.js" || return 1
  echo "$pid"
}

# Whether the server answering on PORT is the one marked INSTANCE.
answers_as() {
  curl -fsS -m 5 -D - -o /dev/null "http://127.0.0.1:$1/parse/health" 2>/dev/null \
    | tr -d '\r' | grep -qix "x-level-backend-instance: $2"
}

# Running means: this backend's server process lives, it is what answers on its port, and its
# cluster takes connections.
running() {
  local port instance db_port
  server_process >/dev/null || return 1
  read -r port instance db_port <"$server_run" 2>/dev/null || return 1
  answers_as "$port" "$instance" && "$(pg_bin)/pg_isready" -q -h "$sockets" -p "$db_port"
}

cluster_running() { [ -f "$cluster/PG_VERSION" ] && as_owner "$(pg_bin)/pg_ctl" -D "$cluster" status >/dev/null 2>&1; }

start() {
  command -v node >/dev/null || fail "Node.js is not installed (apt-get install nodejs npm)"
  [ -d "$here/node_modules/parse-server" ] || fail "run 'npm ci' in $here first"
  if running; then say "already running at http://127.0.0.1:$(cut -d' ' -f1 "$server_run")/parse"; return 0; fi
  # What a server that died (or hangs) left behind: its process, its cluster, its files.
  if server_process >/dev/null || cluster_running; then
    say "cleaning up a backend that is no longer whole"
    stop 2>/dev/null
  fi
  rm -f "$server_pid" "$server_run"

  local server_port=1337
  if [ -n "${LEVEL_BACKEND_PORT:-}" ]; then
    server_port=$LEVEL_BACKEND_PORT
    port_taken "$server_port" && fail "port $server_port on 127.0.0.1 is taken by another program: set LEVEL_BACKEND_PORT to a free port"
  elif port_taken "$server_port"; then server_port=$(free_port); fi

  local bin; bin=$(pg_bin)
  mkdir -p "$home" "$sockets"
  if [ "$(id -u)" = 0 ]; then
    chown postgres "$home" "$sockets"
    as_owner test -w "$home" || fail "the postgres user cannot reach $home (a folder above it is closed to others)"
  fi
  if [ ! -f "$cluster/PG_VERSION" ]; then
    as_owner "$bin/initdb" -D "$cluster" -U postgres --auth-local=trust --auth-host=scram-sha-256 -E UTF8 >/dev/null
  fi

  local db_port
  db_port=$(free_port)
  as_owner "$bin/pg_ctl" -D "$cluster" -l "$home/postgres.log" -w -s \
    -o "-c listen_addresses=127.0.0.1 -p $db_port -k $sockets" start

  write_keys "http://127.0.0.1:$server_port/parse/classes/"

  # The role's password reaches psql through its environment, never a command line that others can list.
  LEVEL_BACKEND_DATABASE_PASSWORD=$(key_of LEVEL_BACKEND_DATABASE_PASSWORD "$server_keys") \
    as_owner "$bin/psql" -h "$sockets" -p "$db_port" -U postgres -d postgres -q -v ON_ERROR_STOP=1 >/dev/null <<'SQL'
\getenv password LEVEL_BACKEND_DATABASE_PASSWORD
SELECT format('CREATE ROLE levels LOGIN PASSWORD %L', :'password') WHERE NOT EXISTS (SELECT FROM pg_roles WHERE rolname = 'levels') \gexec
SELECT format('ALTER ROLE levels PASSWORD %L', :'password') \gexec
SELECT 'CREATE DATABASE levels OWNER levels' WHERE NOT EXISTS (SELECT FROM pg_database WHERE datname = 'levels') \gexec
SQL

  local instance; instance=$(new_key)
  LEVEL_BACKEND_PORT=$server_port LEVEL_BACKEND_INSTANCE=$instance \
  LEVEL_BACKEND_APP_ID=$(key_of LEVEL_BACKEND_APP_ID "$keys_file") \
  LEVEL_BACKEND_REST_KEY=$(key_of LEVEL_BACKEND_REST_KEY "$keys_file") \
  LEVEL_BACKEND_SECRETS=$server_keys LEVEL_BACKEND_DATABASE_PORT=$db_port \
    nohup node "$here/server.js" >"$server_log" 2>&1 </dev/null &
  local pid=$!
  echo "$pid" >"$server_pid"
  echo "$server_port $instance $db_port" >"$server_run"

  local waited=0
  until answers_as "$server_port" "$instance"; do
    if ! kill -0 "$pid" 2>/dev/null; then
      stop 2>/dev/null
      grep -q EADDRINUSE "$server_log" && fail "port $server_port on 127.0.0.1 is taken by another program: set LEVEL_BACKEND_PORT to a free port"
      cat "$server_log" >&2
      fail "the server ended while starting"
    fi
    [ "$waited" -lt 600 ] || { end_server "$pid"; stop 2>/dev/null; fail "the server did not answer on port $server_port within 60 s (see $server_log)"; }
    sleep 0.1; waited=$((waited + 1))
  done
  say "running at http://127.0.0.1:$server_port/parse (the builder's keys in $keys_file)"
}

end_server() {
  kill "$1" 2>/dev/null || true
  for _ in $(seq 50); do kill -0 "$1" 2>/dev/null || break; sleep 0.1; done
  kill -9 "$1" 2>/dev/null || true
}

stop() {
  local pid
  if pid=$(server_process); then end_server "$pid"; fi
  rm -f "$server_pid" "$server_run"
  if cluster_running; then
    as_owner "$(pg_bin)/pg_ctl" -D "$cluster" -w -s -m fast stop || true
  fi
  say "stopped"
}

case "${1:-}" in
  start) start ;;
  stop) stop ;;
  status) if running; then say "running at http://127.0.0.1:$(cut -d' ' -f1 "$server_run")/parse"; else say "not running"; exit 3; fi ;;
  *) echo "usage: $0 start|stop|status" >&2; exit 2 ;;
esac
