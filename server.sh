#!/usr/bin/env bash
# Starts the game server for several players, on port 2268 unless told otherwise. Arguments go to the server:
# --settings FILE (server-settings.json here by default), --data FOLDER (server-data by default), --urls ADDRESSES,
# --cluster (a node of the cluster that the settings' Cluster section names) with --node N (that node's own ports).
source "$(dirname "$0")/scripts/common.sh"

build_if_stale server build src/Lumora.Server
settings=server-settings.json
[[ -e $settings ]] || cp "$root/src/Lumora.Server/server-settings.json" "$settings"
server=(dotnet "$root/artifacts/bin/Lumora.Server/release/Lumora.Server.dll" --settings "$settings" "$@")
[[ " $* " == *" --cluster "* ]] || exec "${server[@]}"

# A node that the others took for dead, once it lost its network for too long, ends itself: it starts again and joins
# the cluster as a new node. Ending by itself otherwise (0), refusing to start (1) or being stopped ends the script.
while :; do
  "${server[@]}" &
  node=$!
  trap 'kill -TERM "$node" 2>/dev/null; wait "$node"; exit 143' TERM INT
  code=0
  wait "$node" || code=$?
  trap - TERM INT
  case $code in 0 | 1 | 130 | 143) exit "$code" ;; esac
  echo "The node ended with exit code $code; it starts again in 2 s." >&2
  sleep 2
done
