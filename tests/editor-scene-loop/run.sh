#!/bin/bash
# The loop between the editor and the scene of characters, played in the real window under Xvfb over three runs
# of the app on one data folder: save, place, restart, save again, edit, quit, restart, load, delete.
# After every step it keeps what the user saw, the store's records at that moment and the slot pictures, and puts
# them side by side in OUT/step-N.png (records in OUT/step-N.txt). Needs xvfb-run, sqlite3, python3, ImageMagick.
#
#   tests/editor-scene-loop/run.sh [OUT]        (default OUT: /tmp/tavorine-editor-scene-loop)
set -euo pipefail
cd "$(dirname "$0")/../.."
OUT=${1:-/tmp/tavorine-editor-scene-loop}
DATA=$OUT/data
rm -rf "$OUT" && mkdir -p "$OUT" "$DATA"
dotnet build src/Tavorine -v quiet -nologo > "$OUT/build.log"
HERE=tests/editor-scene-loop
FONT=src/Tavorine.Engine.Raylib/assets/fonts/MPLUSRounded1c-Regular.ttf

# One run of the app. Arguments: run name, then "T=step" pairs (the screenshot of that step is taken at T), then the
# --tap / --type values and the quit time. The store and the slot pictures are read as each screenshot appears.
run() {
    local name=$1 steps=$2 taps=$3 typing=$4 quit=$5 shots=""
    for pair in $steps; do shots+="${pair%%=*}=$OUT/${pair#*=}.png;"; done
    xvfb-run -a -s "-screen 0 1280x1024x24" dotnet run --project src/Tavorine --no-build -- \
        --data-dir "$DATA" --silent --start-screen Editor \
        --tap "$taps" --type "$typing" --shots "$shots" --quit-after "$quit" > "$OUT/$name.log" 2>&1 &
    local app=$!
    for pair in $steps; do
        local step=${pair#*=}
        until [ -s "$OUT/$step.png" ] || ! kill -0 $app 2>/dev/null; do sleep 0.1; done
        if [ ! -s "$OUT/$step.png" ]; then
            echo "the app ended before the step $step; see $OUT/$name.log" >&2
            exit 1
        fi
        python3 "$HERE/records.py" "$DATA" > "$OUT/$step.txt"
        mkdir -p "$OUT/$step-slots" && cp "$DATA"/*.JPG "$OUT/$step-slots/" 2>/dev/null || true
    done
    wait $app
}

# Run 1: a first start. Close the tutorial, dress the character, save it as "Mika"; the saved message leads to
# the scene, where a tap on Mika's picture places her. The app closes in the scene.
run first "10.5=step-1-save 13=step-2-place" \
    "3=btnEmpezar;4=Btnboca;5=boca_3;6=Btnojos;7=ojos_5;8=btnMenu;8.5=menu_save;11=btnOk;12=icon" \
    "9.2=Mika{Enter}" 14

# Run 2: the restart opens in the scene. Save from the menu: the editor comes back with the character being
# edited, the name is asked, and the overwrite is confirmed. Then back in the editor, the mouth is changed and
# the app closes in the editor.
run second "3=step-3-restart 7.5=step-4-save-again 13=step-5-edit" \
    "4=btnMenu;4.5=menu_save;6=btnConfirmar;8=btnOk;10=btnMenu;10.5=menu_editor;11.2=Btnboca;12=boca_7" \
    "5=Mika{Enter}" 14

# Run 3: the restart opens in the editor with the edited character (after two saves the review question comes
# first, and is answered no). Mika is loaded from the list (the edit was never saved, so the load asks first and
# is confirmed), then deleted.
run third "3=step-6-restart 7=step-7-load 11=step-8-delete" \
    "3.5=btnCancelar;4.5=btnMenu;5=menu_load;6=btnCargar;6.8=btnConfirmar;8=btnMenu;8.5=menu_load;9.5=btnBorrar;10.3=btnConfirmar" \
    "" 12

for txt in "$OUT"/step-*.txt; do
    step=${txt%.txt}
    slots=("$step"-slots/*.JPG)
    [ -e "${slots[0]}" ] || slots=()
    montage -label '%t' "$step.png" "${slots[@]}" -tile x1 -geometry '+12+12' -pointsize 18 -font "$FONT" "$step-side.png" 2>/dev/null \
        || cp "$step.png" "$step-side.png"
    convert "$step-side.png" -resize 'x700>' \( -size 760x -pointsize 15 -font "$FONT" caption:"$(cat "$txt")" \) -gravity north +append "$step-side.png"
done
echo "steps in $OUT: step-N-side.png (what the user saw, then the slot pictures, then the store), step-N.txt"
grep -h '\[Error\]' "$OUT"/first.log "$OUT"/second.log "$OUT"/third.log || echo "no [Error] line in the logs"
