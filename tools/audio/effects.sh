# The sound effects, each built from layers of tone and noise. Sourced by render.sh.
#
# A level is that of the effect's loudest 50 ms. Most effects play at volume 0.3; those that the
# game plays louder (power-up, combo calls, siren, repair) are saved lower, so that all arrive even.

layers=()

# layer AT SECONDS DB WAVE PITCH [SOX EFFECTS]: PITCH is in hertz, FROM-TO for a glide, or - for noise.
layer() {
  local at=$1 seconds=$2 db=$3 wave=$4 pitch=$5 file="$work/layer${#layers[@]}.wav"
  shift 5
  [ "$pitch" != - ] || pitch=
  # Oversampled, because saws and squares alias at the final rate.
  sox -r $((rate * 4)) -n -c 1 -e float -b 32 "$file" synth "$seconds" "$wave" $pitch gain -24 rate $rate \
    "$@" gain "$db" pad "$at"
  layers+=(-v 1 "$file")
}

# The envelopes: a hit dies away, a swell grows, a held layer does neither.
hit() { layer "$@" fade t 0.002 fade t 0 "$2" "$2" fade t 0 "$2" "$2" fade t 0 "$2" "$2"; }
swell() { layer "$@" fade t "$2" fade t 0 "$2" 0.02; }
held() { layer "$@" fade h 0.015 "$2" 0.05; }

# hz SEMITONES: the pitch so many semitones above middle C.
hz() { calc "261.63 * 2 ^ (($1) / 12)"; }

# bell AT SECONDS DB SEMITONES
bell() {
  hit "$1" "$2" "$3" sine "$(hz "$4")"
  hit "$1" "$(calc "$2 / 2")" $(($3 - 9)) sine "$(hz "$4 + 12")"
  hit "$1" "$(calc "$2 / 4")" $(($3 - 15)) sine "$(hz "$4 + 19.2")"
}

# stab AT SECONDS DB SEMITONES: two saws, slightly apart.
stab() {
  hit "$1" "$2" "$3" saw "$(hz "$4 - 0.08")" lowpass 4200
  hit "$1" "$2" "$3" saw "$(hz "$4 + 0.08")" lowpass 2600
}

# run VOICE AT STEP SECONDS DB SEMITONES...: one note after another; a step of 0 makes a chord.
run() {
  local voice=$1 at=$2 step=$3 seconds=$4 db=$5 note
  for note in "${@:6}"; do
    "$voice" "$at" "$seconds" "$db" "$note"
    at=$(calc "$at + $step")
  done
}

# blast AT SECONDS DB HERTZ: a crack, a falling thump, a roar and a rumble.
blast() {
  hit "$1" 0.07 $(($3 - 5)) whitenoise - lowpass 6000
  hit "$1" "$(calc "$2 * 0.55")" "$3" sine "$4-28" overdrive 22 gain -14
  hit "$1" "$(calc "$2 * 0.6")" $(($3 + 5)) pinknoise - lowpass 2200 tremolo 31 45
  hit "$1" "$2" $(($3 + 3)) brownnoise - lowpass 420
}

mix() {
  sox -m "${layers[@]}" "$work/mix.wav" highpass 28 pad 0 1 channels 2 "$@"
  layers=()
}

# save NAME LEVEL [SOX EFFECTS]
save() {
  mix "${@:3}" gain -n -3 reverse silence 1 0.002 -50d fade t 0.01 reverse
  publish "$work/mix.wav" "effects/$1" "RMS Pk" "$2"
}

# save_loop NAME LEVEL SECONDS [SOX EFFECTS]
save_loop() {
  mix "${@:4}"
  wrap "$work/mix.wav" "$(calc "$3 * $rate")"
  publish "$work/mix.wav" "effects/$1" "RMS Pk" "$2"
}

room="reverb 25 60 45 100 5 -7"
hall="reverb 50 45 85 100 15 -4"
crush="gain -n -2 overdrive 9 0 gain -6"

# --- Guns: heard all the time, so soft and with nothing shrill.

