#!/usr/bin/env bash
# Damages the data folder and checks that the game starts, tells the player, and loses nothing else:
#  - each file in turn emptied, cut in half and garbled: the start shows the saving notice, sets that file aside,
#    and leaves every other file as an undamaged start leaves it;
#  - the clock set back a day after the daily reward: it is not given again, and nothing is lost;
#  - a full disk: the start's first save shows the notice, every file keeps its last whole save, and with room again the game
#    starts from it.
# The full disk needs a small tmpfs, so that part runs only as root; as another user the script fails (with status 77)
# unless SKIP_FULL_DISK=1 asks it to skip that part.
# With --short (CI's form) each file meets one of the three damages, the next file the next, so every damage and every
# file is still met once, in a third of the time.
#   [SKIP_FULL_DISK=1] build/break-files.sh [--short]
set -euo pipefail
short=0
[[ ${1:-} == --short ]] && short=1
root=$(cd "$(dirname "$0")/.." && pwd)
source "$root/build/dotnet.sh"
rid=$(dotnet --info | awk '/RID:/{print $2; exit}')
debug_build "$root/tools/Workbench/Workbench.csproj" >&2
bench="$root/tools/Workbench/bin/Debug/net10.0/$rid/Glimmerdale.Workbench"
scripts="$root/tests/scripts/break"
work=$(mktemp -d)
server_pid=""
cleanup() {
  [[ -n $server_pid ]] && kill "$server_pid" 2>/dev/null && wait "$server_pid" 2>/dev/null
  mountpoint -q "$work/full" 2>/dev/null && umount "$work/full"
  rm -rf "$work"
}
trap cleanup EXIT

# One seed for every run, so that an undamaged run and a damaged one differ only by the damage; with it the
# level after the churn is won.
seed=4
play() { "$bench" script "$1" --data "$2" --seed "$seed" "${@:4}" >"$work/play.log" 2>&1 || { echo "$3:" >&2; tail -15 "$work/play.log" >&2; exit 1; }; }

# A player some way in: an item bought and two levels won.
play "$scripts/churn.play" "$work/base" "the churn from a new player failed"
play "$scripts/start.play" "$work/base" "an undamaged start failed"
cp -r "$work/base" "$work/expected"
play "$scripts/start.play" "$work/expected" "a second undamaged start failed"
cp -r "$work/base" "$work/expected-level"
play "$scripts/level.play" "$work/expected-level" "an undamaged level failed"

