# Shared by play.sh, test.sh and tools.sh, which source it.
# shellcheck shell=bash

set -euo pipefail

root=$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)
export DOTNET_NOLOGO=1 DOTNET_CLI_TELEMETRY_OPTOUT=1

fail() {
  echo "$*" >&2
  exit 1
}

has() { command -v "$1" >/dev/null; }

has dotnet || fail "Lumora needs the .NET 10 SDK: https://dotnet.microsoft.com/download"

is_linux() { [[ $OSTYPE == linux* ]]; }

# What the window needs, as FILE:PACKAGE with Debian's package names.
graphics=(libGL.so.1:libgl1 libGLX_mesa.so.0:libgl1-mesa-dri libX11.so.6:libx11-6 libXext.so.6:libxext6)

# Another vendor's driver serves as well as Mesa's.
is_present() {
  case $1 in
    libGLX_mesa*) is_present libGLX_ ;;
    lib*) [[ $(PATH=$PATH:/sbin:/usr/sbin ldconfig -p) == *"$1"* ]] ;;
    /*) [[ -e $1 ]] ;;
    *) has "$1" ;;
  esac
}

# require FILE:PACKAGE...
# Installs the packages whose library or program is missing if that takes no password, and otherwise names them.
require() {
  is_linux || return 0
  local need missing=() apt=(env DEBIAN_FRONTEND=noninteractive apt-get -qq -o DPkg::Lock::Timeout=120)
  for need; do
    is_present "${need%:*}" || missing+=("${need#*:}")
  done
  ((${#missing[@]})) || return 0

  ((EUID == 0)) || apt=(sudo -n "${apt[@]}")
  if has apt-get && "${apt[@]}" --version &>/dev/null; then
    echo "Installing ${missing[*]}..." >&2
    "${apt[@]}" update >&2 || true
    "${apt[@]}" install -y --no-install-recommends "${missing[@]}" >&2 && return 0
  fi
  fail "Please install these system packages (Debian's names) and try again: ${missing[*]}"
}

# build_if_stale NAME [--content-copy FOLDER] DOTNET-ARGUMENTS...
# Asking MSBuild takes seconds even when nothing has changed, so a stamp file is asked first. A build that copies the
# content to FOLDER is stale when the content has changed too, and starts from no copy, so that what was removed from
# the content goes from the copy as well.
build_if_stale() (
  local stamp=artifacts/$1.stamp copy="" output
  shift
  if [[ $1 == --content-copy ]]; then
    copy=$2
    shift 2
  fi
  cd "$root"
  mkdir -p artifacts
  if has flock; then
    exec 9>"$stamp.lock"
    flock 9
  fi
  [[ -e $stamp && -z $(find src tools ./*.props global.json ${copy:+content} -newer "$stamp" -print -quit) ]] && return 0

  echo "Building..." >&2
  # Dated before the build, so that a file saved meanwhile counts as changed.
  touch "$stamp.next"
  [[ -z $copy ]] || rm -rf "$copy"
  # The compiler's servers outlive the build and must not inherit the lock.
  if ! output=$(dotnet "$@" -c Release -v quiet -clp:NoSummary 2>&1 9>&-); then
    sort -u <<<"$output" >&2
    fail "The build failed."
  fi
  mv "$stamp.next" "$stamp"
)

# Where build_game puts the game.
game=$root/artifacts/play/game

# Builds the game as players start it: published rather than just built, because that compiles ahead of time and
# the game opens much sooner. With its own runtime compiled together with it, even the runtime's lists and tables of
# the game's own types are compiled ahead, which takes a minute but saves a fifth of the start. The content is
# published beside the program, so that the folder can be moved anywhere on a system of the same kind.
build_game() {
  build_if_stale play --content-copy "$game/content" publish src/Lumora.Desktop --artifacts-path artifacts/play \
    --output "$game" --use-current-runtime --self-contained -p:PublishReadyToRun=true -p:PublishReadyToRunComposite=true
  if is_linux; then write_launcher "$game"; fi
}

# The runtime takes some of its settings only from the environment, so on Linux the game starts through a script that
# sets them and then becomes the program itself (the same process), which it renames Lumora.bin: a first generation of
# 4 MB rather than one sized to the processor's cache (16 MB here), since the fight allocates so little that a larger
# one only holds resident memory. A setting of the player's own is kept.
write_launcher() {
  local folder=$1 program=$root/artifacts/play/obj/Lumora.Desktop/release/apphost
  if [[ $(head -c 4 "$folder/Lumora") == $'\x7fELF' ]]; then
    mv -f "$folder/Lumora" "$folder/Lumora.bin"
  fi
  # A publish leaves the launcher in place, as newer than the program that it would copy there.
  if [[ -e $program && $program -nt $folder/Lumora.bin ]]; then
    cp -p "$program" "$folder/Lumora.bin"
  fi
  cat >"$folder/Lumora.next" <<'LAUNCHER'
#!/bin/sh
# Starts Lumora with the runtime settings that only the environment carries; see scripts/common.sh.
export DOTNET_GCgen0size="${DOTNET_GCgen0size:-0x400000}"
exec "$(dirname "$(readlink -f "$0")")/Lumora.bin" "$@"
LAUNCHER
  chmod +x "$folder/Lumora.next"
  mv -f "$folder/Lumora.next" "$folder/Lumora"
}

# Provides a virtual screen until the script ends, unless there is a display already.
ensure_screen() {
  is_linux || return 0
  require "${graphics[@]}"
  [[ -z ${DISPLAY:-} ]] || return 0
  require Xvfb:xvfb

  # Xvfb picks a free number itself and reports it once it is ready, so several scripts can run at once.
  local number
  exec 8< <(exec Xvfb -displayfd 1 -screen 0 1600x1400x24 -nolisten tcp -noreset 2>/dev/null)
  screen_pid=$!
  trap 'kill "$screen_pid" 2>/dev/null || true' EXIT
  read -r -t 30 -u 8 number || fail "The virtual screen (Xvfb) did not start."
  export DISPLAY=:$number
}
