#!/usr/bin/env bash
# Checks that the .NET SDK is present; sourced by the top-level commands.
if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is missing: install it from your system's packages or the .NET site, then run again." >&2
  exit 1
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1

# Builds one project in Debug, quietly. ./test builds the whole solution first and then sets GLIMMERDALE_BUILT=1, so
# the checks it runs after skip their own build: one with nothing to do still costs seconds a call.
debug_build() {
  [[ ${GLIMMERDALE_BUILT:-} == 1 ]] && return 0
  dotnet build "$1" -c Debug -nologo -v q -clp:ErrorsOnly
}
