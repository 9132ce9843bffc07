#!/usr/bin/env bash
# Renders content/audio from the sources beside this script and prints each file's levels.
#   tools/audio/render.sh                  everything
#   tools/audio/render.sh effects lobby    the effects and music/lobby.abc
# The Ogg files are committed, so only someone who changes a sound needs to run this.
set -euo pipefail
export LC_ALL=C
cd "$(dirname "$0")"

out=../../content/audio
rate=44100
ceiling=-1.5 # dB; the encoder overshoots a little
soundfont=${SOUNDFONT:-/usr/share/sounds/sf2/FluidR3_GM.sf2}

if ! { hash abc2midi fluidsynth sox oggenc 2>/dev/null && [ -f "$soundfont" ]; }; then
  echo "Rendering needs: apt-get install abcmidi fluidsynth fluid-soundfont-gm sox vorbis-tools" >&2
  exit 1
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
mkdir -p "$out/music" "$out/effects"

# -R fixes the noise generator's seed: the same sources give the same files.
sox() { command sox -R -V1 "$@"; }
calc() { awk "BEGIN { print $1 }"; }

# measure FILE ROW: one row of sox's statistics, in dB.
measure() {
  local lead=0
  # The search for the loudest moment skips the first quarter of a second, where an effect has its peak.
  [ "$2" != "RMS Pk" ] || lead=0.3
  sox "$1" -n pad $lead stats 2>&1 | awk -v row="$2" 'index($0, row) == 1 { print $4 }'
}

# wrap FILE SAMPLES: folds what rings on past the loop's end onto its start, so that it has no seam.
wrap() {
  sox "$1" "$work/body.wav" pad 0 "$2s" trim 0 "$2s"
  sox "$1" "$work/tail.wav" pad 0 "$2s" trim "$2s" "$2s"
  sox -m -v 1 "$work/body.wav" -v 1 "$work/tail.wav" "$1"
}

# publish FILE NAME ROW LEVEL: brings one row of sox's statistics to LEVEL dB, or as near as the peaks allow.
publish() {
  local wanted room ogg="$out/$2.ogg"
  wanted=$(calc "$4 - ($(measure "$1" "$3"))")
  room=$(calc "$ceiling - ($(measure "$1" "Pk lev"))")
  sox "$1" -b 24 -t wavpcm "$work/final.wav" gain "$(calc "($wanted < $room ? $wanted : $room)")"
  oggenc --quiet --quality 3 --serial 1 --output "$ogg" "$work/final.wav"
  printf '%-26s %6.2f s   peak %6.1f dB   mean %6.1f dB\n' \
    "$2" "$(soxi -D "$ogg")" "$(measure "$ogg" "Pk lev")" "$(measure "$ogg" "RMS lev")"
}

# expand FILE...: a line "$name = text" defines a phrase and "$name" plays it; "\n" in a phrase breaks the line.
expand() {
  awk '
    function filled(line) {
      while (match(line, /\$[A-Za-z0-9]+/)) {
        name = substr(line, RSTART, RLENGTH)
        if (!(name in phrases)) { print FILENAME ":" FNR ": no phrase " name > "/dev/stderr"; exit 1 }
        line = substr(line, 1, RSTART - 1) phrases[name] substr(line, RSTART + RLENGTH)
      }
      return line
    }
    /^% / { next }
    $1 ~ /^\$/ && $2 == "=" { text = $0; sub(/^[^=]*= */, "", text); key = $1; phrases[key] = filled(text); next }
    NF { line = filled($0); gsub(/( *\\n)+ */, "\n", line); gsub(/^\n|\n$/, "", line); print line }
  ' "$@"
}

# A score says "% loop: BEATS" if it repeats, or "% seconds: S" if it ends, and may give "% level: DB".
render_score() {
  local score="music/$1.abc" wav="$work/score.wav" beats seconds level tempo
  beats=$(sed -n 's/^% loop: //p' "$score")
  seconds=$(sed -n 's/^% seconds: //p' "$score")
  level=$(sed -n 's/^% level: //p' "$score")
  tempo=$(sed -n 's|^Q:1/4=||p' "$score")

  expand kit.abc "$score" >"$work/score.abc"
  if abc2midi "$work/score.abc" -o "$work/score.mid" | grep -E 'Error|Warning' >&2; then
    echo "$score has mistakes (line numbers count after phrases are filled in)." >&2
    exit 1
  fi
  fluidsynth -niq -g 0.25 -r $rate -O float -F "$work/dry.wav" -R 0 "$soundfont" "$work/score.mid"
  sox "$work/dry.wav" "$wav" pad 0 3 highpass 32 equalizer 320 1q -2.5 treble -3 4500 reverb 45 55 85 100 18 -5 \
    gain -n -6 compand 0.001,0.1 6:-70,-70,-22,-22,0,-16 0 -20 0.004
  if [ -n "$beats" ]; then
    wrap "$wav" "$(calc "sprintf(\"%.0f\", $beats * 60 / $tempo * $rate)")"
  else
    sox "$wav" "$work/cut.wav" fade h 0 "$seconds" 0.5
    wav="$work/cut.wav"
  fi
  publish "$wav" "music/$1" "RMS lev" "${level:--18}"
}

names=("$@")
[ $# -gt 0 ] || names=(effects $(basename -s .abc music/*.abc))
for name in "${names[@]}"; do
  if [ "$name" = effects ]; then source ./effects.sh; else render_score "$name"; fi
done
