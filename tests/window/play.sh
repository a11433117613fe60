#!/usr/bin/env bash
# Plays the real executable in a real window with real mouse events (xdotool): the tutorial from a new account,
# a restart that must find the board as it was, the goblin step of an account placed at level 16, and on an account
# at level 2 a drop by the outline a drag draws and the won level's moment. What it clicks it finds in the game's
# automation file (--automation: where the buy button, the slots, the goblin and the screens' buttons are, in window
# pixels), and it waits on what the game says there and in its log, never on
# a fixed wait. Each step is checked on what the game leaves behind (its save and its analytics events) and leaves a
# screenshot. Usage: tests/window/play.sh [SCREENSHOT_DIR]  (default /tmp/merge-defense-play)
set -euo pipefail
cd "$(dirname "$0")/../.."

# No display: run under a virtual one, large enough for the 540 x 960 window.
if [ -z "${DISPLAY:-}" ]; then exec xvfb-run -a -s "-screen 0 1280x1024x24" bash "$0" "$@"; fi

shots=$(realpath -m "${1:-/tmp/merge-defense-play}")
exe=src/Desktop/bin/Debug/net10.0/MergeDefense
work=$(mktemp -d /tmp/merge-defense-play.XXXXXX)
rm -rf "$shots" && mkdir -p "$shots"
[ -x "$exe" ] || { echo "FAIL: $exe is missing; build it first: dotnet build src/Desktop"; exit 1; }

readonly W=540 H=960
# shellcheck source=tests/window/drive.sh
source tests/window/drive.sh
trap '[ -n "$pid" ] && kill "$pid" 2>/dev/null; rm -rf "$work"' EXIT

# Share of a region of a screenshot in the won level's warm gold (the coins' figures and icon, the step's glow).
gold_share() {
  convert "$1" -crop "$2" +repage -fx "(r>0.8&&g>0.6&&b<0.6)?1:0" -colorspace Gray -format "%[fx:mean]" info: 2>/dev/null
}
# The won level's moment, from one screenshot: the coins rising in the sky and the glow around the level strip's step.
moment_shows() {
  local frame="$work/moment.png" coins glow
  import -window "$win" "$frame" 2>/dev/null || return 1
  coins=$(gold_share "$frame" 160x44+200+212) || return 1
  glow=$(gold_share "$frame" 60x8+240+168) || return 1
  awk -v c="$coins" -v g="$glow" 'BEGIN { exit !(c > 0.05 && g > 0.2) }'
}
moment_gone() {
  local frame="$work/moment.png" coins
  import -window "$win" "$frame" 2>/dev/null || return 1
  coins=$(gold_share "$frame" 160x44+200+212) || return 1
  awk -v c="$coins" 'BEGIN { exit !(c < 0.01) }'
}
level_saved() { [ "$(saved_level 2>/dev/null)" = "$1" ]; }
saved_level() {
  python3 - "$data/UserData" <<'PY2'
import json, sys
print(json.load(open(sys.argv[1], encoding="utf-8"))["dataInfo"][0]["leveleId"])
PY2
}

# The outline a drag draws on SLOT ("x y w h MARK LIT"), once it shows; outline_is SLOT MARK LIT waits on it.
outline_of() { python3 "$where" "$data.where.json" outline "$1"; }
outline_is() { local o; o=$(outline_of "$1") || return 1; [ "$(echo "$o" | cut -d' ' -f5-)" = "$2 $3" ]; }
no_outline() { ! outline_of "$1" >/dev/null; }

# Drags the soldier on FROM over the slot TO and drops it just inside the outline's upper left corner, once the
# outline the drag draws there is lit: the drop lands by what the player sees, not at the slot's middle.
drop_by_outline() {
  local from x1 y1 ox oy ow oh x y
  from=$(find_point "$1") || fail "$1 is not shown"
  read -r x1 y1 <<<"$from"
  xdotool mousemove --window "$win" "$x1" "$y1"; next_frame
  xdotool mousedown 1; next_frame
  wait_for 5 "the drag outlines $2 as open" outline_is "$2" Open false
  read -r ox oy ow oh _ <<<"$(outline_of "$2")"
  x=$((ox + ow / 8 + 1)); y=$((oy + oh / 8 + 1))
  xdotool mousemove --window "$win" $(((x1 + x) / 2)) $(((y1 + y) / 2)); next_frame
  xdotool mousemove --window "$win" "$x" "$y"; next_frame
  wait_for 5 "the outline of $2 lights up under the pointer" outline_is "$2" Open true
  xdotool mouseup 1; next_frame
}

