#!/usr/bin/env bash
# Kills the game while it plays and saves, then starts it again on the same data folder: every start must read
# every file (nothing set aside), and the level must never go back. A new player plays the first lessons, a purchase
# and a win; a later one plays on as a patient player would (lessons, items built, levels) until one more level is won,
# so that kills land in purchases and wins at any point of the game, not only in the start's saves. Every run waits a
# random moment; odd runs then attach strace, which stops the game at each step of a save (creating the temporary
# file, writing it, flushing it, renaming it over the old one). The folder is copied where the next save creates its
# temporary file, before anything of that save is written; the game runs on to the chosen step and is killed there,
# so each of those kills lands inside a save, and every file after the kill must be byte for byte what it was in that
# copy or, for the file being saved, the whole new save as it was flushed; even runs are killed at their random moment.
# A start reads on any lesson left unread by the kill (a story line, say, comes back until it is read) before it looks
# for the level. Any failure prints what the game showed; with KEEP=1 the work folder (the data folder, the logs of
# the last churn and check) is kept.
# After them, a third as many runs are played on the island by a player whose island events run: the Blitz window
# opens and one of its levels is played, so that kills land in the events' saves too.
#   [KEEP=1] build/break-saves.sh [RUNS] [SEED]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-200}
RANDOM=${2:-1}
source "$root/build/dotnet.sh"
rid=$(dotnet --info | awk '/RID:/{print $2; exit}')
debug_build "$root/tools/Workbench/Workbench.csproj" >&2
bench="$root/tools/Workbench/bin/Debug/net10.0/$rid/Glimmerdale.Workbench"
work=$(mktemp -d)
trap 'status=$?; if ((status != 0)) && [[ ${KEEP:-} == 1 ]]; then echo "the work folder is kept: $work" >&2; else rm -rf "$work"; fi' EXIT
lobby_data="$work/data"
island_new="$work/island-new"
island_data="$work/island"
island_runs=$(((runs + 2) / 3))
data="$lobby_data"
mkdir -p "$data"
command -v strace >/dev/null || { echo "break-saves needs strace (apt-get install strace)" >&2; exit 1; }
# The files a session in the lobby and a level writes; whatever else lies at the top of the folder is watched too. Each save
# goes through the file's temporary twin, so watching those catches saves and no reads.
save_files=(74327618.json -1106307468.json PlayerData.json LevelCrownsProgress.json LevelsGlobalParams.json
  PlayerRankingConfig.json PlayerLifes.json PlayerWallet.json PlayerCountry.json EventsBalance.json EventsData.json
  notifications.json analytics.jsonl prefs.json)

# Whether the saved player has finished the first lessons (the last of them is recorded).
lessons_done() {
  python3 - "$data" <<'PY'
import json, pathlib, sys
for path in pathlib.Path(sys.argv[1]).glob("*.json"):
    record = json.loads(path.read_text())
    if isinstance(record, dict) and "Level" in record and "AmountMoney" in record:
        sys.exit(0 if "PostSlotBuild" in (record.get("TutorialChains") or []) else 1)
sys.exit(1)
PY
}

level_of() {
  python3 - "$data" <<'PY'
import json, pathlib, sys
folder = pathlib.Path(sys.argv[1])
level = 1
for path in folder.glob("*.json"):
    record = json.loads(path.read_text())   # a file that does not parse fails the run here
    if isinstance(record, dict) and "Level" in record and "AmountMoney" in record:
        level = record["Level"]
print(level)
PY
}

