#!/usr/bin/env bash
# The published game beside its floors, in one run: publishes the game and the bench ahead (Native AOT), makes the
# content copies, then launches the game and the bench's bare window / bare loop in turns and prints each figure
# beside its target with PASS or FAIL (medians over the turns). Needs python3 and /usr/bin/time; opens its own
# Xvfb when DISPLAY is not set.
#
#   bench/targets.sh [--runs N] [--cpu-runs N] [--content DIR] [--out DIR] [--no-publish]
#
# --content: the content to measure (default: content/); --prune keeps only the catalogue's first two houses and
# their rooms (for a content folder that fails its check in later houses). Exit code 1 when a target is missed.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
runs=5
cpu_runs=3
content="$root/content"
out=""
publish=1
prune=0
while [[ $# -gt 0 ]]; do
    case "$1" in
        --runs) runs=$2; shift 2 ;;
        --cpu-runs) cpu_runs=$2; shift 2 ;;
        --content) content=$(cd "$2" && pwd); shift 2 ;;
        --out) out=$2; shift 2 ;;
        --no-publish) publish=0; shift ;;
        --prune) prune=1; shift ;;
        *) echo "unknown argument: $1" >&2; exit 2 ;;
    esac
done
out=${out:-/tmp/snaglist-targets}
mkdir -p "$out"
out=$(cd "$out" && pwd)

if [[ -z "${DISPLAY:-}" ]]; then
    exec xvfb-run -a -s "-screen 0 1280x1024x24 -noreset" "$0" --runs "$runs" --cpu-runs "$cpu_runs" --content "$content" \
        --out "$out" $([[ $publish == 0 ]] && echo --no-publish) $([[ $prune == 1 ]] && echo --prune)
fi

if [[ $publish == 1 ]]; then
    echo "publishing the game and the bench (Native AOT) into $out ..."
    dotnet publish "$root/src/Snaglist" -c Release -o "$out/game" > "$out/publish-game.log"
    dotnet publish "$root/bench/Snaglist.Bench" -c Release -o "$out/bench" > "$out/publish-bench.log"
fi

# Content copies: the loader's minimum time at 0 (only start-up's work counts), with the street's 6 houses and 100.
python3 - "$content" "$out" "$prune" <<'EOF'
import json, os, re, shutil, sys
source, out, prune = sys.argv[1], sys.argv[2], sys.argv[3] == "1"
def jsonc(path):
    text = open(path).read()
    text = "\n".join(re.sub(r'\s//[^"\n]*$', "", line) for line in text.splitlines() if not line.lstrip().startswith("//"))
    return json.loads(text)
for name, houses in (("c6", 6), ("c100", 100)):
    target = os.path.join(out, name)
    shutil.rmtree(target, ignore_errors=True)
    shutil.copytree(source, target)
    tuning = os.path.join(target, "tuning.json")
    text = open(tuning).read()
    open(tuning, "w").write(re.sub(r'"minLoadingTime"\s*:\s*[0-9.]+', '"minLoadingTime": 0', text))
    if prune:
        catalogue = jsonc(os.path.join(target, "catalogue.json"))
        catalogue["sets"] = catalogue["sets"][:2]
        keep = {level["room"] for s in catalogue["sets"] for level in s["levels"]}
        json.dump(catalogue, open(os.path.join(target, "catalogue.json"), "w"), indent=1)
        for room in os.listdir(os.path.join(target, "rooms")):
            if room.endswith(".json") and room[:-5] not in keep:
                os.remove(os.path.join(target, "rooms", room))
    street = jsonc(os.path.join(target, "street.json"))
    looks = street["houses"]
    if len(looks) > houses:
        sys.exit(f"the street holds {len(looks)} houses, more than {houses}")
    # A longer street: the shipped looks in turn, each house with a seed of its own.
    street["houses"] = [dict(looks[i % len(looks)], seed=i) if i >= len(looks) else looks[i] for i in range(houses)]
    json.dump(street, open(os.path.join(target, "street.json"), "w"), indent=1)
EOF
# The bench's bare loop reads its view from the content beside it: the same content the game measures.
rm -rf "$out/bench/content"
cp -r "$out/c6" "$out/bench/content"

results="$out/results.tsv"
: > "$results"
game="$out/game/snaglist"
bench="$out/bench/Snaglist.Bench"

# One launch of the game to its menu: start-up figures from its status file, peak from /usr/bin/time.
game_start() {
    local label=$1 dir=$2 data
    data=$(mktemp -d)
    /usr/bin/time -f "%M" -o "$out/time.txt" "$game" --size 540x960 --seconds 2 --data-dir "$data" \
        --status-out "$out/status.json" --content "$dir" > "$out/game.log" 2>&1 || true
    rm -rf "$data"
    python3 - "$label" "$out/status.json" "$out/time.txt" >> "$results" <<'EOF'
import json, sys
label, status, peak = sys.argv[1:4]
s = json.load(open(status))
if s.get("fatalError"):
    sys.exit(f"the game failed: {s['fatalError']}")
print(f"{label}\tfirst\t{s['startupFirstFrameMs']}")
print(f"{label}\tinteractive\t{s['startupInteractiveMs']}")
print(f"{label}\tpeak\t{int(open(peak).read().split()[-1]) / 1024:.1f}")
EOF
}

