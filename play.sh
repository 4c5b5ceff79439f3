#!/usr/bin/env bash
# Builds the game in Release, compiled ahead for this machine, and opens it; every option is passed on (try --help).
# Installs the Debian packages it needs when they are missing, saying so first.
set -euo pipefail
cd "$(dirname "$0")"

. tools/debian-packages.sh
ensure_debian_packages "${runtime_packages[@]}"

tools/build-program.sh
exec artifacts/play/Tarnwick "$@"
