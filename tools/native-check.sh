#!/usr/bin/env bash
# The natively compiled game against its managed assemblies: every level's route, every kept input
# script on its scene, played headless by both (bin/Release/net10.0/NinjaPath and `dotnet NinjaPath.dll`
# beside it); their summaries must be the same to the byte and report no error. Then the tests that
# start the game (trait Runs=Program: the window, its screenshots, sound out, saves across processes)
# run against the native program. Catches what only the native build can get wrong: a type or member
# the compiler left out, a message without a caller, a native call or signal that behaves otherwise.
#   tools/native-check.sh    after `dotnet build src/Desktop -c Release`; says so and passes where the
#                            Release build is not native (no C compiler, not linux, -p:NativeAot=false)
set -euo pipefail
cd "$(dirname "$0")/.."
out=src/Desktop/bin/Release/net10.0
if [ ! -x "$out/NinjaPath" ] || [ ! -f "$out/NinjaPath.dll" ]; then
    echo "native check: no Release build in $out" >&2
    exit 1
fi
# The launcher of a managed build is small; the native program holds the whole game.
if [ "$(stat -c %s "$out/NinjaPath")" -lt 4000000 ]; then
    echo "native check: the Release build is not native here; nothing to compare"
    exit 0
fi

work=$(mktemp -d)
trap 'rm -rf "$work"' EXIT
runs="$work/runs.txt"
for f in content/levels/*.level; do
    name=$(basename "$f" .level)
    echo "$name --headless --scene $name --frames 9000 --route" >> "$runs"
done
for f in tests/Game/Scripts/*.txt; do
    name=$(basename "$f" .txt)
    scene=$(grep -o -m1 -- "--scene [A-Za-z0-9]*" "$f" | cut -d' ' -f2 || true)
    echo "$name --headless --scene ${scene:-Title} --frames 3000 --input $PWD/$f" >> "$runs"
done

# One line of runs.txt: a name, then the arguments. Each side gets a settings file of its own.
play() {
    local side=$1 name=$2; shift 2
    local settings="$work/$name.$side.settings.json"
    if [ "$side" = native ]; then
        "$out/NinjaPath" "$@" --settings "$settings" > "$work/$name.$side.json" 2> "$work/$name.$side.err"
    else
        dotnet "$out/NinjaPath.dll" "$@" --settings "$settings" > "$work/$name.$side.json" 2> "$work/$name.$side.err"
    fi
}
export -f play
export out work
while read -r name args; do
    echo "native $name $args"
    echo "managed $name $args"
done < "$runs" | xargs -P "$(nproc)" -L 1 bash -c 'play "$@"' _ || true

failed=0

while read -r name args; do
    if ! cmp -s "$work/$name.native.json" "$work/$name.managed.json"; then
        echo "native check: $name differs"
        { diff "$work/$name.managed.json" "$work/$name.native.json" || true; } | head -20
        failed=1
    elif ! grep -q '"errors": \[\]' "$work/$name.native.json"; then
        echo "native check: $name reports errors"
        head -c 2000 "$work/$name.native.json" || true
        failed=1
    fi
done < "$runs"
count=$(wc -l < "$runs")
if [ "$failed" -ne 0 ]; then
    echo "native check: FAILED"
    exit 1
fi
echo "native check: $count runs alike, native and managed, no errors"
NINJAPATH_PROGRAM="$PWD/$out/NinjaPath" dotnet test tests --filter "Runs=Program" --nologo -v quiet
