#!/usr/bin/env bash
# The long reliability runs, not part of CI: every fuzzer with 100,000 inputs, the monkey with
# 100,000 events from each start, and 200 kills of the game in its window. Prints the figures.
# Counts can be changed: BRIGHTLINE_FUZZ_INPUTS, BRIGHTLINE_MONKEY_EVENTS, BRIGHTLINE_KILLS;
# a failing monkey or kill run prints its seed (BRIGHTLINE_MONKEY_SEED, BRIGHTLINE_KILL_SEED replay it).
set -uo pipefail
cd "$(dirname "$0")/.."

export BRIGHTLINE_FUZZ_INPUTS="${BRIGHTLINE_FUZZ_INPUTS:-100000}"
export BRIGHTLINE_MONKEY_EVENTS="${BRIGHTLINE_MONKEY_EVENTS:-100000}"
export BRIGHTLINE_KILLS="${BRIGHTLINE_KILLS:-200}"

# The kill and secrets runs need a screen: a virtual one unless one is given.
xvfb_pid=""
if [ -z "${DISPLAY:-}" ] && command -v Xvfb >/dev/null 2>&1; then
  for n in $(seq 121 160); do
    if [ ! -e "/tmp/.X11-unix/X$n" ] && [ ! -e "/tmp/.X$n-lock" ]; then
      Xvfb ":$n" -screen 0 1280x1024x24 -nolisten tcp >/dev/null 2>&1 &
      xvfb_pid=$!
      export DISPLAY=":$n"
      sleep 1
      break
    fi
  done
fi
trap '[ -n "$xvfb_pid" ] && kill "$xvfb_pid" 2>/dev/null' EXIT

log="$(mktemp -t brightline-soak.XXXXXX)"
echo "soak: fuzz $BRIGHTLINE_FUZZ_INPUTS inputs each, monkey $BRIGHTLINE_MONKEY_EVENTS events per start, $BRIGHTLINE_KILLS kills; display ${DISPLAY:-none}; log $log"
dotnet build Brightline.slnx -nologo -v q || exit 1

status=0
start=$SECONDS
for project in tests/Brightline.Game.Tests tests/Brightline.Platform.Desktop.Tests; do
  dotnet test "$project" --no-build --filter "FullyQualifiedName~.Fuzz.|FullyQualifiedName~.Reliability." \
    --logger "console;verbosity=detailed" >>"$log" 2>&1 || status=1
done

echo "--- figures"
grep -E "^ .*(events,|kills in|frames in)" "$log" | sed 's/^ */  /'
echo "--- results"
grep -E "^\s*(Total tests|Passed|Failed|Skipped):|^\s*Failed [A-Z]" "$log" | sed 's/^ */  /'
grep -E -A3 "^\s*Failed [A-Z]" "$log" | grep -E "seed|Error Message" | sed 's/^ */  /' || true
echo "soak took $((SECONDS - start)) s"
exit $status
