#!/usr/bin/env bash
# Starts the real game under a virtual display, clicks its button, checks that the picture changed, that a second copy
# on the same data folder refuses to start, and that the game closes cleanly.
set -euo pipefail
cd "$(dirname "$0")/.."
NAME="window test"
source build/virtual-display.sh
# A session without a runtime folder makes the display libraries print a line of their own when no display answers.
runtime_dir=${XDG_RUNTIME_DIR:-$work/runtime}
mkdir -p -m 700 "$runtime_dir"
# The game takes no command line: each run gets a home of its own through the system's data-folder variable.
game_in() { local home=$1; shift; XDG_DATA_HOME="$home" XDG_RUNTIME_DIR="$runtime_dir" "$@"; }
fail() { echo "window test: $*" >&2; [ -f "$work/data/Glimmerdale/game.log" ] && sed 's/^/  log: /' "$work/data/Glimmerdale/game.log" >&2; exit 1; }

# The kit showcase has a button at a known place; the data folder's settings choose it as the first scene.
mkdir -p "$work/data/Glimmerdale"
printf '{ "StartScene": "KitShowcase" }\n' >"$work/data/Glimmerdale/settings.json"
start_game
sleep 2

# A refused start says why on standard error and, where there is a display, in a message window of its own; it leaves
# once that is read (Return). Sets "status" to its exit status.
refused_start() { # HOME OUT
  local home=$1 out=$2 pid notice=""
  status=0
  game_in "$home" "$game_bin" >/dev/null 2>"$out" &
  pid=$!
  for _ in $(seq 100); do
    notice=$(xwininfo -root -tree 2>/dev/null | awk '/"Glimmerdale cannot go on"/ { print $1; exit }' || true)
    [ -n "$notice" ] && break
    kill -0 "$pid" 2>/dev/null || break
    sleep 0.1
  done
  if [ -n "$notice" ]; then
    xdotool key --window "$notice" Return 2>/dev/null
    for _ in $(seq 50); do kill -0 "$pid" 2>/dev/null || break; sleep 0.1; done
    kill -0 "$pid" 2>/dev/null && { kill "$pid"; fail "the message window did not close on Return"; }
  elif kill -0 "$pid" 2>/dev/null; then
    kill "$pid"; fail "a refused start showed no message window and did not leave"
  fi
  wait "$pid" || status=$?
  notice_shown=${notice:+yes}
}

refused_start "$work/data" "$work/second.txt"
[ "$status" -ne 0 ] || fail "a second copy on the same data folder started"
[ "$notice_shown" = yes ] || fail "the second copy showed no message window"
grep -q "already running" "$work/second.txt" || fail "the second copy did not say why it left: $(cat "$work/second.txt")"

eval "$(xdotool getwindowgeometry --shell "$window")"
# On a loaded machine the first frame can come seconds after the window: wait for the showcase's cream panel in the
# middle, so that a late first frame is not taken for the click's answer.
middle() { import -window root "$work/probe.png"; convert "$work/probe.png" -format "%[fx:int(255*p{$((X + WIDTH / 2)),$((Y + HEIGHT / 2))}.r)]" info:; }
for _ in $(seq 30); do [ "$(middle)" -gt 200 ] && break; sleep 1; done
[ "$(middle)" -gt 200 ] || fail "the kit showcase was not drawn within 30 s"
differ() { local n; n=$(compare -metric AE "$work/$1.png" "$work/$2.png" null: 2>&1 || true); n=${n%% *}; echo "${n%.*}"; }
# The kit showcase has its Play button at the middle of the window, 82% of the way down. Hover first, and measure
# what changes over the same wait with nothing pressed, so that only the click's own effect is counted.
xdotool mousemove --window "$window" $((WIDTH / 2)) $((HEIGHT * 82 / 100))
sleep 0.5
import -window root "$work/rest.png"
sleep 1
import -window root "$work/before.png"
xdotool click 1
sleep 1
import -window root "$work/after.png"
rest=$(differ rest before)
changed=$(differ before after)
[ "$changed" -gt $((3 * rest + 1000)) ] || fail "the click did not change the picture ($changed pixels differ, $rest at rest)"

# A resized window keeps drawing the whole scene at its new size (with bars where the aspect differs).
xdotool windowsize "$window" 900 700
sleep 1
eval "$(xdotool getwindowgeometry --shell "$window")"
import -window root "$work/resized.png"
centre=$(convert "$work/resized.png" -format "%[fx:int(255*p{$((X + WIDTH / 2)),$((Y + HEIGHT / 2))}.r)]" info:)
[ "$WIDTH" -eq 900 ] || fail "the window did not take its new size ($WIDTH wide)"
[ "$centre" -gt 200 ] || fail "after a resize the window's middle is not the cream panel (red $centre)"

# The window system's close request reaches the game as a quit, as the close button would.
kill -TERM "$game_pid"
status=0
for _ in $(seq 100); do kill -0 "$game_pid" 2>/dev/null || break; sleep 0.1; done
wait "$game_pid" || status=$?
game_pid=""
[ "$status" -eq 0 ] || fail "the game closed with status $status: $(cat "$work/err.txt")"
grep -q "Glimmerdale closed" "$work/data/Glimmerdale/game.log" || fail "the log does not show a clean close"
# Without OpenGL the game draws in memory and still shows its frames; this run opens the game's own first scene.
mkdir -p "$work/raster/Glimmerdale"
printf '{ "ForceRaster": true, "QuitAfterFrames": 30 }\n' >"$work/raster/Glimmerdale/settings.json"
game_in "$work/raster" "$game_bin" >/dev/null 2>"$work/raster.txt" \
  || fail "the game did not run drawing in memory: $(cat "$work/raster.txt")"
grep -q "drawing with raster" "$work/raster/Glimmerdale/game.log" || fail "the memory-drawn run did not say how it drew"

# Faults the player can mend each give one clear line and a non-zero exit.
expect_refusal() { # NAME EXPECTED-TEXT HOME
  local name=$1 text=$2 home=$3
  refused_start "$home" "$work/$name.txt"
  [ "$status" -ne 0 ] || fail "$name: the game started"
  [ "$(wc -l <"$work/$name.txt")" -eq 1 ] || fail "$name: expected one line, got: $(cat "$work/$name.txt")"
  grep -q "$text" "$work/$name.txt" || fail "$name: the message does not say '$text': $(cat "$work/$name.txt")"
}
mkdir -p "$work/broken/Glimmerdale"
printf '{ "DeveloperTools": tru' >"$work/broken/Glimmerdale/settings.json"
expect_refusal settings "settings.json" "$work/broken"
printf 'x' >"$work/plainfile"
expect_refusal datafolder "data folder" "$work/plainfile/sub"
DISPLAY=":1999" expect_refusal display "display" "$work/nodisplay"

echo "window test: window opened, click changed $changed pixels, second copy refused with its message window, closed cleanly, raster ran, faults refused" >&2
