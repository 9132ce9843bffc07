#!/usr/bin/env bash
# The developer tools. ./tools.sh --help lists them.
source "$(dirname "$0")/scripts/common.sh"

build_if_stale tools build tools/Lumora.Tools
# The crowd starts the standalone server's build, as ./server.sh makes it.
if [[ ${1:-} == crowd ]]; then
  build_if_stale server build src/Lumora.Server
fi
# The start is measured on the game that ./play.sh starts.
if [[ ${1:-} == bench && (startup-first-picture == *"${2:-}"* || resident-memory-embedded-server == *"${2:-}"*) ]]; then
  build_game
fi

case " $* " in
  " shot "* | " bench "* | *" --shots"*) ensure_screen ;;
  # A partition is a table of nftables rules.
  " faults "*) require nft:nftables ;;
esac

# The tools read the content where it is edited, not a copy of it.
dotnet "$root/artifacts/bin/Lumora.Tools/release/Lumora.Tools.dll" --content "$root/content" "$@"
