#!/usr/bin/env bash
# Checks formatting and content, then runs every test. Arguments go to `dotnet test`, such as --filter Storage.
source "$(dirname "$0")/scripts/common.sh"
cd "$root"

results=artifacts/test-results
broken=()

# step NAME COMMAND...
step() {
  echo "== $1"
  "${@:2}" && return 0
  broken+=("$1")
  return 1
}

check_formatting() { dotnet tool restore >/dev/null && dotnet csharpier check .; }

# Adds up one of the counters in the result files.
count() {
  find "$results" -name '*.trx' -exec sed -n "s/.*<Counters[^>]* $1=\"\([0-9]*\)\".*/\1/p" {} + |
    awk '{ sum += $1 } END { print sum + 0 }'
}

# The cluster's tests share one PostgreSQL server of our own on the loopback address, removed when the run ends; each
# test makes a database of its own on it. LUMORA_POSTGRES_PORT moves it off 55432.
start_postgres() {
  local folder=artifacts/postgres
  scripts/postgres.sh start "$folder" "${LUMORA_POSTGRES_PORT:-55432}" || return 1
  # In place of the virtual screen's own, which it keeps.
  trap 'scripts/postgres.sh remove artifacts/postgres; [[ -z ${screen_pid:-} ]] || kill "$screen_pid" 2>/dev/null || true' EXIT
  LUMORA_TEST_POSTGRES=$(<"$folder/postgres.connection")
  export LUMORA_TEST_POSTGRES
}

# The fonts are for the game's message boxes on the virtual screen; nftables cuts a server off in the fault tests.
require Xvfb:xvfb xdotool:xdotool /usr/share/fonts/X11/misc/6x13-ISO8859-1.pcf.gz:xfonts-base nft:nftables
ensure_screen
rm -rf "$results"
mkdir -p "$results"

step formatting check_formatting || true
step postgres start_postgres || true
if step build dotnet build Lumora.slnx -c Release -v quiet; then
  step content ./tools.sh check || true
  step tests dotnet test Lumora.slnx -c Release --no-build --logger trx --results-directory "$results" \
    --blame-hang-timeout 10m --blame-hang-dump-type none "$@" || true
fi

passed=$(count passed)
failed=$(($(count executed) - passed))
((${#broken[@]} == 0)) || echo "These steps failed: ${broken[*]}"
echo "$passed passed, $failed failed"
((${#broken[@]} == 0 && failed == 0 && passed > 0))
