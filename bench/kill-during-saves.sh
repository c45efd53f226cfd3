#!/usr/bin/env bash
# Kills a process that saves preferences without pause with SIGKILL, again and again, and after
# every kill opens the save as the game would: it must always be whole and of one generation.
# Usage: bench/kill-during-saves.sh [rounds]   (default 100; exits 1 at the first torn save)
set -euo pipefail
cd "$(dirname "$0")/.."
rounds=${1:-100}
dotnet build bench/Curbside.Bench -c Release -v quiet --nologo >/dev/null
bench=bench/Curbside.Bench/bin/Release/net10.0/Curbside.Bench.dll
folder=$(mktemp -d)
trap 'rm -rf "$folder"' EXIT
for round in $(seq 1 "$rounds"); do
    dotnet "$bench" --save-soak "$folder" &
    writer=$!
    # Between 0.3 s and 1.2 s: past the start-up, somewhere inside the stream of saves.
    sleep "$(awk -v r="$RANDOM" 'BEGIN { printf "%.2f", 0.3 + (r % 90) / 100 }')"
    kill -9 "$writer"
    wait "$writer" 2>/dev/null || true
    if ! verdict=$(dotnet "$bench" --save-check "$folder"); then
        echo "round $round: $verdict"
        exit 1
    fi
    echo "round $round: $verdict"
done
echo "$rounds kills during saves; the save was never torn"
