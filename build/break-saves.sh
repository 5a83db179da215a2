#!/usr/bin/env bash
# Kills the game while it plays and saves, then starts it again on the same data folder: every start must read
# every file (nothing set aside), and the level must never go back. A new player plays the first lessons, a purchase
# and a win; a later one plays on as a patient player would (lessons, items built, levels) until one more level is won,
# so that kills land in purchases and wins at any point of the game, not only in the start's saves. Every run waits a
# random moment; odd runs then attach strace, which kills the game at the next call of one step of a save (creating
# the temporary file, writing it, flushing it, renaming it over the old one), so each of those kills lands inside a
# save; even runs are killed at that moment. A start reads on any lesson left unread by the kill (a story line, say,
# comes back until it is read) before it looks for the level. Any failure prints what the game showed; with KEEP=1 the
# work folder (the data folder, the logs of the last churn and check) is kept.
#   [KEEP=1] build/break-saves.sh [RUNS] [SEED]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-200}
RANDOM=${2:-1}
source "$root/build/dotnet.sh"
rid=$(dotnet --info | awk '/RID:/{print $2; exit}')
dotnet build "$root/tools/Workbench/Workbench.csproj" -c Debug -nologo -v q -clp:ErrorsOnly >&2
bench="$root/tools/Workbench/bin/Debug/net10.0/$rid/Glimmerdale.Workbench"
work=$(mktemp -d)
trap 'status=$?; if ((status != 0)) && [[ ${KEEP:-} == 1 ]]; then echo "the work folder is kept: $work" >&2; else rm -rf "$work"; fi' EXIT
data="$work/data"
mkdir -p "$data"
command -v strace >/dev/null || { echo "break-saves needs strace (apt-get install strace)" >&2; exit 1; }
# The files a session in the lobby and a level writes; whatever else is in the folder is watched too. Each save
# goes through the file's temporary twin, so watching those catches saves and no reads.
save_files=(74327618.json -1106307468.json PlayerData.json LevelCrownsProgress.json LevelsGlobalParams.json
  PlayerRankingConfig.json notifications.json analytics.jsonl prefs.json)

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

killed=0 in_save=0
for ((run = 1; run <= runs; run++)); do
  # Every ten runs a new player starts, so that kills keep landing in purchases and wins, not only in late levels.
  if ((run % 10 == 1)); then
    rm -rf "$data" && mkdir -p "$data"
  fi
  before=$(level_of)
  if ((run % 10 == 1)); then
    churn="$root/tests/scripts/break/churn.play"
  else
    churn="$work/on.play"
    printf 'until Play\nwait 1\nclick Play\nplaythrough Level %s\n' "$((before + 1))" >"$churn"
  fi
  # A traced run waits under 3 s: the saves of a short churn come early, and a later wait often finds none left.
  if ((run % 2 == 1)); then
    delay="$((RANDOM % 3)).$((RANDOM % 10))"
  else
    delay="$((RANDOM % 6)).$((RANDOM % 10))"
  fi
  "$bench" script "$churn" --data "$data" --seed "$run" >"$work/churn.log" 2>&1 &
  pid=$!
  sleep "$delay"
  if ((run % 2 == 1)); then
    # The injection's count runs over every call of the step, of any file; only "from the first on" picks the next
    # call on a watched file, whatever came before.
    steps=(openat pwrite64 fsync rename)
    step=${steps[RANDOM % 4]}
    how="at the first $step of a save after $delay s"
    watched=()
    for name in "${save_files[@]}" $(ls "$data"); do
      [[ $name == *.tmp ]] || watched+=(-P "$data/$name.tmp")
    done
    strace -f -qq -o /dev/null -p "$pid" -e trace="$step" -e inject="$step:signal=SIGKILL:when=1+" "${watched[@]}" 2>/dev/null &
    tracer=$!
    rc=0
    wait "$pid" 2>/dev/null || rc=$?
    wait "$tracer" 2>/dev/null || true
    # Only a kill by the signal counts: a churn that stopped by itself (a window it did not expect) was not killed.
    if ((rc == 137)); then
      killed=$((killed + 1)) in_save=$((in_save + 1))
    elif ((rc == 0)); then
      how="not at all (no $step of a save came after $delay s)"
    else
      how="not at all (the churn stopped by itself, with no $step of a save after $delay s)"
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
  # A kill in the first lessons starts the lobby with a lesson on, whose full-screen lines hide the level: the lesson
  # must be back. Past them, a later lesson or story line that the kill cut short comes back over the level too: it is
  # read on, and then the lobby shows the level.
  if lessons_done; then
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
  echo "run $run of $runs: killed $how at level $before, started again at level $after" >&2
done
# A save that no longer goes through its temporary twin is never caught by the tracer: the runs above then kill only at
# random moments and prove nothing of a kill inside a save.
if ((runs > 0 && in_save == 0)); then
  echo "no kill of the $(((runs + 1) / 2)) traced runs landed inside a save: the saves no longer go through the watched temporary files" >&2
  exit 1
fi
echo "$runs runs, $killed of them killed mid-play ($in_save inside a save, $((killed - in_save)) at a random moment): every start read every file and kept the level"