echo "screenshots: $shots"

# --- A new player, an empty data folder ---
mkdir -p "$work/new"
begin "window-opens";     start "$work/new"; pass

begin "first-buy";        click buy
wait_for 5 "a soldier is bought" has_events Game_BtnClick_Buy 1
save_now; expect_saved "steps=[1] pieces=[(1, 0, 0)]"; pass

begin "drag-to-building"; drag chess0 building0
wait_for 5 "the soldier stands on the building" slot_holds building0 1
save_now; expect_saved "steps=[1, 2] pieces=[(1, 0, 1)]"; pass

begin "second-buy";       click buy
wait_for 5 "a second soldier is bought" has_events Game_BtnClick_Buy 2
save_now; expect_saved "steps=[1, 2, 3] pieces=[(1, 0, 0), (1, 0, 1)]"; pass

begin "merge";            drag chess0 building0
wait_for 5 "the two soldiers merge" has_events Game_Merge 1
save_now; expect_saved "steps=[1, 2, 3, 4] pieces=[(2, 0, 1)]"; pass

begin "quit";             board=$(saved) || fail "the save cannot be read"; quit; expect_saved "$board"; echo "ok   $step"

begin "restart-keeps-board"; start "$work/new"
save_now; expect_saved "$board"; pass
quit

# --- An account placed at level 16 with the first four steps done: the goblin step ---
mkdir -p "$work/goblin"
# No soldiers (the level is neither won nor lost before the goblin comes) and a sturdy building.
cat >"$work/goblin/UserData" <<'JSON'
{"isFirstLoad":1,"mCurrentIdx":0,"mDiamond":0,"mGuideStep":[1,2,3,4],"dataInfo":[{"mThemeId":1,"money":1000,
 "leveleId":16,"buildingLevel":40,"buyLevel":20,"mCurrentBuildingHealth":0,"mMergeCount":40,"mMaxLevel":14,
 "mCharactersInfo":[],"mBossTresures":[]}]}
JSON
# From level 6 an advert prompt that cannot be declined may open over the goblin; with every advert load
# failing it never does, and the goblin's own coin offer opens all the same.
echo '{"adLoadFailureRate":"1"}' >"$work/goblin/settings.json"
begin "level-16-opens";   start "$work/goblin"
wait_for 5 "level 16 is played" says level 16
# Twice the speed: the goblin comes after 150 game seconds, under 40 s.
xdotool key --window "$win" f; pass

begin "goblin-step";      wait_for 60 "the goblin comes and its tutorial step shows" says guide '"Goblin"'; pass

begin "goblin-taps";      for _ in 1 2 3 4 5; do click goblin; done
wait_for 5 "the first tap on the goblin is counted" has_events Game_BtnClick_Goblin 1
wait_for 5 "the fifth tap opens the goblin's coin offer" has_events Game_Goblin_Window 1
pass

begin "goblin-step-saved"; quit
steps=$(saved) || fail "the save cannot be read"; [[ "$steps" == "steps=[1, 2, 3, 4, 5] "* ]] || fail "the save holds '$steps', expected the five steps done"
echo "ok   $step"

# --- An account on level 2 with strong soldiers: a drop by the drawn outline, then a won level's moment ---
mkdir -p "$work/won"
cat >"$work/won/UserData" <<'JSON'
{"isFirstLoad":1,"mCurrentIdx":0,"mDiamond":0,"mGuideStep":[1,2,3,4,5],"dataInfo":[{"mThemeId":1,"money":1000,
 "leveleId":2,"buildingLevel":4,"buyLevel":6,"mCurrentBuildingHealth":0,"mMergeCount":12,"mMaxLevel":9,
 "mCharactersInfo":[{"Level":9,"Position":0,"PositionType":1},{"Level":9,"Position":1,"PositionType":1},
 {"Level":9,"Position":0,"PositionType":0}],"mBossTresures":[]}]}
JSON
begin "level-2-opens";    start "$work/won"
wait_for 5 "level 2 is played" says level 2; pass

begin "drop-by-outline";  drop_by_outline chess0 building2
wait_for 5 "the soldier stands on the building's third slot" slot_holds building2 9
wait_for 5 "the drag's outlines are gone" no_outline building2; pass

begin "level-won-moment"; wait_for 60 "level 2 is won" has_events Level_Finish 1
wait_for 2 "the won level's moment shows (coins rising, the step glowing)" moment_shows; pass

begin "level-won-moment-over"; wait_for 3 "the moment is over" moment_gone
wait_for 5 "the won level is saved" level_saved 3; pass
quit

echo "all steps passed"
