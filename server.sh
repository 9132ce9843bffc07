#!/usr/bin/env bash
# Starts the game server for several players, on port 2268 unless told otherwise. Arguments go to the server:
# --settings FILE (server-settings.json here by default), --data FOLDER (server-data by default), --urls ADDRESSES,
# --cluster (a node of the cluster that the settings' Cluster section names) with --node N (that node's own ports).
source "$(dirname "$0")/scripts/common.sh"

build_if_stale server build src/Lumora.Server
settings=server-settings.json
[[ -e $settings ]] || cp "$root/src/Lumora.Server/server-settings.json" "$settings"
exec dotnet "$root/artifacts/bin/Lumora.Server/release/Lumora.Server.dll" --settings "$settings" "$@"
