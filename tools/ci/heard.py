#!/usr/bin/python3
"""What a recording of the real window heard: the loudness second by second, and whether each sound of the run is
where it belongs. The recording is what the sound device played, 32-bit float stereo at 48 kHz; the marks file holds
"name seconds" lines, each the time of a moment of the run since the device started.

    heard.py RECORDING MARKS       checks a run that played (menu, level, gun, crash and its radio call); the radio
                                   call is looked for by its own recordings in assets/sound/radio
    heard.py RECORDING --silent    checks a run with the sound switched off
"""
import glob
import subprocess
import sys
import numpy as np

RATE = 48000


def load(path):
    x = np.fromfile(path, dtype="<f4")
    return x[: len(x) // 2 * 2].reshape(-1, 2)


def db(v):
    return 20 * np.log10(max(float(v), 1e-9))


def rms(x):
    return float(np.sqrt(np.mean(np.square(x)))) if len(x) else 0.0


def band(x, lo, hi):
    """The root-mean-square level of one band of a stretch, from its spectrum."""
    mono = x.mean(axis=1)
    if len(mono) < 1024:
        return 0.0
    spectrum = np.abs(np.fft.rfft(mono * np.hanning(len(mono)))) ** 2
    freqs = np.fft.rfftfreq(len(mono), 1 / RATE)
    total = spectrum.sum()
    return float(np.sqrt(spectrum[(freqs >= lo) & (freqs < hi)].sum() / max(total, 1e-30)) * rms(mono))


def stretch(x, start, end):
    return x[max(0, int(start * RATE)): max(0, int(end * RATE))]


def clip(path):
    raw = subprocess.run(["sox", path, "-t", "f32", "-r", str(RATE), "-c", "1", "-"], capture_output=True, check=True).stdout
    return np.frombuffer(raw, dtype="<f4")


def found(recording, take):
    """Where in a mono recording a take sounds, and how alike the two are there (1 for the take itself)."""
    n = 1 << int(np.ceil(np.log2(len(recording) + len(take))))
    lag = np.fft.irfft(np.fft.rfft(recording, n) * np.conj(np.fft.rfft(take, n)), n)[: len(recording)]
    energy = np.concatenate([[0], np.cumsum(recording.astype(np.float64) ** 2)])
    at = np.arange(len(recording))
    near = np.sqrt(energy[np.minimum(at + len(take), len(recording))] - energy[at] + 1e-12)
    likeness = lag / (near * np.linalg.norm(take) + 1e-12)
    best = int(np.argmax(likeness))
    return best / RATE, float(likeness[best])


def main():
    x = load(sys.argv[1])
    seconds = len(x) / RATE
    peak = float(np.abs(x).max()) if len(x) else 0.0
    print(f"heard: {seconds:.1f} s, peak {db(peak):.2f} dBFS, overall {db(rms(x)):.1f} dBFS")
    print("heard: dBFS each second: " + " ".join(f"{db(rms(stretch(x, s, s + 1))):.0f}" for s in range(int(seconds))))
    faults = []
    if sys.argv[2] == "--silent":
        if peak > 1e-4:
            faults.append(f"with the sound off the recording still peaks at {db(peak):.1f} dBFS")
    else:
        marks = {}
        for line in open(sys.argv[2]):
            name, at = line.split()
            marks[name] = float(at)
        # The device opened a little after the program started: the recording ends as the window closes.
        shift = marks.pop("close") - seconds
        marks = {name: at - shift for name, at in marks.items()}
        print(f"heard: the device started {shift:.1f} s after the program")
        if peak >= 1.0:
            faults.append("the mix clips")
        checks = [
            # name, stretch, band, the level it must reach
            ("menu music at Home", (marks["home"] + 1, marks["home"] + 4), (40, 16000), -45),
            ("engine in the level", (marks["strike"] + 0.5, marks["gun"] - 0.2), (40, 1000), -50),
            ("gun while the trigger is held", (marks["gun"] + 0.2, marks["gun_off"]), (1500, 5000), -45),
            ("blast and radio after the crash", (marks["end"] - 3, marks["end"]), (40, 16000), -40),
        ]
        for name, (start, end), (lo, hi), least in checks:
            level = db(band(stretch(x, start, end), lo, hi))
            print(f"heard: {name}: {level:.1f} dBFS in {lo}-{hi} Hz from {start:.1f} to {end:.1f} s")
            if level < least:
                faults.append(f"{name} is missing ({level:.1f} dBFS, wanted {least})")
        gun, before = stretch(x, marks["gun"] + 0.2, marks["gun_off"]), stretch(x, marks["strike"] + 0.5, marks["gun"] - 0.2)
        rise = db(band(gun, 1500, 5000)) - db(band(before, 1500, 5000))
        print(f"heard: the gun lifts 1.5-5 kHz by {rise:.1f} dB")
        if rise < 3:
            faults.append(f"the gun is not heard over the engine ({rise:.1f} dB)")
        # The radio's narrow band (300-3400 Hz) against what is above it, in the seconds after the crash.
        after = stretch(x, marks["end"] - 2.5, marks["end"])
        voice = db(band(after, 300, 3400)) - db(band(after, 5000, 12000))
        print(f"heard: after the crash 300-3400 Hz stands {voice:.1f} dB over 5-12 kHz")
        # The crash's radio call, the mission's last words, is heard before the way home.
        flight = stretch(x, marks["strike"], marks["home_again"]).mean(axis=1)
        calls = [found(flight, clip(take)) for take in sorted(glob.glob("assets/sound/radio/RadioCommandKilled_*.ogg"))]
        at, likeness = max(calls, key=lambda c: c[1])
        print(f"heard: the crash's radio call at {marks['strike'] + at:.1f} s, likeness {likeness:.2f}")
        if likeness < 0.5:
            faults.append(f"the crash's radio call was not heard (likeness {likeness:.2f})")
    for f in faults:
        print("heard: " + f, file=sys.stderr)
    return 1 if faults else 0


if __name__ == "__main__":
    sys.exit(main())
