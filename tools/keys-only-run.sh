#!/usr/bin/env bash
# Plays the window game with keys alone, as a player without a mouse: under a virtual display of
# its own, xdotool sends only key presses to the game's window (no click, no pointer move). From a
# first start on a fresh data folder it answers the consent sheet, plays a run, gives up at the
# revive offer and claims the doubled reward after one rewarded advert. The game logs where its
# focus ring goes ("Focus on 'NAME'"), and the script follows that line to reach each control.
# It prints one line and exits 0 when the claimed gold is stored, 1 otherwise (keeping the folder).
#   tools/keys-only-run.sh            (needs xvfb-run, xdotool and the Release build: dotnet build -c Release)
# EMBER_PROGRAM=PATH plays another build of the program (the native one, an installed one).
set -euo pipefail
cd "$(dirname "$0")/.."
if [ "${1:-}" != "--inside" ]; then
  exec xvfb-run -a -s "-screen 0 1280x800x24" "$0" --inside
fi

program="${EMBER_PROGRAM:-src/App/bin/Release/net10.0/EmberTurret}"
data="$(mktemp -d)"
log="$data/player.log"
"$program" --data-dir "$data" --seed 1 --ads fill --debug > "$data/console.txt" 2>&1 &
game=$!
trap 'kill "$game" 2>/dev/null || true' EXIT

fail() {
  echo "keys-only run: $1 (data folder kept: $data)"
  exit 1
}

window=""
for _ in $(seq 1 120); do
  window="$(xdotool search --name '^Ember Turret$' 2>/dev/null | head -1 || true)"
  [ -n "$window" ] && break
  kill -0 "$game" 2>/dev/null || fail "the game ended before its window opened"
  sleep 0.5
done
[ -n "$window" ] || fail "no window"
xdotool windowfocus --sync "$window"

key() {
  xdotool key --window "$window" "$1"
  sleep 0.3
}

last_focus() { grep -o "Focus on '[^']*'" "$log" 2>/dev/null | tail -1 | sed "s/Focus on '\(.*\)'/\1/"; }

# Tab until the focus ring rests on the control, then Enter; Tab waits on loading screens meanwhile.
press() {
  for _ in $(seq 1 "${2:-240}"); do
    if [ "$(last_focus)" = "$1" ]; then
      key Return
      return 0
    fi
    key Tab
  done
  fail "the focus never reached '$1' (last: '$(last_focus)')"
}

# Waits (pressing nothing) until the focus ring has moved onto one of the controls named.
wait_focus() {
  for _ in $(seq 1 "$2"); do
    case "|$1|" in *"|$(last_focus)|"*) return 0 ;; esac
    kill -0 "$game" 2>/dev/null || fail "the game ended"
    sleep 0.5
  done
  fail "the focus never moved to one of: $1"
}

press "Accept All Button"
press "Battle Button"
key f
key f
# The ring stays on the battle screen; when the turret falls it moves to the revive offer.
wait_focus "Give Up Button|Video Revive Button|Gem Revive Button" 1200
key Escape
wait_focus "Claim X2 Button|Claim Button" 60
press "Claim X2 Button"
# The rewarded advert pays once its countdown (15 s) has run; then its close button ends it.
for _ in $(seq 1 60); do
  grep -q "ShowRewarded" "$log" && break
  sleep 0.5
done
grep -q "ShowRewarded" "$log" || fail "no rewarded advert was shown"
sleep 17
press "Close Advert" 40

for _ in $(seq 1 60); do
  gold="$(grep -o '"Gold": *[0-9]*' "$data/settings.json" 2>/dev/null | grep -o '[0-9]*$' || true)"
  if [ -n "$gold" ] && [ "$gold" -gt 0 ]; then
    consent="$(test -f "$data/consent.json" && echo answered || echo missing)"
    echo "keys-only run: consent $consent, one rewarded advert, claimed gold $gold, $(grep -c "Focus on" "$log") focus moves, no click"
    rm -rf "$data"
    exit 0
  fi
  sleep 0.5
done
fail "no claimed gold stored"