hit 0 0.13 0 triangle 1150-240 lowpass 2600
hit 0 0.07 -5 sine 260-110
hit 0 0.03 -10 pinknoise - bandpass 2400 1q
save shot -26

hit 0 0.18 -3 saw 620-110 lowpass 1700
hit 0 0.12 0 sine 190-70
hit 0 0.05 -9 pinknoise - bandpass 1300 1q
save shot-heavy -25

for at in 0 0.5 1 1.5; do
  layer $at 1 -6 saw 110 lowpass 1300 tremolo 18 60 fade h 0.5 1 0.5
  layer $at 1 -2 pinknoise - bandpass 3000 1.5q tremolo 26 95 tremolo 7 70 fade h 0.5 1 0.5
done
save_loop arc -26 2

hit 0 0.1 -2 sine 170-60
hit 0 0.6 -9 triangle 420-1900
layer 0 0.6 3 pinknoise - bandpass 1700 0.8q fade t 0.05 0.6 0.55 flanger 0 4 40 70 1.5
save rocket-friendly -19 $room

hit 0 0.12 0 sine 130-45
hit 0 0.7 -7 saw 1500-210 lowpass 2400 tremolo 34 70
layer 0 0.7 3 pinknoise - bandpass 800 0.8q fade t 0.04 0.7 0.65
save rocket-hostile -18 $room

# --- Explosions

blast 0 0.65 0 135
save explosion -13 $crush $room

blast 0 1.3 0 105
blast 0.17 0.9 -5 150
blast 0.39 1.1 -7 90
hit 0.05 0.9 -20 saw 310-140 bandpass 700 2q tremolo 23 80
save explosion-ship -11 $crush $room

blast 0 0.8 -4 150
blast 0.2 0.7 -7 120
blast 0.38 0.7 -5 170
swell 0.3 0.42 -8 pinknoise - highpass 900
blast 0.72 2.6 2 85
hit 0.72 2.4 -2 sine 62-30
hit 0.8 2 -19 saw 900-70 lowpass 1500 tremolo 13 70
blast 1.25 1.4 -12 110
save explosion-boss -10 $crush $hall

# --- Pick-ups: all of them rise.

run bell 0 0.045 0.2 0 26 33
save coin -21

run bell 0 0.05 0.3 0 12 19 24 28
hit 0 0.2 -8 triangle 330-990
save item -15 $room

run stab 0 0.05 0.22 -3 0 4 7 12 16 19
run bell 0.3 0 0.7 -3 24 31
swell 0 0.32 -6 sine 130-520
save power-up -25 $room

run bell 0 0.09 0.7 0 5 9 12 17 21
layer 0 0.8 -12 sine 349-698 tremolo 9 50 fade h 0.2 0.8 0.5
save healing -16 $hall

run stab 0 0.07 0.18 -2 7 12 16
run stab 0.24 0 0.7 -5 12 19 24
bell 0.24 0.7 -2 31
save level-up -15 $room

layer 0 0.6 0 triangle 140-760 tremolo 22 90 fade h 0.05 0.6 0.25
layer 0 0.6 -6 sine 283-1530 tremolo 17 90 fade h 0.05 0.6 0.25
save magnet -17 $room

layer 0 0.7 -3 saw 98-196 lowpass 1100 fade h 0.12 0.7 0.45 phaser 0.8 0.9 3 0.6 2
swell 0 0.22 -8 pinknoise - highpass 2500
run bell 0.2 0.02 0.7 -5 19 26
save shield -16 $hall

hit 0 0.15 0 sine 240-90
for pitch in 620 947 1410 2230; do hit 0 0.5 -9 sine $pitch tremolo 28 40; done
save deflect -16 $room

# --- Combo calls: each runs longer and lands higher than the last.

