#!/usr/bin/env python3
"""The game's start-up, scene changes and memory beside the bare raylib window's, in one command.

Builds the bare window (bench/BareWindow), the game as `dotnet build` makes it, and the published Linux game
(ReadyToRun, and compiled to native code when clang is installed; both with the pictures of the first scenes drawn in,
as the downloads carry them), then runs them in turns, round after round, each
under its own virtual display, and prints the medians side by side with their ratio to the bare window of the same
rounds. Needs the .NET SDK and xvfb-run; Linux only.

    bench/compare.py                 # 7 rounds of first frames, 3 of scene memory and scene changes
    bench/compare.py --rounds 3 --scene-rounds 1 --no-native
    bench/compare.py --before ../old-checkout     # an older tree's published games too, in the same rounds
"""
import argparse
import glob
import os
import re
import shutil
import statistics
import subprocess
import sys
import tempfile

HERE = os.path.dirname(os.path.abspath(__file__))
DISPLAY = ["xvfb-run", "-a", "-s", "-screen 0 1280x720x24"]
QUIET_PLAYER = '{"Consent": 1, "IsWeRated": 1}'
TOUR_SEED = "7"

STARTUP = re.compile(r"^startup: (\d+) ms", re.M)
PEAK = re.compile(r"^peak working set: (\d+) MB", re.M)
FRAMES = re.compile(r"^frame: median ([\d.]+) ms, p99 ([\d.]+) ms", re.M)
VISIT = re.compile(r"^scene '([^']+)': switch frame ([\d.]+) ms, worst of its first second ([\d.]+) ms", re.M)


def main():
    parser = argparse.ArgumentParser(description=__doc__.splitlines()[0])
    parser.add_argument("--rounds", type=int, default=7, help="rounds of first frames (default 7)")
    parser.add_argument("--scene-rounds", type=int, default=3, help="rounds of scene memory and scene changes (default 3)")
    parser.add_argument("--before", help="an older source tree whose published games are measured too")
    parser.add_argument("--walk-rounds", type=int, help="scene rounds that also play the building (default: all)")
    parser.add_argument("--no-build", action="store_true", help="measure what was built last time")
    parser.add_argument("--no-native", action="store_true", help="leave out the game compiled to native code")
    parser.add_argument("--checkout", default=os.path.dirname(HERE), help="the source tree whose game is measured (default: this one)")
    args = parser.parse_args()

    work = tempfile.mkdtemp(prefix="spruce-bench-")
    try:
        checkout = os.path.abspath(args.checkout)
        programs = build(checkout, "", args)
        if args.before:
            before = build(os.path.abspath(args.before), "before: ", args)
            programs.update((name, command) for name, command in before.items() if "published" in name)
        script = os.path.join(work, "tour.script")
        run(["dotnet", os.path.join(HERE, "Spruce.Bench/bin/Release/net10.0/Spruce.Bench.dll"), "--tour-script", script])
        results = measure(programs, scene_names(checkout), script, work, args)
        print_table(programs, results)
    finally:
        shutil.rmtree(work, ignore_errors=True)


def run(command, cwd=None, env=None, timeout=900):
    done = subprocess.run(command, cwd=cwd, env=env, capture_output=True, text=True, timeout=timeout)
    if done.returncode != 0:
        sys.exit(f"failed ({done.returncode}): {' '.join(command)}\n{done.stdout[-2000:]}{done.stderr[-2000:]}")
    return done.stdout


def native_compiler():
    """The clang to link native code with: plain clang, else the newest clang-NN (as Debian names it)."""
    if shutil.which("clang"):
        return []
    versions = sorted(glob.glob("/usr/bin/clang-[0-9]*"), key=lambda p: int(p.rsplit("-", 1)[1]))
    return [f"-p:CppCompilerAndLinker={os.path.basename(versions[-1])}"] if versions else None


