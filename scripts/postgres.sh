#!/usr/bin/env bash
# A PostgreSQL server of our own for a cluster of game servers, on the loopback address alone.
#
#   scripts/postgres.sh start FOLDER [PORT]   installs Debian's postgresql if it is missing, makes a fresh data
#                                             folder FOLDER/postgres, starts the server on 127.0.0.1:PORT (55432 by
#                                             default) and makes the database "lumora" with the cluster's tables;
#                                             FOLDER/postgres.connection keeps its connection string
#   scripts/postgres.sh stop FOLDER           stops it; its data stays until the next start
#   scripts/postgres.sh remove FOLDER         stops it and deletes its data
#
# PostgreSQL refuses to run as root: run as root, the server runs as the system user "postgres". Its superuser
# "lumora" has a new random password each start.
set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
schema=$root/src/Lumora.Server/Cluster/cluster-schema.sql

fail() {
  echo "postgres.sh: $*" >&2
  exit 1
}

usage() { fail "usage: scripts/postgres.sh start FOLDER [PORT] | stop FOLDER | remove FOLDER"; }

# The newest installed server's programs.
bin_folder() { find /usr/lib/postgresql -maxdepth 3 -path '*/bin/initdb' 2>/dev/null | sort -V | tail -1 | xargs -r dirname; }

install_postgres() {
  [[ -n $(bin_folder) ]] && return 0
  local apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  ((EUID == 0)) || apt=(sudo -n "${apt[@]}")
  echo "Installing postgresql..." >&2
  "${apt[@]}" update >&2 || true
  "${apt[@]}" install -y --no-install-recommends postgresql >&2 ||
    fail "PostgreSQL could not be installed; please install Debian's package postgresql."
  [[ -n $(bin_folder) ]] || fail "PostgreSQL was installed, but its programs are not under /usr/lib/postgresql."
}

# Runs a command as the user that owns the server: the caller, or "postgres" for root.
as_owner() {
  if ((EUID == 0)); then
    runuser -u postgres -- "$@"
  else
    "$@"
  fi
}

# Where the data folder is: under FOLDER, unless the server's user cannot reach FOLDER, which FOLDER/postgres.data
# then names.
data_folder() {
  local folder=$1
  if [[ -e $folder/postgres.data ]]; then
    cat "$folder/postgres.data"
  else
    echo "$folder/postgres"
  fi
}

stop() {
  local folder data bin
  folder=$(cd "$1" 2>/dev/null && pwd) || return 0
  data=$(data_folder "$folder")
  bin=$(bin_folder)
  [[ -n $bin && -e $data/postmaster.pid ]] || return 0
  as_owner "$bin/pg_ctl" -D "$data" -m fast -w -t 60 stop >/dev/null || true
}

remove() {
  local folder
  folder=$(cd "$1" 2>/dev/null && pwd) || return 0
  stop "$folder"
  rm -rf "$(data_folder "$folder")" "$folder/postgres" "$folder/postgres.data" "$folder/postgres.connection" \
    "$folder/postgres.log"
}

start() {
  local folder=$1 port=${2:-55432} data bin password connection
  [[ $port =~ ^[0-9]+$ ]] || fail "the port \"$port\" is not a number"
  install_postgres
  bin=$(bin_folder)
  mkdir -p "$folder"
  folder=$(cd "$folder" && pwd)
  # The last start's data goes first, wherever it was: a folder under /tmp would otherwise stay behind each run.
  remove "$folder"
  data=$folder/postgres
  if ((EUID == 0)); then
    id postgres &>/dev/null || useradd --system --home-dir /var/lib/postgresql --shell /usr/sbin/nologin postgres
    if ! runuser -u postgres -- test -x "$folder"; then
      data=$(mktemp -d /tmp/lumora-postgres-XXXXXX)
      echo "$data" >"$folder/postgres.data"
    fi
  fi
  mkdir -p "$data"
  ((EUID != 0)) || chown postgres "$data"
  chmod 700 "$data"

  password=$(od -An -N16 -tx1 /dev/urandom | tr -d ' \n')
  local secret
  secret=$(mktemp)
  printf '%s\n' "$password" >"$secret"
  ((EUID != 0)) || chown postgres "$secret"
  as_owner "$bin/initdb" -D "$data" -U lumora --auth=scram-sha-256 --pwfile="$secret" -E UTF8 --no-locale \
    >"$folder/postgres.log" 2>&1 || {
    rm -f "$secret"
    cat "$folder/postgres.log" >&2
    fail "initdb failed"
  }
  rm -f "$secret"
  cat >>"$data/postgresql.conf" <<EOF
listen_addresses = '127.0.0.1'
port = $port
unix_socket_directories = ''
max_connections = 500
EOF
  as_owner "$bin/pg_ctl" -D "$data" -l "$data/server.log" -w -t 60 start >/dev/null || {
    cat "$data/server.log" >&2 || true
    fail "PostgreSQL did not start on 127.0.0.1:$port"
  }

  export PGPASSWORD=$password
  "$bin/psql" -q -h 127.0.0.1 -p "$port" -U lumora -d postgres -v ON_ERROR_STOP=1 -c 'CREATE DATABASE lumora' \
    >/dev/null
  "$bin/psql" -q -h 127.0.0.1 -p "$port" -U lumora -d lumora -v ON_ERROR_STOP=1 -f "$schema" >/dev/null
  connection="Host=127.0.0.1;Port=$port;Username=lumora;Password=$password;Database=lumora"
  (
    umask 077
    echo "$connection" >"$folder/postgres.connection"
  )
  echo "PostgreSQL listens on 127.0.0.1:$port; its connection string is in $folder/postgres.connection." >&2
}

case ${1:-} in
  start) (($# >= 2 && $# <= 3)) || usage && start "$2" "${3:-55432}" ;;
  stop) (($# == 2)) || usage && stop "$2" ;;
  remove) (($# == 2)) || usage && remove "$2" ;;
  *) usage ;;
esac
