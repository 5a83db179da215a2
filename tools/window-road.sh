#!/usr/bin/env bash
# A new player in the real window, by mouse only: the title's Play, the privacy terms, Tessa's first lessons in the
# lodge (a lamp bought), the first level's start window, and the first move on the board. Each click lands where a
# player would press at 1280x720; the road fails when a step leaves the picture unchanged or the game logs an error.
set -euo pipefail
cd "$(dirname "$0")/.."
NAME="window road"
source build/virtual-display.sh
log="$work/data/Glimmerdale/game.log"
fail() { echo "window road: $*" >&2; [ -n "${ROAD_SHOTS:-}" ] && cp "$work"/*.png "$ROAD_SHOTS"/ 2>/dev/null; [ -f "$log" ] && grep -E " (error|exception) " "$log" | head -5 | sed 's/^/  log: /' >&2; exit 1; }

mkdir -p "$work/data"
start_game

shot() { eval "$(xdotool getwindowgeometry --shell "$window")"; import -window root -crop "${WIDTH}x${HEIGHT}+${X}+${Y}" "$work/$1.png"; }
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
click() { # X Y WAIT NAME: presses at a point of the 1280x720 window and checks that the picture answered
  shot before
  xdotool mousemove --window "$window" "$1" "$2"
  sleep 0.2
  xdotool click 1
  sleep "$3"
  shot after
  [ "$(differ before after)" -gt 500 ] || fail "$4: the click at $1,$2 changed nothing on screen"
  kill -0 "$game_pid" 2>/dev/null || fail "$4: the game closed"
}
until_terms() { # waits up to 40 s for the terms window: its cream panel above a green Accept
  local at
  for _ in $(seq 40); do
    shot probe
    at=$(convert "$work/probe.png" -format "%[fx:int(255*p{640,521}.r)] %[fx:int(255*p{640,521}.g)] %[fx:int(255*p{640,450}.b)]" info:)
    read -r r g b <<<"$at"
    [ "$r" -lt 150 ] && [ "$g" -gt $((r + 50)) ] && [ "$b" -gt 200 ] && return 0
    sleep 1
  done
  fail "the privacy terms did not appear"
}
drag() { # X1 Y1 X2 Y2: a finger's swipe
  xdotool mousemove --window "$window" "$1" "$2" mousedown 1
  sleep 0.1
  for i in 1 2 3 4 5 6 7 8; do
    xdotool mousemove --window "$window" $(($1 + ($3 - $1) * i / 8)) $(($2 + ($4 - $2) * i / 8))
    sleep 0.03
  done
  xdotool mouseup 1
}

# The loading screen fills its bar, then shows Play.
sleep 18
click 507 517 5 "title Play"
# The picture story runs on its own; the terms follow it.
until_terms
sleep 1
click 640 521 4 "privacy Accept"
# Tessa's welcome: three lines, tapped through, then her question.
for line in 1 2 3; do click 640 400 2.5 "Tessa's line $line"; done
click 667 427 3 "the lamp"
click 772 370 1.5 "the first lamp"
click 875 462 4 "Buy"
for line in 1 2; do click 640 400 2.5 "Tessa's line after the lamp $line"; done
click 1065 652 3 "the lodge's Play"
click 640 551 8 "the start window's Play"
# The first lesson: the heart below the drop goes up, between the two hearts.
# The lesson's hand and glow move on their own: a second of rest gives the measure that the move must well exceed.
shot board-idle
sleep 1
shot board-before
idle=$(differ board-idle board-before 700x620+350+50)
drag 716 425 716 360
sleep 3
shot board-after
changed=$(differ board-before board-after 700x620+350+50)
[ "$changed" -gt $((3 * idle + 10000)) ] || fail "the first move left the board unchanged ($changed pixels differ, $idle at rest)"
grep -qE " (error|exception) " "$log" && fail "the game logged an error on the way"
echo "window road: title, terms, lessons, a lamp bought, the first level and its first move, by mouse ($changed pixels moved)" >&2