bare_start() {
    /usr/bin/time -f "%M" -o "$out/time.txt" "$bench" --startup-child bare > "$out/bare.log" 2>&1
    awk '$1 == "first-frame" { print "bare\tfirst\t" $2 }' "$out/bare.log" >> "$results"
    echo -e "bare\tpeak\t$(awk '{ v = $NF } END { printf "%.1f", v / 1024 }' "$out/time.txt")" >> "$results"
}

# The whole process's CPU (user + system) over wall for `measure` seconds after `settle` seconds, read from /proc.
settle=8
measure=20
cpu_of() {
    local label=$1
    shift
    "$@" > "$out/cpu.log" 2>&1 &
    local pid=$!
    sleep "$settle"
    local a b t0 t1
    a=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    t0=$(date +%s.%N)
    sleep "$measure"
    b=$(awk '{ print $14 + $15 }' "/proc/$pid/stat")
    t1=$(date +%s.%N)
    wait "$pid" || true
    echo -e "$label\tcpu\t$(echo "$a $b $t0 $t1 $(getconf CLK_TCK)" | awk '{ printf "%.3f", ($2 - $1) / $5 / ($4 - $3) }')" >> "$results"
}

echo "load before: $(uptime)"
for ((i = 1; i <= runs; i++)); do
    echo "start-up and memory, turn $i of $runs ..."
    game_start game6 "$out/c6"
    bare_start
    game_start game100 "$out/c100"
done
# The bare loop draws the first room the built-in player plays, the view it spends most of the measured seconds in.
first_room=$(python3 -c "
import json, re, sys
t = '\n'.join(re.sub(r'\s//[^\"\n]*$', '', l) for l in open('$out/c6/catalogue.json').read().splitlines() if not l.lstrip().startswith('//'))
print(json.loads(t)['sets'][0]['levels'][0]['room'])")
for ((i = 1; i <= cpu_runs; i++)); do
    echo "CPU in play, turn $i of $cpu_runs ..."
    data=$(mktemp -d)
    cpu_of game "$game" --size 540x960 --autoplay --seconds $((settle + measure + 1)) --data-dir "$data" --content "$out/c6"
    rm -rf "$data"
    cpu_of bare "$bench" --play-child "$first_room" $((settle + measure + 1))
done
echo "load after: $(uptime)"

python3 - "$results" "$first_room" <<'EOF'
import statistics, sys
rows = [line.rstrip("\n").split("\t") for line in open(sys.argv[1]) if line.strip()]
def values(label, what):
    return [float(v) for l, w, v in rows if l == label and w == what]
def median(label, what):
    v = values(label, what)
    return statistics.median(v) if v else float("nan")
def spread(label, what):
    v = values(label, what)
    return f"{min(v):.1f}–{max(v):.1f}" if v else "-"
failed = 0
def line(name, figure, floor, limit, unit, how, detail, places=1):
    global failed
    ratio = figure / floor
    ok = ratio <= limit
    failed += not ok
    print(f"{name:<38} {figure:9.{places}f} {unit:<3} vs {floor:9.{places}f} {unit:<3} {ratio:5.2f}x  target {how:<22} {'PASS' if ok else 'FAIL'}  {detail}")
print()
line("first frame drawn", median("game6", "first"), median("bare", "first"), 1.3, "ms", "<= 1.3x bare window",
     f"game {spread('game6', 'first')}, bare {spread('bare', 'first')}")
line("first frame taking input", median("game6", "interactive"), median("bare", "first"), 2.0, "ms", "<= 2x bare window",
     f"game {spread('game6', 'interactive')}")
line("peak memory through the menu", median("game6", "peak"), median("bare", "peak"), 1.5, "MiB", "<= 1.5x bare window",
     f"game {spread('game6', 'peak')}, bare {spread('bare', 'peak')}")
line("CPU in play (cores)", median("game", "cpu"), median("bare", "cpu"), 1.5, "", "<= 1.5x bare loop",
     f"game {' '.join(f'{v:.3f}' for v in values('game', 'cpu'))}, bare loop of {sys.argv[2]} {' '.join(f'{v:.3f}' for v in values('bare', 'cpu'))}", places=2)
line("100 houses: first frame taking input", median("game100", "interactive"), median("game6", "interactive"), 1.1, "ms", "<= 1.1x 6 houses",
     f"100 houses {spread('game100', 'interactive')}")
line("100 houses: peak memory", median("game100", "peak"), median("game6", "peak"), 1.1, "MiB", "<= 1.1x 6 houses",
     f"100 houses {spread('game100', 'peak')}")
sys.exit(1 if failed else 0)
EOF
