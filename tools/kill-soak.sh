#!/usr/bin/env bash
# Kills the window game with SIGKILL at random moments of play, again and again on one fresh data
# folder, and after every kill checks that nothing the player had is lost: settings.json and every
# other JSON file there parse, Gold never goes down, no damaged file was kept aside, and the SDK's
# save file (data.mnt), once written, is read whole by the save store.
#
# Usage: tools/kill-soak.sh [KILLS]   (default 200; needs xvfb-run, xdotool, xwininfo and python3)
# Prints one summary line; exits 1 when anything was lost or the game ended by itself during play,
# keeping the data folder and the logs. A start refused before its window opens because the X
# server did not answer (exit 4) loses nothing: it is counted apart, said on the error output, and
# another start takes its place. A crash (a start or a game killed by a signal it did not get from
# this script) is a failure, wherever it happens.
set -uo pipefail

kills=${1:-200}
[[ $kills =~ ^[1-9][0-9]*$ ]] || { echo "usage: $0 [KILLS]" >&2; exit 2; }
cd "$(dirname "$0")/.."

if [[ -z ${KILL_SOAK_ON_OWN_DISPLAY:-} ]]; then
    for tool in xvfb-run xdotool xwininfo python3; do
        command -v "$tool" >/dev/null || { echo "kill-soak: $tool is missing (see the README)" >&2; exit 2; }
    done
    dotnet build src/App -c Release -m:2 -nologo -v:q >/dev/null || { echo "kill-soak: the build failed" >&2; exit 1; }
    work=$(mktemp -d "${TMPDIR:-/tmp}/ember-kill-soak.XXXXXX")
    KILL_SOAK_WORK=$work KILL_SOAK_ON_OWN_DISPLAY=1 xvfb-run -a -e "$work/xvfb.log" -s "-screen 0 1280x1024x24" "$0" "$@"
    code=$?
    ((code == 0)) && rm -rf "$work"
    exit $code
fi

app=src/App/bin/Release/net10.0/EmberTurret.dll
work=$KILL_SOAK_WORK
data=$work/data
game_log=$work/game.log
failures=0
max_gold=0
save_checks=0
damaged_seen=0
failed_starts=0
killed=0

fail() {
    failures=$((failures + 1))
    echo "kill-soak: start $start: $*" >&2
}

pause_ms() { sleep "$(printf '%d.%03d' $(($1 / 1000)) $(($1 % 1000)))"; }

random_ms() { echo $(($1 + RANDOM % ($2 - $1 + 1))); }

# A window that closes while it is driven makes xdotool fail; the kill and the checks go on.
xdotool() { command xdotool "$@" 2>>"$work/xdotool.log" || true; }

# A press the desktop input sees: a plain click is over before a frame reads it.
tap() {
    xdotool mousemove "$1" "$2" mousedown 1
    sleep 0.15
    xdotool mouseup 1
}

press_key() {
    xdotool keydown "$1"
    sleep 0.1
    xdotool keyup "$1"
}

game_window() {
    local waited=0 window
    while ((waited < 300)); do
        window=$(command xdotool search --onlyvisible --pid "$1" --name "Ember Turret" 2>/dev/null | head -1) || true
        [[ -n $window ]] && { echo "$window"; return 0; }
        kill -0 "$1" 2>/dev/null || return 1
        sleep 0.1
        waited=$((waited + 1))
    done
    return 1
}

# Taps Battle, adds gold with the debug key and now and then takes the focus away (the game saves
# on focus loss), stopping after a random number of these steps.
play() {
    local window=$1 X=0 Y=0 WIDTH=0 HEIGHT=0 SCREEN=0 steps step
    eval "$(xdotool getwindowgeometry --shell "$window")"
    local battle_x=$((X + WIDTH / 2)) battle_y=$((Y + HEIGHT * 9 / 16))
    local root
    root=$(xwininfo -root | awk '/Window id:/ { print $4 }')
    xdotool windowfocus "$window"
    steps=$((1 + RANDOM % 7))
    for ((step = 0; step < steps; step++)); do
        pause_ms "$(random_ms 100 900)"
        case $step:$((RANDOM % 4)) in
            0:* | *:0) tap "$battle_x" "$battle_y" ;;
            *:1) xdotool windowfocus "$root"; pause_ms "$(random_ms 50 400)"; xdotool windowfocus "$window" ;;
            *) press_key g ;;
        esac
    done
}

