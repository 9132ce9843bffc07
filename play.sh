#!/usr/bin/env bash
# Builds the game if needed and starts it. Arguments go to the game.
source "$(dirname "$0")/scripts/common.sh"

require "${graphics[@]}"

# Published rather than just built, because that compiles ahead of time and the game opens much sooner.
build_if_stale play publish src/Lumora.Desktop --artifacts-path artifacts/play --output artifacts/play/game \
  --use-current-runtime --no-self-contained -p:PublishReadyToRun=true

exec dotnet "$root/artifacts/play/game/Lumora.dll" "$@"
