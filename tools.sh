#!/usr/bin/env bash
# The developer tools. ./tools.sh --help lists them.
source "$(dirname "$0")/scripts/common.sh"

build_if_stale tools build tools/Lumora.Tools
tools=(dotnet "$root/artifacts/bin/Lumora.Tools/release/Lumora.Tools.dll")

# Whether a bench with these arguments times frames as a player meets them: a fight in the real window or the lobby's
# screens opening, any whose filter is part of such a case's name, and any that names a level but the off-screen draw
# bench's.
times_frames() {
  local argument filter="" skip="" level=""
  for argument; do
    if [[ -n $skip ]]; then
      skip=""
    elif [[ $argument == --level || $argument == --level=* ]]; then
      level=1
      [[ $argument == *=* ]] || skip=1
    elif [[ $argument == --size || $argument == --frames || $argument == --layers ]]; then
      skip=1
    elif [[ $argument != -* && -z $filter ]]; then
      filter=$argument
    fi
  done
  [[ $filter != draw* ]] || return 1
  [[ -z $level ]] || return 0
  [[ "window-fight-boss4-heroic window-zone-ends-heroic screens-open" == *"$filter"* ]]
}

# Such frames are measured on tools built as ./play.sh builds the game: compiled ahead together with their own runtime,
# keeping that code, so that nothing is compiled in the middle of a fight or of a screen's opening, as nothing is in the
# game that players run.
if [[ ${1:-} == bench ]] && times_frames "${@:2}"; then
  build_if_stale tools-ahead publish tools/Lumora.Tools --artifacts-path artifacts/tools-ahead \
    --output "$root/artifacts/tools-ahead/program" --use-current-runtime --self-contained \
    -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true
  tools=("$root/artifacts/tools-ahead/program/Lumora.Tools")
fi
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
"${tools[@]}" --content "$root/content" "$@"
