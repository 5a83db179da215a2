#!/usr/bin/env bash
# Kills the game while it plays and saves, then starts it again on the same data folder: every start must read
# every file (nothing set aside), and the level must never go back. Odd runs are killed by strace on the Nth call of
# one step of a save (creating the temporary file, writing it, flushing it, renaming it over the old one), so each
# of those kills lands inside a save; even runs are killed at a random moment.
#   build/break-saves.sh [RUNS] [SEED]
set -euo pipefail
root=$(cd "$(dirname "$0")/.." && pwd)
runs=${1:-200}
RANDOM=${2:-1}
source "$root/build/dotnet.sh"
rid=$(dotnet --info | awk '/RID:/{print $2; exit}')
dotnet build "$root/tools/Workbench/Workbench.csproj" -c Debug -nologo -v q -clp:ErrorsOnly >&2
bench="$root/tools/Workbench/bin/Debug/net10.0/$rid/Glimmerdale.Workbench"
work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
data="$work/data"
mkdir -p "$data"
command -v strace >/dev/null || { echo "break-saves needs strace (apt-get install strace)" >&2; exit 1; }
# The files a session in the lobby and a level writes, and about how many saves one pass of the churn makes.
save_files=(74327618.json LevelCrownsProgress.json PlayerRankingConfig.json analytics.jsonl prefs.json)
saves_per_churn=15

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

killed=0
for ((run = 1; run <= runs; run++)); do
  # Every ten runs a new player starts, so that kills keep landing in purchases and wins, not only in late levels.
  if ((run % 10 == 1)); then
    rm -rf "$data" && mkdir -p "$data"
  fi
  before=$(level_of)
  if ((run % 2 == 1)); then
    steps=(openat pwrite64 fsync rename)
    step=${steps[RANDOM % 4]}
    nth=$((RANDOM % saves_per_churn + 1))
    rc=0
    how="at $step number $nth of the saves"
    watched=()
    for name in "${save_files[@]}"; do watched+=(-P "$data/$name" -P "$data/$name.tmp"); done
    strace -f --seccomp-bpf -qq -o /dev/null -e trace="$step" -e inject="$step:signal=SIGKILL:when=$nth" "${watched[@]}" \
      "$bench" script "$root/tests/scripts/break/churn.play" --data "$data" --seed "$run" >"$work/churn.log" 2>&1 || rc=$?
    if ((rc == 0)); then how="not at all (the churn ended before $step number $nth)"; else killed=$((killed + 1)); fi
  else
    delay="$((RANDOM % 6)).$((RANDOM % 10))"
    how="after $delay s"
    "$bench" script "$root/tests/scripts/break/churn.play" --data "$data" --seed "$run" >"$work/churn.log" 2>&1 &
    pid=$!
    sleep "$delay"
    kill -9 "$pid" 2>/dev/null && killed=$((killed + 1)) || true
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
  # must be back. Past the lessons, the lobby shows the level.
  if lessons_done; then
    printf 'until Play\nwait 1\nclick Play\nwait 5\nuntil Level %s\n' "$after" >"$work/check.play"
  else
    printf 'until Play\nwait 1\nclick Play\nwait 5\nuntil TutorialOverlay\n' >"$work/check.play"
  fi
  if ! "$bench" script "$work/check.play" --data "$data" --seed "$run" >"$work/check.log" 2>&1; then
    echo "run $run: the start after the kill failed (level $after expected):" >&2
    tail -20 "$work/check.log" >&2
    exit 1
  fi
  if compgen -G "$data/*.broken-*" >/dev/null; then
    echo "run $run: the start after the kill set a file aside:" >&2
    ls "$data" >&2
    exit 1
  fi
  echo "run $run of $runs: killed $how at level $before, started again at level $after" >&2
done
echo "$runs runs, $killed of them killed mid-play: every start read every file and kept the level"
