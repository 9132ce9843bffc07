#!/usr/bin/env bash
# The developer tools. ./tools.sh --help lists them.
source "$(dirname "$0")/scripts/common.sh"

build_if_stale tools build tools/Lumora.Tools
# The start is measured on the game that ./play.sh starts.
if [[ ${1:-} == bench && (startup-first-picture == *"${2:-}"* || resident-memory-embedded-server == *"${2:-}"*) ]]; then
  build_game
fi

case " $* " in
  " shot "* | " bench "* | *" --shots"*) ensure_screen ;;
esac

# The tools read the content where it is edited, not a copy of it.
dotnet "$root/artifacts/bin/Lumora.Tools/release/Lumora.Tools.dll" --content "$root/content" "$@"
