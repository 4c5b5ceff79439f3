#!/usr/bin/env bash
# Builds the program as play.sh opens it: in Release, compiled ahead of time for this machine (ReadyToRun), so that
# it starts and loads without first compiling its code. Writes it to artifacts/play; prints the build's errors only.
set -euo pipefail
cd "$(dirname "$0")/.."

case "$(uname -m)" in
  x86_64 | amd64) rid=linux-x64 ;;
  aarch64 | arm64) rid=linux-arm64 ;;
  *) echo "No ahead-of-time build for this processor ($(uname -m)); use: dotnet run -c Release --project src/Tarnwick.Desktop" >&2; exit 1 ;;
esac

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if ! build=$(dotnet publish src/Tarnwick.Desktop -c Release -r "$rid" --self-contained false -o artifacts/play -nologo -clp:ErrorsOnly 2>&1); then
  echo "$build"
  exit 1
fi