def build(checkout, label, args):
    """The programs to measure by name, each as its command."""
    out = os.path.join(checkout, "bench", "out")
    publish = ["dotnet", "publish", os.path.join(checkout, "src/Spruce.Desktop"), "-c", "Release", "-r", "linux-x64", "-v", "quiet"]
    native = None if args.no_native else native_compiler()
    if not args.no_build:
        print(f"building the bare window, the {label}game and the headless bench ...", file=sys.stderr)
        for project in (os.path.join(HERE, "BareWindow"), os.path.join(checkout, "src/Spruce.Desktop"), os.path.join(HERE, "Spruce.Bench")):
            run(["dotnet", "build", project, "-c", "Release", "-m:4", "-v", "quiet"])
        print("publishing the game (ReadyToRun) ...", file=sys.stderr)
        run(publish + ["-o", os.path.join(out, "readytorun")])
        if native is not None:
            print("publishing the game (native) ...", file=sys.stderr)
            run(publish + ["-p:NativeAot=true", *native, "-o", os.path.join(out, "native")])
        # As the downloads have them: with the first scenes' pictures drawn in, where the tree draws them.
        pictures = os.path.join(checkout, "tools/release/draw-first-pictures.sh")
        if os.path.exists(pictures):
            for folder in ("readytorun", "native") if native is not None else ("readytorun",):
                run(["bash", pictures, os.path.join(out, folder)])
    if native is None and not args.no_native and not label:
        print("no clang found: the native game is left out", file=sys.stderr)
    programs = {
        "bare window": ["dotnet", os.path.join(HERE, "BareWindow/bin/Release/net10.0/BareWindow.dll")],
        label + "game (dotnet build)": ["dotnet", os.path.join(checkout, "src/Spruce.Desktop/bin/Release/net10.0/Spruce.dll")],
        label + "published, ReadyToRun": [os.path.join(out, "readytorun/Spruce")],
    }
    if native is not None:
        programs[label + "published, native"] = [os.path.join(out, "native/Spruce")]
    return programs


class Runner:
    """Runs one program under a virtual display with its own data folder and picture cache."""

    def __init__(self, work):
        self.work = work
        self.count = 0
        self.warm_cache = os.path.join(work, "warm-cache")
        # Mesa keeps its compiled shaders under XDG_CACHE_HOME too: one folder for every program, so an empty picture
        # cache does not also mean shaders compiled afresh that the bare window finds ready.
        self.env = dict(os.environ, MESA_SHADER_CACHE_DIR=os.path.join(work, "shaders"))

    def folder(self, name):
        self.count += 1
        path = os.path.join(self.work, f"{name}-{self.count}")
        os.makedirs(path)
        return path

    def game(self, command, options, cache=None):
        data = self.folder("data")
        with open(os.path.join(data, "prefs.json"), "w") as prefs:
            prefs.write(QUIET_PLAYER)
        env = dict(self.env, XDG_CACHE_HOME=cache or self.warm_cache)
        return run(DISPLAY + command + ["--mute", "--stats", "--data-dir", data] + options, env=env)

    def bare(self, command, frames):
        return run(DISPLAY + command + ["--frames", str(frames)], env=self.env)


def number(pattern, text):
    found = pattern.search(text)
    if not found:
        sys.exit(f"no '{pattern.pattern}' in:\n{text}")
    return float(found.group(1))


def scene_names(checkout):
    return sorted(os.path.splitext(os.path.basename(f))[0] for f in glob.glob(os.path.join(checkout, "content/scenes/*.json")))


def worst_changes(text):
    """From a run's visits, the worst frame (switch frame or its first second) of first visits and of later ones, by scene."""
    first, again, seen = {}, {}, set()
    for i, (scene, switch, second) in enumerate(VISIT.findall(text)):
        worst = max(float(switch), float(second))
        if i > 0:
            into = again if scene in seen else first
            into[scene] = max(into.get(scene, 0), worst)
        seen.add(scene)
    return first, again