# Waits for the game's Nth stop by the tracer and prints the call it stopped at; fails once the game or the tracer has ended. The
# signal comes as the call returns, so the step has been done; every thread must stand still before the folder is read.
next_stop() {
  local pid=$1 nth=$2 tracer=$3 seen state
  # A tracer that died leaves no more stops to wait for (and may leave the game stopped: the caller lets it go on).
  while kill -0 "$pid" 2>/dev/null && kill -0 "$tracer" 2>/dev/null; do
    seen=$(grep -c -e '--- SIGSTOP {' "$work/trace.log" 2>/dev/null) || seen=0
    if ((seen >= nth)); then
      # The state follows the thread's name, which may hold spaces and brackets.
      state=$(cat /proc/"$pid"/task/*/stat 2>/dev/null | sed 's/.*) //' | cut -d' ' -f1 | sort -u | tr -d '\n')
      if [[ $state =~ ^[tT]+$ ]]; then
        grep -E '^[0-9]+ +(openat|pwrite64|fsync|rename)\(' "$work/trace.log" | sed -n "${nth}p"
        return 0
      fi
    fi
    sleep 0.02
  done
  return 1
}

# The files of the folder that are neither as they were in the copy made before a save began nor that save's
# temporary twin as it stood once flushed (the one save the kill may have finished); a file the copy held must still
# be there.
kept_from() {
  local copy=$1 bad="" name path names=()
  for path in "$copy"/* "$data"/*; do
    [[ -e $path ]] && names+=("$(basename "$path")")
  done
  for name in $(printf '%s\n' "${names[@]}" | sort -u); do
    [[ -d $copy/$name || -d $data/$name || $name == *.tmp ]] && continue
    if [[ ! -e $data/$name ]]; then
      bad+=" $name (gone)"
    elif ! cmp -s "$data/$name" "$copy/$name" && ! cmp -s "$data/$name" "$work/flushed/$name.tmp"; then
      bad+=" $name"
    fi
  done
  echo "${bad# }"
  [[ -z $bad ]]
}

# The island's player: led there by the island road, with the lobby's level set past the events' start.
island_player() {
  mkdir -p "$island_new"
  "$bench" script "$root/tests/scripts/island-road.play" --data "$island_new" --seed 1 >"$work/churn.log" 2>&1 \
    || { echo "the island road for the island's runs failed:" >&2; tail -5 "$work/churn.log" >&2; exit 1; }
  python3 - "$island_new" <<'PY'
import pathlib, re, sys
for path in pathlib.Path(sys.argv[1]).glob("*.json"):
    text = path.read_text()
    if '"AmountMoney"' in text and re.search(r'"Level":\d+', text):
        path.write_text(re.sub(r'"Level":\d+', '"Level":30', text, count=1))
PY
}

killed=0 in_save=0
for ((run = 1; run <= runs + island_runs; run++)); do
  on_island=0
  if ((run > runs)); then
    on_island=1
    # Each island run starts from the same player, whose events start as the island opens.
    [[ -d $island_new ]] || island_player
    rm -rf "$island_data" && cp -r "$island_new" "$island_data"
    data="$island_data"
  fi
  # Every ten runs a new player starts, so that kills keep landing in purchases and wins, not only in late levels.
  if ((!on_island && run % 10 == 1)); then
    rm -rf "$data" && mkdir -p "$data"
  fi
  before=$(level_of)
  if ((on_island)); then
    churn="$root/tests/scripts/break/island-churn.play"
  elif ((run % 10 == 1)); then
    churn="$root/tests/scripts/break/churn.play"
  else
    churn="$work/on.play"
    printf 'until Play\nwait 1\nclick Play\nplaythrough Level %s\n' "$((before + 1))" >"$churn"
  fi
  # A traced run waits under 3 s: the saves of a short churn come early, and a later wait often finds none left. The
  # island's churn opens the island about 2 s in and ends its level before 4 s, so its runs wait between the two.
  if ((on_island)); then
    delay="$((1 + RANDOM % 3)).$((RANDOM % 10))"
  elif ((run % 2 == 1)); then
    delay="$((RANDOM % 3)).$((RANDOM % 10))"
  else
    delay="$((RANDOM % 6)).$((RANDOM % 10))"
  fi
  rm -rf "$work/at-save"
  "$bench" script "$churn" --data "$data" --seed "$run" >"$work/churn.log" 2>&1 &
  pid=$!
  sleep "$delay"
  if ((run % 2 == 1)); then
    # Every call of a save's steps on a watched file stops the game. At the first opening of a temporary file the folder
    # is copied (the save has not begun); the game then runs on, stop by stop, to the first call of the chosen step, and
    # is killed there. The temporary file is copied as it stands once flushed: that is the whole new save.
    steps=(openat pwrite64 fsync rename)
    step=${steps[RANDOM % 4]}
    how="at the first $step of a save after $delay s"
    watched=()
    for name in "${save_files[@]}" $(ls "$data"); do
      [[ $name == *.tmp ]] || watched+=(-P "$data/$name.tmp")
    done
    rm -rf "$work/trace.log" "$work/flushed" && mkdir -p "$work/flushed"
    strace -f -qq -o "$work/trace.log" -p "$pid" -e trace=openat,pwrite64,fsync,rename \
      -e inject=openat,pwrite64,fsync,rename:signal=SIGSTOP:when=1+ "${watched[@]}" 2>"$work/strace.err" &
    tracer=$!
    stops=0
    while line=$(next_stop "$pid" $((stops + 1)) "$tracer"); do
      stops=$((stops + 1))
      call=$(grep -oE '^[0-9]+ +[a-z0-9]+' <<<"$line" | awk '{print $2}')
      if [[ ! -d $work/at-save && $call == openat ]]; then
        # A save that was under way when the tracer came is let finish: its start was not seen.
        cp -a "$data" "$work/at-save"
        how="at the first $step of a save (of $(basename "$(cut -d'"' -f2 <<<"$line")" .tmp)) after $delay s"
      fi
      if [[ $call == fsync ]]; then
        cp "$data"/*.tmp "$work/flushed/" 2>/dev/null || true
      fi
      if [[ -d $work/at-save && $call == "$step" ]]; then
        kill -9 "$pid" 2>/dev/null || true
        break
      fi
      kill -CONT "$pid" 2>/dev/null || true
    done
    kill -CONT "$pid" 2>/dev/null || true
    rc=0
    wait "$pid" 2>/dev/null || rc=$?
    cat "$work/strace.err" >>"$work/strace-all.err" 2>/dev/null || true
    wait "$tracer" 2>/dev/null || true
    # Only a kill by the signal counts: a churn that stopped by itself (a window it did not expect) was not killed.
    # A game that ran on after the copy saved on as it should: with no kill there is nothing to hold it to.
    if ((rc == 137)); then
      killed=$((killed + 1)) in_save=$((in_save + 1))
    elif ((rc == 0)); then
      how="not at all (no $step of a save came after $delay s)"
      rm -rf "$work/at-save"
    else
      how="not at all (the churn stopped by itself, with no $step of a save after $delay s)"
      rm -rf "$work/at-save"
    fi
  else
    how="after $delay s"
    kill -9 "$pid" 2>/dev/null && killed=$((killed + 1)) || how="not at all (the churn ended before $delay s)"
    wait "$pid" 2>/dev/null || true
  fi
  if ! after=$(level_of); then
    echo "run $run: a file of the data folder does not parse after the kill" >&2
    ls -la "$data" >&2
    exit 1
  fi
  if ((after < before)); then
    echo "run $run: the level went back from $before to $after" >&2
    exit 1
  fi
  if [[ -d $work/at-save ]] && ! changed=$(kept_from "$work/at-save"); then
    echo "run $run: killed $how, these files are neither what they were before that save nor its whole new file: $changed" >&2
    exit 1
  fi
  # A kill in the first lessons starts the lobby with a lesson on, whose full-screen lines hide the level: the lesson
  # must be back. Past them, a later lesson or story line that the kill cut short comes back over the level too: it is
  # read on, and then the lobby shows the level.
  if ((on_island)); then
    printf 'until Play\nwait 1\nclick Play\nuntil Island\nwait 3\ntap 640 360\nwait 1\ntap 640 360\nwait 1\nclick Island\nuntil Feed\n' >"$work/check.play"
  elif lessons_done; then
    printf 'until Play\nwait 1\nclick Play\nwait 5\nlessons\nuntil Level %s\n' "$after" >"$work/check.play"
  else
    printf 'until Play\nwait 1\nclick Play\nwait 5\nuntil TutorialOverlay\n' >"$work/check.play"
  fi
  if ! "$bench" script "$work/check.play" --data "$data" --seed "$run" >"$work/check.log" 2>&1; then
    echo "run $run: the start after the kill failed (level $after expected); the churn ended with:" >&2
    tail -5 "$work/churn.log" >&2
    echo "and the start showed:" >&2
    cat "$work/check.log" >&2
    exit 1
  fi
  if compgen -G "$data/*.broken-*" >/dev/null; then
    echo "run $run: the start after the kill set a file aside:" >&2
    ls "$data" >&2
    exit 1
  fi
  echo "run $run of $((runs + island_runs)): killed $how at level $before$( ((on_island)) && echo " on the island"), started again at level $after" >&2
done
# A save that no longer goes through its temporary twin is never caught by the tracer: the runs above then kill only at
# random moments and prove nothing of a kill inside a save.
if ((runs > 0 && in_save == 0)); then
  if [[ -s $work/strace-all.err ]]; then
    echo "no kill of the $(((runs + 1) / 2)) traced runs landed inside a save; the tracer said (this check needs the right to trace the game: root, or ptrace allowed):" >&2
    sort -u "$work/strace-all.err" | head -5 >&2
  else
    echo "no kill of the $(((runs + 1) / 2)) traced runs landed inside a save: the saves no longer go through the watched temporary files" >&2
  fi
  exit 1
fi
echo "$((runs + island_runs)) runs ($island_runs on the island), $killed of them killed mid-play ($in_save inside a save, $((killed - in_save)) at a random moment): every start read every file and kept the level"
