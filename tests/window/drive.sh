# The window scripts' hands and eyes on the real executable, sourced by tests/window/play.sh and tests/package/check.sh.
# The caller sets exe (the executable), shots (the screenshot folder), W and H (the window's size) and runs from the
# repository's root. What to click is found in the game's automation file (--automation), and every wait is on what
# the game says there and in its log, never a fixed one; a step that does not happen fails with its name, the cause,
# a screenshot and the log's last lines.

readonly where=tests/window/automation.py

pid="" win="" data="" step="" count=0

shot() { import -window "$win" "$1" 2>/dev/null || true; }

begin() { step=$1; count=$((count + 1)); }

pass() {
  local file; file=$(printf '%s/%02d-%s.png' "$shots" "$count" "$step")
  shot "$file"
  echo "ok   $step  ($file)"
}

fail() {
  local file; file=$(printf '%s/%02d-%s-FAILED.png' "$shots" "$count" "$step")
  [ -n "$win" ] && shot "$file"
  echo "FAIL: step '$step' did not happen: $*"
  echo "      screenshot: $file"
  [ -n "$data" ] && [ -f "$data/log.txt" ] && { echo "      last log lines ($data/log.txt):"; tail -n 8 "$data/log.txt" | sed 's/^/        /'; }
  exit 1
}

# wait_for SECONDS WHAT COMMAND...: polls COMMAND every 0.1 s until it succeeds; fails the step when time runs out.
wait_for() {
  local limit=$1 what=$2; shift 2
  local deadline=$((SECONDS + limit))
  until "$@"; do
    [ $SECONDS -lt $deadline ] || fail "$what (waited ${limit} s)"
    sleep 0.1
  done
}

has_events() {
  local n; n=$(grep -c "\"name\":\"$1\"" "$data/analytics/events.jsonl" 2>/dev/null || true)
  [ "${n:-0}" -ge "$2" ]
}
logged() { grep -q "$1" "$data/log.txt" 2>/dev/null; }
logged_more() { [ "$(grep -c "$1" "$data/log.txt" 2>/dev/null || true)" -gt "$2" ]; }

# What the game says in its automation file: a top-level value, the middle of a named element, a slot's level, the frame.
says() { python3 "$where" "$data.where.json" is "$1" "$2"; }
at() { python3 "$where" "$data.where.json" at "$1"; }
frame() { python3 "$where" "$data.where.json" frame 2>/dev/null || echo 0; }
frame_after() { [ "$(frame)" -gt "$1" ]; }
# Waits until the game has drawn at least one more frame (the file is rewritten every few frames).
next_frame() { local f; f=$(frame); wait_for 5 "the game draws its next frames" frame_after "$f"; }
# The middle of NAME once the game shows it clickable.
find_point() { wait_for "${2:-5}" "$1 shows, ready to click" at "$1" >/dev/null; at "$1"; }

# The saved account's tutorial steps and board, as one line: "steps=[1, 2] pieces=[(level, slot, on_building)...]".
saved() {
  python3 - "$data/UserData" <<'PY'
import json, sys
d = json.load(open(sys.argv[1], encoding="utf-8"))
r = d["dataInfo"][0]
pieces = sorted((p["Level"], p["Position"], p["PositionType"]) for p in r["mCharactersInfo"])
print(f"steps={d['mGuideStep']} pieces={pieces}")
PY
}

start() {
  data=$1
  rm -f "$data.where.json"
  "$exe" --data-dir "$data" --window ${W}x${H} --automation "$data.where.json" >"$data.out" 2>&1 &
  pid=$!
  win=""
  wait_for 20 "the window opens" find_window
  wait_for 20 "the main screen shows" says mainScreen true
  local size; size=$(xdotool getwindowgeometry "$win" | awk '/Geometry/ {print $2}')
  [ "$size" = "${W}x${H}" ] || fail "the window is $size, not ${W}x${H}"
  xdotool windowfocus "$win" 2>/dev/null || true
  wait_for 5 "the window has the focus" says focused true
}

find_window() { win=$(xdotool search --all --pid "$pid" --name "Merge Defense" 2>/dev/null | tail -n 1); [ -n "$win" ]; }

# Quits the way a player's system does (SIGTERM: the game saves on the way out) and waits for the process to end.
quit() {
  kill -TERM "$pid"
  local deadline=$((SECONDS + 15))
  while kill -0 "$pid" 2>/dev/null; do
    [ $SECONDS -lt $deadline ] || fail "the game quits on SIGTERM"
    sleep 0.1
  done
  wait "$pid" || fail "the game exits with code 0 on SIGTERM"
  pid=""
}

# Makes the game save by taking the focus away, waits for the new save, then gives the focus back and
# resumes (losing the focus pauses the game after the save).
save_now() {
  local before; before=$(stat -c %i-%Y 2>/dev/null "$data/UserData" || echo none)
  local blurs; blurs=$(grep -c "window lost the focus" "$data/log.txt" || true)
  local focuses; focuses=$(grep -c "window focused" "$data/log.txt" || true)
  xdotool windowfocus "$(xdotool search --maxdepth 0 --name '' | head -n 1)"
  wait_for 5 "the game notices the lost focus" logged_more "window lost the focus" "$blurs"
  wait_for 5 "the game saves when it loses the focus" changed "$data/UserData" "$before"
  wait_for 5 "the game pauses when it loses the focus" says paused true
  xdotool windowfocus "$win"
  wait_for 5 "the game has the focus back" logged_more "window focused" "$focuses"
  xdotool key --window "$win" Escape
  wait_for 5 "Escape resumes the game" says paused false
}
changed() { [ -f "$1" ] && [ "$(stat -c %i-%Y "$1")" != "$2" ]; }
slot_holds() { [ "$(python3 "$where" "$data.where.json" level "$1" 2>/dev/null)" = "$2" ]; }

expect_saved() {
  local now; now=$(saved) || fail "the save cannot be read"
  [ "$now" = "$1" ] || fail "the save holds '$now', expected '$1'"
}

# A click on NAME where the game says it is: press and release in separate frames, as a finger does.
click() {
  local point; point=$(find_point "$1") || fail "$1 is not shown"
  xdotool mousemove --window "$win" $point; next_frame
  xdotool mousedown 1; next_frame
  xdotool mouseup 1; next_frame
}

# A drag from the slot FROM to the slot TO, moving through a few frames.
drag() {
  local from to x1 y1 x2 y2 i
  from=$(find_point "$1") || fail "$1 is not shown"; to=$(find_point "$2") || fail "$2 is not shown"
  read -r x1 y1 <<<"$from"; read -r x2 y2 <<<"$to"
  xdotool mousemove --window "$win" "$x1" "$y1"; next_frame
  xdotool mousedown 1; next_frame
  for i in 1 2 3 4; do
    xdotool mousemove --window "$win" $((x1 + (x2 - x1) * i / 4)) $((y1 + (y2 - y1) * i / 4)); next_frame
  done
  xdotool mouseup 1; next_frame
}
