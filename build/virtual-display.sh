#!/usr/bin/env bash
# Sourced by the window checks: builds the game (Debug), starts a virtual display of its own and a work folder, and
# stops both on exit. Sets game_bin, work, xvfb_pid and game_pid (for the caller's game), and DISPLAY.
# NAME is the caller's name in its messages.
: "${NAME:?set NAME before sourcing virtual-display.sh}"
source build/dotnet.sh
for tool in Xvfb xdotool import compare; do
  command -v "$tool" >/dev/null || { echo "$NAME: $tool is missing (packages xvfb, xdotool, imagemagick)" >&2; exit 1; }
done

dotnet build src/Desktop/Desktop.csproj -c Debug -nologo -v q -clp:ErrorsOnly >&2
rid=$(dotnet --info | awk '/RID:/{print $2; exit}')
game_bin=src/Desktop/bin/Debug/net10.0/$rid/Glimmerdale
work=$(mktemp -d)
display=":$((200 + RANDOM % 700))"
xvfb_pid="" game_pid=""
cleanup() {
  [ -n "$game_pid" ] && kill "$game_pid" 2>/dev/null || true
  [ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null || true
  rm -rf "$work"
}
trap cleanup EXIT

Xvfb "$display" -screen 0 1280x800x24 -nolisten tcp >/dev/null 2>&1 &
xvfb_pid=$!
export DISPLAY="$display"
for _ in $(seq 50); do xdotool getmouselocation >/dev/null 2>&1 && break; sleep 0.1; done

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
