#!/usr/bin/env bash
# Starts the Release window game STARTS times, each on a fresh virtual X server of its own with no
# other client (`xvfb-run -a`, the README's first command under a bare server), for one frame, and
# counts how the starts ended: drawn (exit 0), refused for no display (exit 4), crashed (killed by
# a signal, such as SIGSEGV) or failed otherwise.
#
# Usage: tools/fresh-x-starts.sh [STARTS]   (default 200; needs xvfb-run)
# Prints one summary line; exits 1 when any start crashed or failed.
set -uo pipefail

starts=${1:-200}
[[ $starts =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [STARTS]" >&2; exit 2; }
cd "$(dirname "$0")/.."
command -v xvfb-run >/dev/null || { echo "fresh-x-starts: xvfb-run is missing (see the README)" >&2; exit 2; }
dotnet build src/App -c Release -m:2 -nologo -v:q >/dev/null || { echo "fresh-x-starts: the build failed" >&2; exit 1; }

app=src/App/bin/Release/net10.0/EmberTurret.dll
work=$(mktemp -d "${TMPDIR:-/tmp}/ember-fresh-x.XXXXXX")
drawn=0 no_display=0 crashed=0 failed=0
started=$SECONDS
for ((start = 1; start <= starts; start++)); do
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet "$app" --frames 1 --data-dir "$work/data" --consent accept >"$work/last.log" 2>&1
    code=$?
    if ((code == 0)); then
        drawn=$((drawn + 1))
    elif ((code == 4)); then
        no_display=$((no_display + 1))
    elif ((code > 128)); then
        crashed=$((crashed + 1))
        echo "fresh-x-starts: start $start crashed (signal $((code - 128))): $(tail -n 2 "$work/last.log" | tr '\n' ' ')" >&2
    else
        failed=$((failed + 1))
        echo "fresh-x-starts: start $start failed (exit $code): $(tail -n 2 "$work/last.log" | tr '\n' ' ')" >&2
    fi
done
echo "fresh-x-starts: $starts starts in $((SECONDS - started)) s: drawn $drawn, no display $no_display, crashed $crashed, failed $failed"
rm -rf "$work"
((crashed == 0 && failed == 0))
