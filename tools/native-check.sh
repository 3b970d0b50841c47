#!/usr/bin/env bash
# The natively compiled game against its managed assemblies: every level's route, every kept input
# script on its scene, played headless by both (bin/Release/net10.0/NinjaPath and `dotnet NinjaPath.dll`
# beside it); their summaries must be the same to the byte and report no error. Then the tests that
# start the game (trait Runs=Program: the window, its screenshots, sound out, saves across processes)
# run against the native program. Catches what only the native build can get wrong: a type or member
# the compiler left out, a message without a caller, a native call or signal that behaves otherwise.
#   tools/native-check.sh    after `dotnet build src/Desktop -c Release`; says so and passes where the
#                            Release build is not native (no C compiler, not linux, -p:NativeAot=false)
#   NATIVE_CHECK_KEEP=1 keeps the runs' summaries and saved settings (the folder is printed)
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
trap '[ -n "${NATIVE_CHECK_KEEP:-}" ] || rm -rf "$work"' EXIT
runs="$work/runs.txt"
[ -n "${NATIVE_CHECK_KEEP:-}" ] && echo "native check: runs kept in $work"
for f in content/levels/*.level; do
    name=$(basename "$f" .level)
    echo "$name --headless --scene $name --frames 9000 --route" >> "$runs"
done
# Each kept script on a fresh profile and on a returning player's (the guides read, a purse to spend,
# the quit counter due), so the map, the trees, the shop and the boards are played as well.
cat > "$work/returning.json" <<'JSON'
{ "G11": { "int": 1 }, "Coin": { "int": 22000 }, "DM": { "int": 170 }, "5": { "int": 1 }, "Rate": { "int": 2 },
  "Tanxuat": { "int": 1 }, "AudioValue": { "float": 1 }, "MusicOn": { "int": 1 }, "RateCountDown": { "int": 50 },
  "CotTruyen": { "int": 0 } }
JSON
for f in tests/Game/Scripts/*.txt; do
    name=$(basename "$f" .txt)
    scene=$(grep -o -m1 -- "--scene [A-Za-z0-9]*" "$f" | cut -d' ' -f2 || true)
    echo "$name --headless --scene ${scene:-Title} --frames 3000 --input $PWD/$f" >> "$runs"
    echo "$name+returning --headless --scene ${scene:-Title} --frames 3000 --input $PWD/$f" >> "$runs"
done

# One line of runs.txt: a name, then the arguments. Each side gets a settings file of its own, a copy
# of the returning player's for a name ending so; what each side saved is compared too.
play() {
    local side=$1 name=$2; shift 2
    local settings="$work/$name.$side.settings.json"
    case "$name" in *+returning) cp "$work/returning.json" "$settings" ;; esac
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
    elif [ -f "$work/$name.managed.settings.json" ] &&
         ! cmp -s "$work/$name.native.settings.json" "$work/$name.managed.settings.json"; then
        echo "native check: $name saved other settings"
        { diff "$work/$name.managed.settings.json" "$work/$name.native.settings.json" || true; } | head -20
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
NINJAPATH_PROGRAM="$PWD/$out/NinjaPath" dotnet test tests --filter "Runs=Program" --nologo -v quiet -clp:ErrorsOnly