# Prints the banked Gold; fails when a JSON file of the data folder does not parse.
read_gold() {
    python3 - "$data" <<'EOF'
import json, pathlib, sys
folder = pathlib.Path(sys.argv[1])
gold = 0
for file in sorted(folder.glob("*.json")):
    try:
        value = json.loads(file.read_bytes())
    except ValueError as error:
        sys.exit(f"{file.name} does not parse: {error}")
    if file.name == "settings.json":
        if not isinstance(value, dict) or not isinstance(value.get("Gold", 0), int):
            sys.exit(f"settings.json holds no whole-number Gold: {file.read_text()[:200]!r}")
        gold = value.get("Gold", 0)
print(gold)
EOF
}

check_after_kill() {
    local gold damaged
    if gold=$(read_gold 2>&1); then
        ((gold >= max_gold)) || fail "Gold went from $max_gold back to $gold"
        ((gold > max_gold)) && max_gold=$gold
    else
        fail "$gold"
    fi
    damaged=$(find "$data" -maxdepth 1 -name '*.damaged-*' | wc -l)
    if ((damaged > damaged_seen)); then
        fail "a damaged file was kept aside: $(cd "$data" && ls -- *.damaged-* | tr '\n' ' ')"
        damaged_seen=$damaged
    fi
    if [[ -f $data/data.mnt ]]; then
        save_checks=$((save_checks + 1))
        dotnet "$app" tools check-save "$data/data.mnt" >/dev/null 2>>"$work/check-save.log" || fail "data.mnt does not read: $(tail -3 "$work/check-save.log")"
    fi
}

started=$SECONDS
start=0
while ((killed < kills && start < 2 * kills)); do
    start=$((start + 1))
    echo "=== start $start" >>"$game_log"
    dotnet "$app" --data-dir "$data" --debug --consent accept >>"$game_log" 2>&1 &
    pid=$!
    window=""
    if window=$(game_window "$pid"); then
        play "$window"
        pause_ms "$(random_ms 0 1500)"
    elif kill -0 "$pid" 2>/dev/null; then
        fail "no game window appeared"
    fi
    if kill -0 "$pid" 2>/dev/null; then
        kill -9 "$pid"
        wait "$pid" 2>/dev/null
        killed=$((killed + 1))
    else
        wait "$pid" 2>/dev/null && code=0 || code=$?
        if ((code > 128)); then
            where="during play"
            [[ -z $window ]] && where="before its window opened"
            fail "the game crashed (signal $((code - 128))) $where: $(tail -n 2 "$game_log" | tr '\n' ' ')"
        elif [[ -z $window && $code == 4 ]]; then
            failed_starts=$((failed_starts + 1))
            echo "kill-soak: start $start: the game ended before its window opened (exit $code): $(tail -n 2 "$game_log" | tr '\n' ' ')" >&2
        elif [[ -z $window ]]; then
            fail "the game ended before its window opened (exit $code): $(tail -n 2 "$game_log" | tr '\n' ' ')"
        else
            fail "the game ended by itself (exit $code) during play"
        fi
    fi
    check_after_kill
done

start=end
((max_gold > 0)) || fail "no Gold was ever banked, so nothing was put at risk"
((killed == kills)) || fail "only $killed of $kills starts could be killed"
echo "kill-soak: $killed kills in $((SECONDS - started)) s, max Gold $max_gold, data.mnt read $save_checks times, starts ended before their window $failed_starts, failures $failures"
if ((failures > 0)); then
    echo "kill-soak: data folder and logs kept in $work" >&2
    exit 1
fi
