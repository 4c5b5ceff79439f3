#!/usr/bin/env bash
# Builds the game in Release and opens it; every option is passed on (try --help).
# Installs the Debian packages it needs when they are missing, saying so first.
set -euo pipefail
cd "$(dirname "$0")"

. tools/debian-packages.sh
ensure_debian_packages "${runtime_packages[@]}"

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if ! build=$(dotnet build src/Tarnwick.Desktop -c Release -nologo -clp:ErrorsOnly 2>&1); then
  echo "$build"
  exit 1
fi
exec dotnet artifacts/bin/Tarnwick.Desktop/release/Tarnwick.dll "$@"