damage() {
  python3 - "$1" "$2" <<'PY'
import json, os, random, shutil, sqlite3, sys, tempfile
path, how = sys.argv[1], sys.argv[2]
data = bytearray(open(path, "rb").read())
if how == "empty":
    data = bytearray()
elif how == "half":
    data = data[: len(data) // 2]
else:
    # Bytes changed inside a string can leave a text that still reads, and means the same: that damages nothing.
    # So a saved file's bytes are changed on until it no longer reads as JSON. This reader is the stricter: one that
    # the game's still reads (it takes comments and trailing commas) would show as a player not told.
    shuffle = random.Random(len(data))

    def reads(text):
        try:
            json.loads(text)
            return True
        except ValueError:
            return False

    def garble():
        data[shuffle.randrange(len(data))] = shuffle.randrange(32, 127)

    for _ in range(max(4, len(data) // 50)):
        garble()
    if path.endswith(".json"):
        for _ in range(len(data)):
            if not reads(bytes(data)):
                break
            garble()
        else:
            sys.exit(f"{path} still reads as JSON after {len(data)} more bytes garbled")
    elif path.endswith(".db"):
        # Most of a small database's pages are free space, where changed bytes damage nothing: garbled on until the
        # database's own check finds the damage.
        def sound(blob):
            with tempfile.TemporaryDirectory() as folder:
                copy = os.path.join(folder, "copy.db")
                open(copy, "wb").write(blob)
                try:
                    return sqlite3.connect(copy).execute("PRAGMA quick_check").fetchone()[0] == "ok"
                except sqlite3.DatabaseError:
                    return False

        for _ in range(len(data)):
            if not sound(bytes(data)):
                break
            garble()
        else:
            sys.exit(f"{path} still passes its check after {len(data)} more bytes garbled")
open(path, "wb").write(bytes(data))
PY
}

checked=0
forms=(empty half garble)
turn=0
for file in "$work/base"/*; do
  name=$(basename "$file")
  hows=("${forms[@]}")
  ((short)) && hows=("${forms[turn % 3]}")
  turn=$((turn + 1))
  for how in "${hows[@]}"; do
    rm -rf "$work/d" && cp -r "$work/base" "$work/d"
    damage "$work/d/$name" "$how"
    cp "$work/d/$name" "$work/damaged"
    # A file read at the start tells of itself there; one that only a level reads tells of itself after it.
    # The analytics queue is a log the game only appends to, and the store's price list a cache it asks for again:
    # damage there is no news to the player.
    told=1
    if [[ $name == *.jsonl ]] || grep -q '"prices"' "$work/base/$name"; then
      told=0
      play "$scripts/level.play" "$work/d" "a level with $name $how failed"
      compare_with="$work/expected-level"
    elif ! "$bench" script "$scripts/damaged-start.play" --data "$work/d" --seed "$seed" >"$work/play.log" 2>&1; then
      rm -rf "$work/d" && cp -r "$work/base" "$work/d"
      damage "$work/d/$name" "$how"
      cp "$work/d/$name" "$work/damaged"
      play "$scripts/damaged-level.play" "$work/d" "neither a start nor a level with $name $how told the player"
      compare_with="$work/expected-level"
    else
      compare_with="$work/expected"
    fi
    # A saved file the player was told of is set aside whole, damage and all, for whoever looks into it later.
    if ((told)); then
      cmp -s "$work/damaged" "$work/d/$name.broken-1" \
        || { echo "with $name $how, $name.broken-1 does not hold the damaged file" >&2; ls "$work/d" >&2; exit 1; }
    fi
    for other in "$compare_with"/*; do
      [[ $(basename "$other") == "$name" ]] && continue
      cmp -s "$other" "$work/d/$(basename "$other")" \
        || { echo "with $name $how, $(basename "$other") changed on the start" >&2; exit 1; }
    done
    checked=$((checked + 1))
  done
done
echo "$checked damaged files: the game played on, told the player of each saved file and set it aside, and kept the other files"

# The island's events keep their own file, which a lobby player never writes: a new player is led to the island (the
# island road), the lobby's level is set past the events' start (so that the Blitz runs there), and the
# island opens once, starting the Blitz of the player's location. Their file emptied, cut and garbled in turn: the start tells the player and sets it
# aside, the island plays on with the events started afresh, and every other file is as an undamaged run leaves it.
past_events() {
  python3 - "$1" <<'PY'
import pathlib, re, sys
for path in pathlib.Path(sys.argv[1]).glob("*.json"):
    text = path.read_text()
    if '"AmountMoney"' in text and re.search(r'"Level":\d+', text):
        path.write_text(re.sub(r'"Level":\d+', '"Level":30', text, count=1))
PY
}
running() {
  python3 - "$1" <<'PY'
import json, sys
events = json.load(open(sys.argv[1]))
sys.exit(0 if any(place["IsActive"] for place in events["Blitz"]["Data"] or []) else 1)
PY
}
play "$root/tests/scripts/island-road.play" "$work/island-new" "the island road for the events failed"
past_events "$work/island-new"
cp -r "$work/island-new" "$work/island"
play "$scripts/island.play" "$work/island" "the island with its events running failed"
running "$work/island/EventsData.json" || { echo "the island did not start its Blitz" >&2; exit 1; }
cp -r "$work/island" "$work/expected-island"
play "$scripts/island.play" "$work/expected-island" "a second undamaged island failed"
events=0
for how in "${forms[@]}"; do
  rm -rf "$work/d" && cp -r "$work/island" "$work/d"
  damage "$work/d/EventsData.json" "$how"
  cp "$work/d/EventsData.json" "$work/damaged"
  play "$scripts/damaged-island.play" "$work/d" "the island with EventsData.json $how did not tell the player or play on"
  cmp -s "$work/damaged" "$work/d/EventsData.json.broken-1" \
    || { echo "with EventsData.json $how, EventsData.json.broken-1 does not hold the damaged file" >&2; ls "$work/d" >&2; exit 1; }
  running "$work/d/EventsData.json" || { echo "with EventsData.json $how, the island's events did not start afresh" >&2; exit 1; }
  for other in "$work/expected-island"/*; do
    [[ $(basename "$other") == EventsData.json ]] && continue
    cmp -s "$other" "$work/d/$(basename "$other")" \
      || { echo "with EventsData.json $how, $(basename "$other") changed on the island" >&2; exit 1; }
  done
  events=$((events + 1))
done
echo "island events: their file $events times damaged, the player was told, it was set aside, the events started afresh and the other files were kept"

# The island's events on a moved clock (the game starts at 23:45): past midnight the Blitz starts over
# with its period ending at the next midnight, and a weight lost to a Blitz level is back half an hour on, after the
# clock was set back and forward again.
cp -r "$work/island-new" "$work/island-clock"
play "$scripts/island-clock.play" "$work/island-clock" "the island's events on a moved clock failed" --clock +705m
python3 - "$work/island-clock/EventsData.json" <<'PY' || exit 1
import datetime, json, sys
events = json.load(open(sys.argv[1]))
blitz = [place for place in events["Blitz"]["Data"] if place["IsActive"]][0]
def local(ticks):
    return (datetime.datetime(1, 1, 1) + datetime.timedelta(microseconds=ticks // 10)).isoformat()
# The Blitz of the island's location (the island road leaves the player at its last location).
if local(blitz["EventEndTimer"]) != "2026-06-03T00:00:00":
    sys.exit(f"past midnight the Blitz ends at {local(blitz['EventEndTimer'])}, not at the next midnight")
if blitz["AmountWeight"] != 3 or blitz["TimeRestoreAllWeight"] != 0:
    sys.exit(f"half an hour after the lost level the Blitz has {blitz['AmountWeight']} weights, restoring until {blitz['TimeRestoreAllWeight']}")
PY
echo "island clock: past midnight the Blitz started over, and the weight lost was back half an hour on"

# The island's daily events on a moved clock. The island road's hourly visits ran over some days, so the stage starts at
# 23:45 of a later day (every period the road began has ended by then), for a player whose harbour has its quetzal
# (the Pyramid's start) and whose waterfall the beavers' house (the Beaver's). The player goes in on the harbour and
# takes the map to the waterfall and the tree: each place starts its events, whose periods end at midnight. Back at
# 23:45 on the tree, past midnight the Chick's countdown starts its next period while the player stays, and the
# Beaver's and the Pyramid's start theirs when the map leads there; levels start over, lives carry over.
days_clock=+6465m
days_start=2026-06-05T23:45:00
cp -r "$work/island-new" "$work/island-days"
python3 - "$work/island-days/Harbor.json" <<'PY'
import json, sys
harbour = json.load(open(sys.argv[1]))
quetzal = 10
if quetzal not in harbour["BirdsOwnedList"]:
    harbour["BirdsOwnedList"].append(quetzal)
json.dump(harbour, open(sys.argv[1], "w"), ensure_ascii=False)
PY
days() {
  python3 - "$1" "$2" "$days_start" <<'PY'
import datetime, json, sys
folder, end, start = sys.argv[1], sys.argv[2], sys.argv[3]
events = json.load(open(f"{folder}/EventsData.json"))
def local(ticks):
    return (datetime.datetime(1, 1, 1) + datetime.timedelta(microseconds=ticks // 10)).isoformat() if ticks else "never"
lines, faults = [], []
for name in ("Chick", "Pyramid", "Beaver"):
    e = events[name]
    lines.append(f"{name} {'running' if e['IsActive'] else 'not started'}, {e['AmountLifes']} lives, "
                 f"{e['AmountCompletedLevels']}/7 won, ends {local(e['EventEndTimer'])}")
    if end == "before":
        if e["IsActive"] and local(e["EventEndTimer"]) > start:
            faults.append(f"{name}'s period from the island road ends at {local(e['EventEndTimer'])}, after the stage's {start}")
    elif not e["IsActive"] or local(e["EventEndTimer"]) != end or e["AmountCompletedLevels"] != 0 or e["AmountLifes"] != 3:
        faults.append(f"{name} should run with 3 lives, none won, until {end}")
print("; ".join(lines))
sys.exit("\n".join(faults) or None)
PY
}
state=$(days "$work/island-days" before) || exit 1
echo "island days, after the road: $state"
play "$scripts/island-days.play" "$work/island-days" "the island's daily events at 23:45 failed" --clock "$days_clock"
state=$(days "$work/island-days" 2026-06-06T00:00:00) || exit 1
echo "island days, at 23:45: $state"
play "$scripts/island-midnight.play" "$work/island-days" "the island's daily events past midnight failed" --clock "$days_clock"
state=$(days "$work/island-days" 2026-06-07T00:00:00) || exit 1
echo "island days, past midnight: $state"

# The local server's database, emptied, cut and garbled in turn. The server starts on each; a damaged file is kept
# whole as server.db.broken-1, with one line saying so, and the game then plays against the fresh database: its
# progress stays as it was and reaches the server again.
port=$(python3 -c 'import socket; s = socket.socket(); s.bind(("127.0.0.1", 0)); print(s.getsockname()[1])')
server="http://127.0.0.1:$port"
serve() {
  "$bench" server --Server:Port="$port" --Server:DatabasePath="$1/server.db" >"$work/server.log" 2>&1 &
  server_pid=$!
  for _ in $(seq 150); do
    [[ $(curl -s --max-time 1 "$server/ping" 2>/dev/null) == ok ]] && return 0
    kill -0 "$server_pid" 2>/dev/null || break
    sleep 0.2
  done
  echo "$2: the server did not start; it said:" >&2
  tail -20 "$work/server.log" >&2
  exit 1
}
unserve() { kill "$server_pid" && wait "$server_pid" 2>/dev/null || true; server_pid=""; }
progress() {
  python3 - "$1" <<'PY'
import json, pathlib, sys
for path in pathlib.Path(sys.argv[1]).glob("*.json"):
    record = json.loads(path.read_text())
    if isinstance(record, dict) and "Level" in record and "AmountMoney" in record:
        print(record["Level"], record["AmountMoney"])
PY
}
cloud_level() {
  python3 - "$1" <<'PY'
import json, sqlite3, sys
rows = sqlite3.connect(sys.argv[1]).execute("SELECT value FROM storage WHERE collection = 'UserData' AND key = 'PlayerModel'").fetchall()
print(json.loads(rows[0][0])["Level"] if rows else "none")
PY
}
mkdir -p "$work/server"
cp -r "$work/base" "$work/online"
serve "$work/server" "an undamaged server"
play "$scripts/start.play" "$work/online" "a start against the server failed" --server "$server"
unserve
kept=$(progress "$work/online")
[[ $(cloud_level "$work/server/server.db") == "${kept%% *}" ]] \
  || { echo "the start against the server did not upload the player's level ${kept%% *}" >&2; exit 1; }
for how in "${forms[@]}"; do
  rm -rf "$work/s" && cp -r "$work/server" "$work/s"
  damage "$work/s/server.db" "$how"
  cp "$work/s/server.db" "$work/damaged"
  serve "$work/s" "with server.db $how"
  told=$(grep -c "is damaged" "$work/server.log" || true)
  if [[ $how == empty ]]; then
    # An empty file is an empty database: there is nothing to keep aside.
    ((told == 0)) || { echo "with server.db empty, the server said it was damaged" >&2; exit 1; }
  else
    ((told == 1)) || { echo "with server.db $how, the server said $told times that it was damaged" >&2; cat "$work/server.log" >&2; exit 1; }
    cmp -s "$work/damaged" "$work/s/server.db.broken-1" \
      || { echo "with server.db $how, server.db.broken-1 does not hold the damaged file" >&2; ls "$work/s" >&2; exit 1; }
  fi
  rm -rf "$work/d" && cp -r "$work/online" "$work/d"
  play "$scripts/start.play" "$work/d" "a start against the server with server.db $how failed" --server "$server"
  unserve
  [[ $(progress "$work/d") == "$kept" ]] \
    || { echo "with server.db $how, the player's level and money went from ($kept) to ($(progress "$work/d"))" >&2; exit 1; }
  [[ $(cloud_level "$work/s/server.db") == "${kept%% *}" ]] \
    || { echo "with server.db $how, the player's level did not reach the fresh database" >&2; exit 1; }
done
echo "server database: emptied, cut and garbled, the server started afresh (keeping and naming a damaged file), and the game played on and saved to it"

# The clock: each run starts the game's clock at the same moment, shifted by --clock, and never the machine's.
# A day on, the daily reward comes once; back at the day before (as when a player sets the device back), it must not
# come again, and the level, the money and the reward's day stay as they were.
record() {
  python3 - "$1" <<'PY'
import json, pathlib, sys
for path in pathlib.Path(sys.argv[1]).glob("*.json"):
    record = json.loads(path.read_text())
    if isinstance(record, dict) and "Level" in record and "AmountMoney" in record:
        print(record["Level"], record["AmountMoney"], record["DailyRewardData"]["lastRewardIndex"])
PY
}
cp -r "$work/expected-level" "$work/clock"
play "$scripts/daily.play" "$work/clock" "the next day's start gave no daily reward" --clock +1d
collected=$(record "$work/clock")
play "$scripts/no-daily.play" "$work/clock" "with the clock set back a day, the daily reward came again"
again=$(record "$work/clock")
[[ $collected == "$again" ]] \
  || { echo "with the clock set back a day, the level, money and reward day went from ($collected) to ($again)" >&2; exit 1; }
[[ ${collected##* } -ge 1 ]] || { echo "the next day's daily reward was not recorded ($collected)" >&2; exit 1; }
echo "clock: the daily reward came once on the next day, and not again with the clock set back a day"

if [[ $(id -u) -ne 0 ]]; then
  # A quiet skip would pass a check that never ran, so a skip must be asked for.
  if [[ ${SKIP_FULL_DISK:-} == 1 ]]; then
    echo "WARNING: the full-disk check was NOT run (it needs root for its small tmpfs; SKIP_FULL_DISK=1 asked to skip it)" >&2
    exit 0
  fi
  echo "the full-disk check needs root for its small tmpfs: run as root, or set SKIP_FULL_DISK=1 to skip it" >&2
  # A status of its own, so that a caller can tell this from a check that failed.
  exit 77
fi
mkdir -p "$work/full"
mount -t tmpfs -o size=256k tmpfs "$work/full"
cp "$work/base"/* "$work/full/"
dd if=/dev/zero of="$work/full/filler" bs=1k count=1024 2>/dev/null || true
play "$scripts/full-disk.play" "$work/full" "a start on a full disk failed"
for saved in "$work/base"/*; do
  cmp -s "$saved" "$work/full/$(basename "$saved")" \
    || { echo "on a full disk, $(basename "$saved") changed although nothing could be saved" >&2; exit 1; }
done
rm "$work/full/filler"
play "$scripts/start.play" "$work/full" "the start after the full disk failed"
echo "full disk: the notice showed, no file changed, and the next start with room played on"

# The island on a full disk, for a player whose events start there: their file is not written, nor any other, and
# with room again the island starts them.
rm -f "$work/full"/*
cp "$work/island-new"/* "$work/full/"
dd if=/dev/zero of="$work/full/filler" bs=1k count=1024 2>/dev/null || true
play "$scripts/full-disk-island.play" "$work/full" "the island on a full disk failed"
for saved in "$work/island-new"/*; do
  cmp -s "$saved" "$work/full/$(basename "$saved")" \
    || { echo "on a full disk, $(basename "$saved") changed on the island although nothing could be saved" >&2; exit 1; }
done
rm "$work/full/filler"
play "$scripts/island.play" "$work/full" "the island after the full disk failed"
running "$work/full/EventsData.json" || { echo "after the full disk, the island did not start its events" >&2; exit 1; }
echo "full disk on the island: no file changed while the events started, and with room the island started them"
