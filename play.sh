#!/usr/bin/env bash
# Builds the game in Release and opens it; every option is passed on (try --help).
# Installs the Debian packages it needs when they are missing, saying so first.
set -euo pipefail
cd "$(dirname "$0")"

packages=(libgl1 libglx-mesa0 libgl1-mesa-dri libx11-6 libxext6 libxcursor1 libxi6 libxfixes3 libxrandr2 libxss1 libxtst6
  libasound2 libfontconfig1 libicu72 fonts-league-spartan fonts-courier-prime fonts-kaushanscript)
if command -v dpkg-query >/dev/null 2>&1; then
  missing=()
  for p in "${packages[@]}"; do
    dpkg-query -W -f='${Status}' "$p" 2>/dev/null | grep -q 'install ok installed' || missing+=("$p")
  done
  if [ ${#missing[@]} -gt 0 ]; then
    echo "Installing missing Debian packages: ${missing[*]}"
    sudo=""; [ "$(id -u)" -eq 0 ] || sudo="sudo"
    $sudo apt-get update -qq
    DEBIAN_FRONTEND=noninteractive $sudo apt-get install -y -qq "${missing[@]}" >/dev/null
  fi
fi

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
if ! build=$(dotnet build src/Tarnwick.Desktop -c Release -nologo -clp:ErrorsOnly 2>&1); then
  echo "$build"
  exit 1
fi
exec dotnet artifacts/bin/Tarnwick.Desktop/release/Tarnwick.dll "$@"
