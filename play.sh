#!/usr/bin/env bash
# Builds the game if needed and starts it. Arguments go to the game.
source "$(dirname "$0")/scripts/common.sh"

require "${graphics[@]}"

build_game

# A process of its own rather than this script's, so that the game's start is timed from its launch, not from the
# build before it.
"$root/artifacts/play/game/Lumora" "$@"
