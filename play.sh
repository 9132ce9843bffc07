#!/usr/bin/env bash
# Builds the game if needed and starts it. Arguments go to the game.
source "$(dirname "$0")/scripts/common.sh"

require "${graphics[@]}"

build_game

exec "$root/artifacts/play/game/Lumora" "$@"
