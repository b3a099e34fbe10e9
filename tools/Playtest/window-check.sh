#!/usr/bin/env bash
# Starts the real game in a real window under a private Xvfb, gives it mouse and key input through X, and
# checks the picture: not blank, and answering a key and a click; then closes it as a user would.
# Prints one "pass NAME" or "fail NAME" line per check.
set -uo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")/../.." && pwd)
work=${1:-$(mktemp -d)}
mkdir -p "$work"
unset DISPLAY WAYLAND_DISPLAY
XVFB_SCREEN=1280x720x24
. "$root/tools/Playtest/xvfb.sh"
start_xvfb || { echo "fail xvfb"; exit 1; }

check_no_display() {
    local code
    env -u DISPLAY timeout 60 dotnet "$game" --data "$work/no-display" >"$work/no-display.log" 2>&1
    code=$?
    if [ $code = 1 ] && [ "$(wc -l <"$work/no-display.log")" -le 2 ]; then echo "pass no display gives one clear line and exit 1"
    else echo "fail no display gives one clear line and exit 1 (exit $code: $(tail -n 1 "$work/no-display.log"))"; fi
}

game=$(ls "$root"/src/Desktop/bin/Release/net10.0/Kerbside.dll "$root"/src/Desktop/bin/Release/net10.0/*/Kerbside.dll 2>/dev/null | head -n1)
[ -n "$game" ] || { echo "fail the game is built"; exit 1; }
check_no_display
data="$work/window-data"
# Starts the game and waits for its window; says why there is none.
open_window() {
    dotnet "$game" --data "$data" --scene Gallery >"$work/game.log" 2>&1 &
    pid=$!
    window=""
    for _ in $(seq 900); do
        window=$(xdotool search --onlyvisible --name Kerbside 2>/dev/null | head -n1)
        [ -n "$window" ] && return 0
        kill -0 $pid 2>/dev/null || break
        sleep 0.1
    done
    if kill -0 $pid 2>/dev/null; then why="none after 90 s"; kill -KILL $pid 2>/dev/null; wait $pid 2>/dev/null
    else wait $pid; why="the game ended first, exit $?"; fi
    return 1
}
# A game that ends before its window opens is tried once more, and the first try's log is printed either way.
if ! open_window; then
    echo "note: no window at the first try ($why); the game printed:"
    tail -n 20 "$work/game.log" | sed 's/^/    /'
    rm -rf "$data"
    if ! open_window; then
        echo "fail a window opens ($why)"
        tail -n 20 "$work/game.log"
        exit 1
    fi
fi
echo "pass a window opens"

shot() { xwd -root -silent | convert xwd:- "$1"; }
spread() { convert "$1" -colorspace Gray -format '%[fx:standard_deviation]' info:; }
# The first scene takes a few seconds to build, more when the unit tests share the machine.
for _ in $(seq 30); do
    sleep 1
    shot "$work/before.png"
    spread=$(spread "$work/before.png")
    awk "BEGIN { exit !($spread > 0.02) }" && break
done
sleep 1
shot "$work/before.png"
spread=$(spread "$work/before.png")
if awk "BEGIN { exit !($spread > 0.02) }"; then echo "pass the picture is not blank"; else echo "fail the picture is not blank (spread $spread)"; fi

# A first launch asks for consent to the house ads; Enter answers with the sheet's main button.
xdotool windowfocus --sync "$window" 2>/dev/null
xdotool key Return
sleep 2

# The panels of the gallery go with three taps of Tab (to the library's page, the kit's page, then the bare scene)
# and come back with a click on the page switch. Only the area of
# the right-hand panel is compared, where the bodies behind barely show through, so that their motion is not
# taken for an answer.
panel_area() { convert "$1" -crop 360x340+885+230 +repage "$2"; }
differs() { compare -metric AE -fuzz 12% "$1" "$2" null: 2>&1 | cut -d' ' -f1; }
xdotool mousemove --sync 320 200 mousedown 1 mousemove 420 220 mouseup 1
xdotool windowfocus --sync "$window" 2>/dev/null
shot "$work/before.png"; panel_area "$work/before.png" "$work/panel-on.png"
xdotool key Tab
sleep 1
xdotool key Tab
sleep 1
xdotool key Tab
sleep 1.5
shot "$work/after-key.png"; panel_area "$work/after-key.png" "$work/panel-off.png"
changed=$(differs "$work/panel-on.png" "$work/panel-off.png")
if [ "${changed%.*}" -gt 60000 ] 2>/dev/null; then echo "pass a key tap reaches the game"; else echo "fail a key tap reaches the game ($changed pixels changed)"; fi
# A click held as long as a hand holds one: the window reads the button once a frame, and a press and release
# that both fall between two reads of a slow software-GL frame are not seen.
xdotool mousemove --window "$window" --sync 281 61 mousedown 1 sleep 0.15 mouseup 1
sleep 1.5
shot "$work/after-click.png"; panel_area "$work/after-click.png" "$work/panel-back.png"
changed=$(differs "$work/panel-off.png" "$work/panel-back.png")
if [ "${changed%.*}" -gt 60000 ] 2>/dev/null; then echo "pass a click reaches the game"; else echo "fail a click reaches the game ($changed pixels changed)"; fi

# A second game on the same data folder is refused with one clear line.
timeout 60 dotnet "$game" --data "$data" --scene Gallery >"$work/second.log" 2>&1
code=$?
if [ $code != 0 ] && [ $code != 124 ] && [ $code -lt 128 ]; then echo "pass a second game on the same folder is refused"
else echo "fail a second game on the same folder is refused (exit $code)"; fi

kill -TERM $pid
for _ in $(seq 100); do kill -0 $pid 2>/dev/null || break; sleep 0.1; done
if kill -0 $pid 2>/dev/null; then
    kill -KILL $pid
    echo "fail the game closes on SIGTERM"
else
    wait $pid
    code=$?
    if [ $code = 0 ]; then echo "pass the game closes on SIGTERM"; else echo "fail the game closes on SIGTERM (exit $code)"; tail -n 5 "$work/game.log"; fi
fi
