#!/usr/bin/env python3
"""./run.sh to the first title frame, against the built program started directly, in the same run.

Paired and interleaved: each round starts both, in alternating order, and times from the start of the process to
the line the program prints once its first frame is on the screen. Prints the medians and their ratio.
Run it on a display (or under xvfb-run -a) after one ./run.sh has built the game.
"""
import os
import statistics
import subprocess
import sys
import time

ROOT = os.path.dirname(os.path.dirname(os.path.dirname(os.path.abspath(__file__))))
PROGRAM = os.path.join(ROOT, "src", "SixRooms.Desktop", "bin", "Release", "net10.0", "SixRooms")
ARGS = ["--frames", "1", "--mark-first-frame"]
ROUNDS = int(sys.argv[1]) if len(sys.argv) > 1 else 9


def first_frame(command):
    start = time.perf_counter()
    run = subprocess.Popen(command, cwd=ROOT, stdout=subprocess.PIPE, stderr=subprocess.DEVNULL, text=True)
    for line in run.stdout:
        if line.strip() == "first frame":
            elapsed = time.perf_counter() - start
            break
    else:
        raise SystemExit(f"{command[0]}: no first frame")
    run.wait()
    return elapsed


def main():
    runs = {"run.sh": [], "program": []}
    commands = {"run.sh": [os.path.join(ROOT, "run.sh"), *ARGS], "program": [PROGRAM, *ARGS]}
    first_frame(commands["run.sh"])  # builds when the sources changed; not counted
    for i in range(ROUNDS):
        order = ["run.sh", "program"] if i % 2 == 0 else ["program", "run.sh"]
        for name in order:
            runs[name].append(first_frame(commands[name]))
    script, program = statistics.median(runs["run.sh"]), statistics.median(runs["program"])
    print(f"first title frame, median of {ROUNDS}: ./run.sh {script * 1000:.0f} ms, program {program * 1000:.0f} ms, "
          f"ratio {script / program:.2f}")


main()
