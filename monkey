#!/usr/bin/env bash
# ./monkey play|fleet|kills [options]: the seeded random player and the kill run (./monkey --help).
set -euo pipefail
root=$(cd "$(dirname "${BASH_SOURCE[0]}")" && pwd)
out="$root/tools/Monkey/bin/Release/net10.0"
stamp="$root/tools/Monkey/obj/.built"
mkdir -p "$(dirname "$stamp")"
if [ ! -f "$stamp" ] || [ ! -f "$out/Monkey.dll" ] || [ -n "$(find "$root/src" "$root/tools/Monkey" "$root"/Directory.*.props \
        \( -name bin -o -name obj \) -prune -o -type f ! -name '*.sh' -newer "$stamp" -print -quit)" ]; then
    log=$(mktemp)
    if ! dotnet build "$root/tools/Monkey/Monkey.csproj" -c Release -nologo >"$log" 2>&1; then
        grep -E 'error' "$log" | sort -u >&2 || cat "$log" >&2
        rm -f "$log"
        exit 1
    fi
    rm -f "$log"
    touch "$stamp"
fi
exec dotnet "$out/Monkey.dll" "$@"