combo() {
  local name=$1 level=$2 top=${*: -1} lands
  lands=$(calc "($# - 3) * 0.07")
  run stab 0 0.07 0.2 -2 "${@:3}"
  run stab "$lands" 0 0.75 -5 "$top" $((top - 5)) $((top - 8)) $((top - 24))
  bell "$lands" 0.8 -3 $((top + 12))
  hit "$lands" 0.18 0 sine 160-50
  hit "$lands" 0.5 -18 whitenoise - highpass 6000
  save "$name" "$level" $hall
}
combo combo-1 -30 7 12
combo combo-2 -29.5 6 9 14
combo combo-3 -29 4 8 11 16
combo combo-4 -28.5 2 7 11 14 19
combo combo-5 -28 0 4 7 12 16 19 24

run stab 0 0.08 0.2 -1 7 11 14
run stab 0.24 0 0.3 -4 0 12 16 19
run stab 0.48 0 0.3 -4 2 14 18 21
run stab 0.72 0 1.6 -3 -5 7 19 23 26
run bell 0.72 0.06 0.8 -6 19 23 26 31 35 38
hit 0.72 0.3 2 sine 150-45
save victory -22 $hall

# --- Alarms and machines

for at in 0 0.8; do
  layer $at 0.62 -3 saw 330-494 lowpass 2200 fade h 0.05 0.62 0.14
  layer $at 0.62 -6 saw 392-587 lowpass 1800 fade h 0.05 0.62 0.14
  hit $at 0.5 0 sine 75-48
done
save_loop siren -27 1.6 $hall

blast 0 1.2 -4 80
run stab 0 0 1.5 -1 -24 -12 -11 -6
for at in 0 0.16 0.32; do held $at 0.1 -13 square 932 lowpass 3000; done
save alert -13 $hall

for at in 0 0.4 0.8 1.2; do
  layer $at 0.8 -9 saw 100 lowpass 500 fade h 0.4 0.8 0.4
  hit $at 0.25 -4 pinknoise - bandpass 4200 1.2q tremolo 45 95
done
run bell 0 0.2 0.25 -7 12 16 19 24 14 17 21 26
save_loop repair -29 1.6 $room

# --- Menus

hit 0 0.02 -6 whitenoise - bandpass 3200 1q
hit 0 0.09 0 sine 640-900
hit 0.025 0.09 -6 sine 1320
save click -20

layer 0 0.24 4 pinknoise - bandpass 1900 1q fade h 0.09 0.24 0.15
layer 0 0.2 -11 sine 360-900 fade h 0.07 0.2 0.12
save swipe-up -19 $room

layer 0 0.24 4 pinknoise - bandpass 1300 1q fade h 0.07 0.24 0.17
layer 0 0.2 -11 sine 820-400 fade h 0.05 0.2 0.14
save swipe-down -19 $room

hit 0 0.05 -1 whitenoise - bandpass 1900 2q
swell 0.02 0.1 -16 saw 210-420 lowpass 1800
hit 0.12 0.06 2 whitenoise - bandpass 3100 2q
hit 0.12 0.16 0 sine 210-80
run bell 0.12 0.05 0.35 -8 19 26
save equip -16 $room

swell 0 0.36 -9 saw 110-440 lowpass 2000
run bell 0 0.06 0.3 -3 7 11 14 19 23 26
hit 0.36 0.2 0 sine 180-60
run bell 0.36 0.015 0.9 -3 19 26 31
save upgrade -15 $hall

hit 0 0.015 0 whitenoise - bandpass 2600 2q
hit 0 0.06 -2 triangle 1250-980
save reel-tick -25

for at in 0 0.06 0.12 0.19 0.27 0.36 0.46 0.58 0.72 0.89 1.1 1.36 1.68; do
  hit $at 0.015 0 whitenoise - bandpass 2200 2q
  hit $at 0.07 -2 triangle "$(hz "26 - $at * 5")"
done
hit 0 1.2 -6 pinknoise - bandpass 900 1q tremolo 11 70
save wheel -18 $room

run bell 0 0.055 0.45 -2 12 16 19 24 28 31
run stab 0.33 0 1 -9 0 7 12 16
run bell 0.4 0.07 0.4 -11 36 31 40 36 43
save reward -15 $hall
