#!/usr/bin/python3
"""Writes content/sounds/click.wav, the game's button click: a short soft pop made from scratch.

A sine that drops quickly in pitch (a round "tock") with a few milliseconds of filtered noise on top for the
attack, under a fast exponential decay; 70 ms, 44.1 kHz, mono, 16-bit PCM. The noise is seeded, so a rerun
writes the same bytes.

Usage: /usr/bin/python3 tools/sounds/make_click.py
"""

import math
import random
import struct
import wave
from pathlib import Path

ROOT = Path(__file__).resolve().parents[2]
OUTPUT = ROOT / "content" / "sounds" / "click.wav"
RATE = 44100
LENGTH = 0.07


def samples():
    rng = random.Random(8)
    phase = 0.0
    smoothed = 0.0
    count = int(RATE * LENGTH)
    for i in range(count):
        t = i / RATE
        frequency = 700.0 + 1100.0 * math.exp(-t / 0.012)
        phase += 2.0 * math.pi * frequency / RATE
        body = math.sin(phase) * math.exp(-t / 0.018)
        smoothed += 0.35 * (rng.uniform(-1.0, 1.0) - smoothed)
        attack = smoothed * math.exp(-t / 0.003)
        fade_in = min(1.0, i / (RATE * 0.001))
        fade_out = min(1.0, (count - i) / (RATE * 0.005))
        yield 0.55 * (0.8 * body + 0.5 * attack) * fade_in * fade_out


def main():
    OUTPUT.parent.mkdir(parents=True, exist_ok=True)
    frames = b"".join(struct.pack("<h", int(max(-1.0, min(1.0, s)) * 32767)) for s in samples())
    with wave.open(str(OUTPUT), "wb") as out:
        out.setnchannels(1)
        out.setsampwidth(2)
        out.setframerate(RATE)
        out.writeframes(frames)
    print(f"{OUTPUT.relative_to(ROOT)}: {len(frames) // 2} samples, {OUTPUT.stat().st_size} bytes")


if __name__ == "__main__":
    main()
