#!/usr/bin/env bash
# Sourced by the window checks: builds the game (Debug), starts a virtual display of its own and a work folder, and
# stops both on exit. Sets game_bin, work, xvfb_pid and game_pid (for the caller's game), and DISPLAY.
# NAME is the caller's name in its messages.
: "${NAME:?set NAME before sourcing virtual-display.sh}"
source build/dotnet.sh
for tool in Xvfb xdotool import compare; do
  command -v "$tool" >/dev/null || { echo "$NAME: $tool is missing (packages xvfb, xdotool, imagemagick)" >&2; exit 1; }
done

debug_build src/Desktop/Desktop.csproj >&2
rid=$(dotnet --info | awk '/RID:/{print $2; exit}')
game_bin=src/Desktop/bin/Debug/net10.0/$rid/Glimmerdale
work=$(mktemp -d)
xvfb_pid="" game_pid=""
cleanup() {
  if [ -n "$game_pid" ]; then kill "$game_pid" 2>/dev/null || true; fi
  if [ -n "$xvfb_pid" ]; then kill "$xvfb_pid" 2>/dev/null || true; fi
  rm -rf "$work"
}
trap cleanup EXIT

# Other checks and other programs on this machine may hold displays of their own: a number is taken only when neither
# its lock file nor its socket is there, and when its server then fails to come up (another took the number meanwhile)
# the next try takes another. Without -noreset the server starts afresh whenever its last client leaves (the check
# for it below, a step's xdotool) and refuses the game's connection meanwhile, which a loaded machine makes likely.
display_free() { [ ! -e "/tmp/.X$1-lock" ] && [ ! -e "/tmp/.X11-unix/X$1" ]; }
display=""
for _ in $(seq 10); do
  number=$((200 + RANDOM % 700))
  display_free "$number" || continue
  Xvfb ":$number" -screen 0 1280x800x24 -nolisten tcp -noreset >/dev/null 2>"$work/xvfb.txt" &
  xvfb_pid=$!
  for _ in $(seq 100); do
    kill -0 "$xvfb_pid" 2>/dev/null || break
    # The server is ours once its lock file names it and it answers on its socket.
    if [ "$(tr -d ' \n' 2>/dev/null <"/tmp/.X$number-lock")" = "$xvfb_pid" ] \
      && DISPLAY=":$number" xdotool getmouselocation >/dev/null 2>&1; then
      display=":$number"
      break
    fi
    sleep 0.1
  done
  [ -n "$display" ] && break
  kill "$xvfb_pid" 2>/dev/null || true
  wait "$xvfb_pid" 2>/dev/null || true
  xvfb_pid=""
done
if [ -z "$display" ]; then
  echo "$NAME: the virtual display did not come up in ten tries: $(tail -3 "$work/xvfb.txt" 2>/dev/null | tr '\n' ' ')" >&2
  exit 1
fi
export DISPLAY="$display"

# Starts the game on the work folder's data and waits for its window; the caller's fail() reports a failed start.
start_game() {
  XDG_DATA_HOME="$work/data" "$game_bin" >"$work/out.txt" 2>"$work/err.txt" &
  game_pid=$!
  window=""
  for _ in $(seq 100); do
    window=$(xdotool search --onlyvisible --name '^Glimmerdale$' 2>/dev/null | head -1 || true)
    [ -n "$window" ] && break
    kill -0 "$game_pid" 2>/dev/null || fail "the game exited at start: $(cat "$work/err.txt")"
    sleep 0.1
  done
  [ -n "$window" ] || fail "no window titled Glimmerdale appeared"
}
