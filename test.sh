#!/usr/bin/env bash
# Checks formatting, builds with warnings as errors, checks the content and runs every test.
# Installs the Debian packages it needs when they are missing, saying so first.
set -euo pipefail
cd "$(dirname "$0")"

. tools/debian-packages.sh
# Window tests drive a virtual screen and look at it.
ensure_debian_packages "${runtime_packages[@]}" xvfb xdotool imagemagick

export DOTNET_CLI_TELEMETRY_OPTOUT=1 DOTNET_NOLOGO=1
echo "== format"
dotnet format Tarnwick.slnx --verify-no-changes

echo "== build"
dotnet build Tarnwick.slnx -c Release -warnaserror -nologo -clp:ErrorsOnly

echo "== content check"
dotnet run -c Release --no-build --project tools/Tarnwick.Tools -- content check content

# Window tests need a screen: use the one we have, or a virtual one on the first free display number. The
# playthroughs get a virtual screen of their own and run beside the other projects.
xvfbs=()
trap 'kill "${xvfbs[@]}" 2>/dev/null || true' EXIT
free_display() {
  local n
  for n in $(seq "$1" 160); do
    [ -e "/tmp/.X$n-lock" ] || [ -e "/tmp/.X11-unix/X$n" ] || { echo "$n"; return; }
  done
}
start_display() {
  Xvfb ":$1" -screen 0 1280x720x24 -nolisten tcp >/dev/null 2>&1 &
  xvfbs+=($!)
  # Ready once it answers, not only once its socket is there: a loaded machine can take seconds between the two.
  for _ in $(seq 200); do DISPLAY=":$1" xdotool getdisplaygeometry >/dev/null 2>&1 && break; sleep 0.1; done
}
if [ -z "${DISPLAY:-}" ]; then
  n=$(free_display 91)
  start_display "$n"
  export DISPLAY=":$n"
fi
d=${DISPLAY#*:}; d=${d%%.*}
m=$(free_display $((d + 1)))
start_display "$m"

# The self-contained Linux program, published as a player gets it and started from another folder: it must show its
# first frame and close cleanly when asked to end.
echo "== published program"
published=$(mktemp -d)
dotnet publish src/Tarnwick.Desktop -c Release -r linux-x64 --self-contained -o "$published/Tarnwick" -nologo -clp:ErrorsOnly
(
  cd "$published"
  SDL_AUDIO_DRIVER=dummy ./Tarnwick/Tarnwick --windowed --data-dir "$published/data" >"$published/out.txt" 2>&1 &
  game=$!
  for _ in $(seq 600); do grep -qs "First frame shown" data/tarnwick.log && break; kill -0 "$game" 2>/dev/null || break; sleep 0.1; done
  kill -TERM "$game" 2>/dev/null || true
  code=0; wait "$game" || code=$?
  if [ "$code" -ne 0 ] || ! grep -q "First frame shown" data/tarnwick.log || ! grep -q "Tarnwick closed." data/tarnwick.log || grep -q " ERR " data/tarnwick.log; then
    echo "The published program did not start and close cleanly (exit $code):"; cat out.txt data/tarnwick.log 2>/dev/null
    exit 1
  fi
  grep -h "First frame shown" data/tarnwick.log
)
rm -rf "$published"

echo "== tests"
results=$(mktemp -d)
status=0
run_project() {
  dotnet test "$1" -c Release --no-build --nologo --logger "trx;LogFileName=$2.trx" --results-directory "$results"
}
# The playthroughs, the longest, start first on their own screen; the other projects run one after another meanwhile.
background=""
if [ -d tests/Tarnwick.Playthroughs ]; then
  DISPLAY=":$m" run_project tests/Tarnwick.Playthroughs Tarnwick.Playthroughs > "$results/Tarnwick.Playthroughs.log" 2>&1 &
  background=$!
fi
for project in tests/*/; do
  name=$(basename "$project")
  [ -f "$project/$name.csproj" ] || continue
  grep -q 'Microsoft.NET.Test.Sdk' "$project/$name.csproj" || continue
  [ "$name" = Tarnwick.Playthroughs ] && continue
  run_project "$project" "$name" || status=1
done
if [ -n "$background" ]; then
  wait "$background" || status=1
  cat "$results/Tarnwick.Playthroughs.log"
fi

passed=0; failed=0; skipped=0
for trx in "$results"/*.trx; do
  [ -f "$trx" ] || continue
  counters=$(grep -o '<Counters [^>]*>' "$trx")
  p=$(sed -n 's/.* passed="\([0-9]*\)".*/\1/p' <<<"$counters"); f=$(sed -n 's/.* failed="\([0-9]*\)".*/\1/p' <<<"$counters")
  n=$(sed -n 's/.* notExecuted="\([0-9]*\)".*/\1/p' <<<"$counters")
  passed=$((passed + ${p:-0})); failed=$((failed + ${f:-0})); skipped=$((skipped + ${n:-0}))
done
echo "tests: $passed passed, $failed failed, $skipped skipped"
exit $status
