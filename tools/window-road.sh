#!/usr/bin/env bash
# A new player in the real window, by mouse only: the title's Play, the privacy terms, Tessa's first lessons in the
# lodge (a lamp bought), the first level's start window, and the first move on the board. Each click lands where a
# player would press at 1280x720; the road fails when a step's picture does not answer beyond what it does at rest, or
# when the game logs an error.
set -euo pipefail
cd "$(dirname "$0")/.."
NAME="window road"
source build/virtual-display.sh
log="$work/data/Glimmerdale/game.log"
fail() { echo "window road: $*" >&2; [ -n "${ROAD_SHOTS:-}" ] && cp "$work"/*.png "$ROAD_SHOTS"/ 2>/dev/null; [ -f "$log" ] && grep -E " (error|exception) " "$log" | head -5 | sed 's/^/  log: /' >&2; exit 1; }

mkdir -p "$work/data"
start_game

shot() { eval "$(xdotool getwindowgeometry --shell "$window")"; import -window root -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" +repage "$work/$1.png"; }
# Pixels that differ between two pictures, within an optional region (WxH+X+Y).
differ() {
  local region=${3:-}
  if [ -n "$region" ]; then
    convert "$work/$1.png" -crop "$region" +repage "$work/a.png"
    convert "$work/$2.png" -crop "$region" +repage "$work/b.png"
    set -- a b
  fi
  local n
  n=$(compare -metric AE -fuzz 8% "$work/$1.png" "$work/$2.png" null: 2>&1 || true)
  echo "${n%% *}" | cut -d. -f1
}
# The lodge, the title and the board move on their own (Tessa breathes and blinks, clouds drift, the lesson's hand
# points), by up to some twelve thousand pixels in a few seconds. So each step first measures that rest: the pointer
# already on its spot, the same wait with nothing pressed. The step passes when its region then changes by more than
# three times that rest and at least 2% of the region, which a press on a dead spot does not reach.
answered() { # WAIT NAME REGION COMMAND...: runs the press or swipe and checks that the region answered it
  local wait=$1 name=$2 region=$3 rest changed size w h
  shift 3
  sleep 0.3
  shot rest
  sleep "$wait"
  shot before
  rest=$(differ rest before "$region")
  "$@"
  sleep "$wait"
  shot after
  kill -0 "$game_pid" 2>/dev/null || fail "$name: the game closed"
  changed=$(differ before after "$region")
  size=${region:-1280x720}
  size=${size%%+*}
  w=${size%x*} h=${size#*x}
  if [ "$changed" -le $((3 * rest + w * h / 50)) ]; then
    fail "$name: the picture${region:+ in $region} did not answer ($changed pixels changed, $rest over the same wait at rest)"
  fi
  echo "window road: $name: $changed pixels changed, $rest at rest" >&2
}
click() { # X Y WAIT NAME [REGION]: presses at a point of the 1280x720 window, where a player would
  xdotool mousemove --window "$window" "$1" "$2"
  answered "$3" "$4" "${5:-}" xdotool click 1
}
swipe() { # X1 Y1 X2 Y2 WAIT NAME REGION: a finger's swipe
  xdotool mousemove --window "$window" "$1" "$2"
  answered "$5" "$6" "$7" drag "$1" "$2" "$3" "$4"
}
drag() {
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1
  sleep 0.1
  for i in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" $(($1 + ($3 - $1) * i / 8)) $(($2 + ($4 - $2) * i / 8))
    sleep 0.03
  done
  xdotool mouseup 1
}
colour() { # X Y: red, green and blue (0-255) at a point of the last probe
  convert "$work/probe.png" -format "%[fx:int(255*p{$1,$2}.r)] %[fx:int(255*p{$1,$2}.g)] %[fx:int(255*p{$1,$2}.b)]" info:
}
green() { local r g b; read -r r g b <<<"$(colour "$1" "$2")"; [ "$g" -gt $((r + 50)) ] && [ "$g" -gt $((b + 50)) ]; }
title_shown() { green 420 517 && green 600 517; } # the title's Play (the loading bar lies lower)
terms_shown() { # the terms' cream panel above a green Accept
  local r g b
  read -r r g _ <<<"$(colour 640 521)"
  read -r _ _ b <<<"$(colour 640 450)"
  [ "$r" -lt 150 ] && [ "$g" -gt $((r + 50)) ] && [ "$b" -gt 200 ]
}
until_shown() { # SECONDS WHAT TEST: probes the window each second until the test passes
  for _ in $(seq "$1"); do
    shot probe
    "$3" && return 0
    sleep 1
  done
  fail "$2 did not appear in $1 s"
}

# The loading screen fills its bar, then shows Play.
until_shown 60 "the title's Play" title_shown
click 507 517 5 "title Play"
# The picture story runs on its own; the terms follow it.
until_shown 40 "the privacy terms" terms_shown
sleep 1
click 640 521 4 "privacy Accept"
# Tessa's welcome: three lines, tapped through, then her question. A line is measured on the words of her bubble.
bubble=640x130+180+75
for line in 1 2 3; do click 640 400 2.5 "Tessa's line $line" "$bubble"; done
click 667 427 3 "the lamp"
# Choosing a look lights its card and Buy.
click 772 370 1.5 "the first lamp" 380x280+690+230
click 875 462 4 "Buy"
for line in 1 2; do click 640 400 2.5 "Tessa's line after the lamp $line" "$bubble"; done
click 1065 652 3 "the lodge's Play"
click 640 551 8 "the start window's Play"
# The first lesson: the heart below the drop goes up, between the two hearts.
swipe 716 425 716 360 3 "the first move" 700x620+350+50
grep -qE " (error|exception) " "$log" && fail "the game logged an error on the way"
echo "window road: title, terms, lessons, a lamp bought, the first level and its first move, by mouse" >&2
