#!/usr/bin/env bash
# Builds the game if needed and starts it. Arguments go to the game, except for --package FOLDER, which makes a folder
# with the game in it that starts from anywhere on a system of this kind, with nothing else installed.
source "$(dirname "$0")/scripts/common.sh"

if [[ ${1:-} == --package ]]; then
  (($# == 2)) && [[ -n $2 ]] || fail "Usage: ./play.sh --package FOLDER"
  package=$2
  [[ ! -e $package || -z $(ls -A "$package") ]] || fail "\"$package\" is not empty; name a new folder."
  build_game
  mkdir -p "$package"
  cp -R "$game/." "$package"
  echo "The game is in \"$package\"; it starts with $package/Lumora."
  exit
fi

require "${graphics[@]}"

build_game

# A process of its own rather than this script's, so that the game's start is timed from its launch, not from the
# build before it.
"$game/Lumora" "$@"