def measure(programs, scenes, script, work, args):
    runner = Runner(work)
    games = [name for name in programs if name != "bare window"]
    results = {}

    def note(row, program, value):
        results.setdefault(row, {}).setdefault(program, []).append(value)

    # Every scene's pictures drawn once at the window's size: the cache a returning player has.
    runner.game(programs[games[0]], ["--scene-changes", str(len(scenes))])

    for round_ in range(args.rounds):
        print(f"first frames, round {round_ + 1} of {args.rounds} ...", file=sys.stderr)
        text = runner.bare(programs["bare window"], 60)
        note("first frame, warm cache (ms)", "bare window", number(STARTUP, text))
        note("first frame, empty cache (ms)", "bare window", number(STARTUP, text))
        for name in games:
            text = runner.game(programs[name], ["--frames", "60"])
            note("first frame, warm cache (ms)", name, number(STARTUP, text))
            text = runner.game(programs[name], ["--frames", "60"], cache=runner.folder("empty-cache"))
            note("first frame, empty cache (ms)", name, number(STARTUP, text))

    for round_ in range(args.scene_rounds):
        print(f"scenes, round {round_ + 1} of {args.scene_rounds} ...", file=sys.stderr)
        bare_peak = number(PEAK, runner.bare(programs["bare window"], 120))
        for scene in scenes:
            note(f"peak memory, {scene} (MB)", "bare window", bare_peak)
        for name in games:
            for scene in scenes:
                note(f"peak memory, {scene} (MB)", name, number(PEAK, runner.game(programs[name], ["--scene", scene, "--frames", "120"])))
            changes = ["--scene-changes", str(2 * len(scenes))]
            text = runner.game(programs[name], changes)
            first, again = worst_changes(text)
            frames = FRAMES.search(text)
            # What any frame of this machine costs meanwhile: a shared, busy machine stretches every frame.
            note("all frames of those runs: median / p99 (ms)", name, (float(frames.group(1)), float(frames.group(2))))
            note("direct change, warm cache, worst frame (ms)", name, max(first.values()))
            note("  room list / reception (ms)", name, (first["2. SelectionScene"], first["3. ReceptionScene"]))
            note("direct change, scene seen this run, worst frame (ms)", name, max(again.values()))
            first, _ = worst_changes(runner.game(programs[name], changes, cache=runner.folder("empty-cache")))
            note("direct change, empty cache, worst frame (ms)", name, max(first.values()))
            note("  room list / reception, empty cache (ms)", name, (first["2. SelectionScene"], first["3. ReceptionScene"]))
            if args.walk_rounds is not None and round_ >= args.walk_rounds:
                continue
            # The room list's card into each room, so through the loading screen, and the back key straight back.
            text = runner.game(programs[name], ["--play", script, "--seed", TOUR_SEED])
            visits = [(scene, max(float(a), float(b))) for scene, a, b in VISIT.findall(text)[1:]]
            lists = [i for i, (scene, _) in enumerate(visits) if scene == "2. SelectionScene"][1:]
            note("through the loading screen (room cards), worst frame (ms)", name, max(w for i, (_, w) in enumerate(visits) if i not in lists))
            note("back key from a room to the room list, worst frame (ms)", name, max(visits[i][1] for i in lists))
    return results


def cell(values, floor):
    if isinstance(values[0], tuple):
        return " / ".join(f"{statistics.median(v[i] for v in values):.0f}" for i in range(len(values[0])))
    median = statistics.median(values)
    if floor is None:
        return f"{median:.0f}"
    # The ratio of each round's pair, so a machine that drifts between rounds still compares like with like.
    ratios = [v / f for v, f in zip(values, floor)]
    return f"{median:.0f} ({statistics.median(ratios):.2f}x)"


def print_table(programs, results):
    names = list(programs)
    rows = [["", *names]]
    for row, by_program in results.items():
        floor = by_program.get("bare window") if row.startswith(("first frame", "peak memory")) else None
        rows.append([row, *(cell(by_program[n], floor if n != "bare window" else None) if n in by_program else "-" for n in names)])
    widths = [max(len(r[i]) for r in rows) for i in range(len(rows[0]))]
    print()
    print("medians; in brackets the median of each round's ratio to the bare window")
    for i, r in enumerate(rows):
        print("| " + " | ".join(c.ljust(w) for c, w in zip(r, widths)) + " |")
        if i == 0:
            print("|" + "|".join("-" * (w + 2) for w in widths) + "|")


if __name__ == "__main__":
    main()
