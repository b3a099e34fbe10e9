#!/usr/bin/env bash
# Plays a built or published game in a real window under a private Xvfb (which has no sound device), under a
# decimal-comma culture, started from another working folder: resizes the window, minimizes and restores it,
# and checks that it is still drawing and answering, then closes it with SIGTERM.
#   tools/Monkey/window-robust.sh GAME [WORK]     GAME is the Kerbside executable or Kerbside.dll
# Prints one "pass NAME" or "fail NAME" line per check.
set -uo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
game=$1
work=${2:-$(mktemp -d)}
mkdir -p "$work"
unset DISPLAY
XVFB_SCREEN=1920x1080x24
. "$root/tools/Playtest/xvfb.sh"
start_xvfb || { echo "fail xvfb"; exit 1; }
run=("$game"); [[ "$game" == *.dll ]] && run=(dotnet "$game")

cd /
# Starts the game and waits for its window; false when the game ended first or none came.
open_window() {
    LANG=de_DE.UTF-8 LC_ALL=de_DE.UTF-8 "${run[@]}" --data "$work/data with spaces" --scene Garage >"$work/game.log" 2>&1 &
    pid=$!
    window=""
    for _ in $(seq 600); do
        window=$(xdotool search --onlyvisible --name Kerbside 2>/dev/null | head -n1)
        [ -n "$window" ] && return 0
        kill -0 $pid 2>/dev/null || break
        sleep 0.1
    done
    kill -KILL $pid 2>/dev/null; wait $pid 2>/dev/null
    return 1
}
# Software OpenGL on a loaded machine now and then fails to start a context (the game ends at once): one more try.
if ! open_window; then
    echo "note: no window at the first try; the game printed:"
    tail -n 5 "$work/game.log" | sed 's/^/    /'
    open_window || { echo "fail a window opens"; tail -n 20 "$work/game.log"; exit 1; }
fi
echo "pass a window opens"
# With no sound device the game says so once and plays on in silence; the checks below show that it plays on.
grep -q "no sound device" "$work/game.log" && echo "info: no sound device here; the game plays in silence"

shot() { xwd -root -silent | convert xwd:- "$1"; }
spread() { convert "$1" -colorspace Gray -format '%[fx:standard_deviation]' info:; }
alive() { if kill -0 $pid 2>/dev/null; then echo "pass $1"; else echo "fail $1 (the game ended)"; tail -n 20 "$work/game.log"; exit 1; fi; }
sleep 12
xdotool key --window "$window" Return
sleep 3
shot "$work/start.png"

for size in "800 600" "1600 900" "640 1000" "1280 720"; do
    xdotool windowsize --sync "$window" $size 2>/dev/null
    sleep 2
    alive "resized to ${size/ /x}"
done
shot "$work/resized.png"
awk "BEGIN { exit !($(spread "$work/resized.png") > 0.02) }" && echo "pass the picture after resizing is not blank" || echo "fail the picture after resizing is not blank"

xdotool windowminimize --sync "$window" 2>/dev/null
sleep 3
alive "minimized"
xdotool windowmap --sync "$window" 2>/dev/null; xdotool windowactivate --sync "$window" 2>/dev/null; xdotool windowfocus "$window" 2>/dev/null
sleep 3
alive "restored"
shot "$work/restored.png"
awk "BEGIN { exit !($(spread "$work/restored.png") > 0.02) }" && echo "pass the picture after restoring is not blank" || echo "fail the picture after restoring is not blank"

kill -TERM $pid
for _ in $(seq 100); do kill -0 $pid 2>/dev/null || break; sleep 0.1; done
if kill -0 $pid 2>/dev/null; then kill -KILL $pid; echo "fail the game closes on SIGTERM"
else wait $pid; code=$?; [ $code = 0 ] && echo "pass the game closes on SIGTERM" || echo "fail the game closes on SIGTERM (exit $code)"; fi
grep -iE "exception" "$work/game.log" | head -n 5 | sed 's/^/    /'
grep -qiE "exception" "$work/game.log" && echo "fail no exception" || echo "pass no exception"
