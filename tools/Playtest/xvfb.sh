# Starts a private Xvfb when there is no display, and sets DISPLAY to it. Sourced by ./playtest and ./test.
start_xvfb() {
    [ -n "${DISPLAY:-}" ] && return 0
    command -v Xvfb >/dev/null || { echo "Xvfb is needed for a window without a display: apt-get install xvfb" >&2; return 1; }
    local fdfile; fdfile=$(mktemp)
    # -displayfd picks a free display itself, so that runs side by side never collide.
    Xvfb -displayfd 9 -screen 0 "${XVFB_SCREEN:-1920x1080x24}" -nolisten tcp 9>"$fdfile" >/dev/null 2>&1 &
    XVFB_PID=$!
    for _ in $(seq 100); do
        [ -s "$fdfile" ] && break
        sleep 0.05
    done
    [ -s "$fdfile" ] || { echo "Xvfb did not start" >&2; rm -f "$fdfile"; return 1; }
    export DISPLAY=":$(head -n1 "$fdfile")"
    rm -f "$fdfile"
    trap 'kill $XVFB_PID 2>/dev/null' EXIT
}
