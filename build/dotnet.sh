#!/usr/bin/env bash
# Checks that the .NET SDK is present; sourced by the top-level commands.
if ! command -v dotnet >/dev/null; then
  echo "The .NET 10 SDK is missing: install it from your system's packages or the .NET site, then run again." >&2
  exit 1
fi
export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1 DOTNET_SKIP_FIRST_TIME_EXPERIENCE=1
