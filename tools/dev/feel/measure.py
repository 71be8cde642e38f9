"""Measures a recorded flight: how soon each key shows in the picture, and how evenly the picture moves in a
held turn.

The horizon is found in every new frame: in each column clear of the instruments, the row where the bright sky
gives way to the darker sea or land below, and a line through those rows that ignores the odd column a cloud or
an island led astray. Its height answers the pitch keys. The view stays level in a bank, so the bank keys are read
by the picture sliding sideways, as is its motion in a held turn: by phase correlation of two patches either side
of the aircraft.
"""
import datetime
import json
import os
import re
import sys

import numpy as np

# Columns clear of the side panels and of the aircraft in the middle, rows clear of the top panels and the weapon
# buttons, on the recorded frames' scale (a quarter of 1280 × 720).
SIDE_COLUMNS = np.r_[42:112, 208:278]
TOP, BOTTOM = 22, 118
# A key has visibly answered once the picture has left its course by this much (2 pixels of the window).
HEIGHT_ANSWER_PIXELS = 0.5
SLIDE_ANSWER_PIXELS = 0.5
# In a held turn, the bank and the camera's swing have settled after this long.
TURN_SETTLES_SECONDS = 1.5


def frames_and_stamps(folder, width, height):
    log = open(os.path.join(folder, "recorder.log"), errors="replace").read()
    rows = re.findall(r"n:\s*(\d+) pts:\s*(\d+) .*?checksum:([0-9A-F]+)", log)
    stamps = np.array([int(r[1]) for r in rows], dtype=np.float64) / 1e6
    sums = [r[2] for r in rows]
    raw = np.memmap(os.path.join(folder, "frames.rgb"), dtype=np.uint8, mode="r")
    count = min(len(rows), raw.size // (width * height * 3))
    frames = raw[: count * width * height * 3].reshape(count, height, width, 3)
    # Only a frame that differs from the one before is a new picture from the game; the rest are the recorder
    # grabbing the same picture again.
    new = [0] + [i for i in range(1, count) if sums[i] != sums[i - 1]]
    return frames, stamps[:count], np.array(new)


def luminance(frame):
    f = frame.astype(np.float32)
    return 0.299 * f[..., 0] + 0.587 * f[..., 1] + 0.114 * f[..., 2]


def horizon(frame):
    """The horizon's tilt in degrees (positive: the right end higher) and its height at the middle in rows from
    the top; None when too few columns show one. The haze makes the horizon a soft edge twenty rows deep, so each
    column takes the middle of its steepest fall rather than the single steepest row."""
    lum = luminance(frame)[TOP:BOTTOM, SIDE_COLUMNS]
    kernel = np.exp(-0.5 * (np.arange(-6, 7) / 2.5) ** 2)
    kernel /= kernel.sum()
    smooth = np.apply_along_axis(lambda c: np.convolve(c, kernel, mode="same"), 0, lum)
    drop = np.zeros_like(smooth)
    drop[1:-1] = (smooth[:-2] - smooth[2:]) / 2
    drop[:7] = drop[-7:] = 0
    peak = np.argmax(drop, axis=0)
    strength = drop[peak, np.arange(drop.shape[1])]
    rows = np.arange(drop.shape[0])[:, None]
    weight = np.where(np.abs(rows - peak[None, :]) <= 8, np.clip(drop - 0.3 * strength[None, :], 0, None), 0)
    y = (weight * rows).sum(0) / np.maximum(weight.sum(0), 1e-6) + TOP
    x = SIDE_COLUMNS.astype(np.float64)
    edge = strength > 1.0
    keep = edge
    for _ in range(5):
        if keep.sum() < 30:
            return None
        slope, cut = np.polyfit(x[keep], y[keep], 1)
        miss = np.abs(y - (slope * x + cut))
        keep = edge & (miss < max(0.7, 2.5 * np.median(miss[keep])))
    if keep.sum() < 40:
        return None
    return -np.degrees(np.arctan(slope)), slope * 160.0 + cut


def shift(a, b):
    """How far picture b has moved from picture a, in pixels, by phase correlation with a window; and how well the
    two match at that shift (1 for a perfect match)."""
    win = np.outer(np.hanning(a.shape[0]), np.hanning(a.shape[1]))
    fa, fb = np.fft.fft2((a - a.mean()) * win), np.fft.fft2((b - b.mean()) * win)
    cross = fa.conj() * fb
    corr = np.real(np.fft.ifft2(cross / (np.abs(cross) + 1e-9)))
    peak = np.unravel_index(np.argmax(corr), corr.shape)
    out = []
    for axis, p in enumerate(peak):
        n = corr.shape[axis]
        idx = list(peak)
        idx[axis] = (p - 1) % n
        left = corr[tuple(idx)]
        idx[axis] = (p + 1) % n
        right = corr[tuple(idx)]
        mid = corr[peak]
        d = left - 2 * mid + right
        sub = 0.5 * (left - right) / d if abs(d) > 1e-9 else 0.0
        v = p + sub
        out.append(v - n if v > n / 2 else v)
    return np.array(out), corr[peak]


# Patches either side of the aircraft, whole and their lower halves. In a turn the aircraft swings out into one
# side, or a near cloud fills part of it, and that patch then seems to stand still; so the picture's motion is the
# patch that moved furthest, of those with something to follow (open sky has not).
PATCHES = [np.s_[rows, cols] for cols in (np.s_[42:112], np.s_[208:278]) for rows in (np.s_[TOP:BOTTOM], np.s_[70:BOTTOM])]


def motion(a, b):
    la, lb = luminance(a), luminance(b)
    moves = [shift(la[p], lb[p])[0] for p in PATCHES if la[p].std() > 4 and lb[p].std() > 4]
    return max(moves, key=lambda m: np.hypot(*m)) if moves else np.zeros(2)


def lean(frame):
    """How far the aircraft leans in the picture, in degrees to the left: the line through its red wing tips, found
    either side of its middle. None when the aircraft is not in the middle of the picture (it swings out in a turn)."""
    f = frame[80:140, 90:230].astype(np.int16)
    red = (f[..., 0] > 150) & (f[..., 1] < 110) & (f[..., 2] < 110)
    ys, xs = np.nonzero(red)
    if len(xs) < 30:
        return None
    middle = np.median(xs)
    outer = np.abs(xs - middle) > 15
    left, right = outer & (xs < middle), outer & (xs > middle)
    if left.sum() < 5 or right.sum() < 5:
        return None
    return np.degrees(np.arctan2(ys[left].mean() - ys[right].mean(), xs[right].mean() - xs[left].mean()))


# Which way each key moves the picture: the nose going down lifts the horizon (a smaller row), a left turn slides
# the picture to the right and leans the aircraft to the left.
ANSWER_WAY = {"Up": -1.0, "Down": 1.0, "Left": 1.0, "Right": -1.0}
LEAN_ANSWER_DEGREES = 1.0


def answer(frames, stamps, new, moment, key, window=1.0, read="picture"):
    """Seconds from the moment to the first new frame in which the picture left the course it was on the way the
    key moves it, and stayed off it in the next frame too; or None.

    The course is a line through the last three frames before the moment. The pitch keys are read by the horizon's
    height; the bank keys by how far the picture has slid sideways, since the view stays level in a bank, or, with
    read="aircraft", by the aircraft's lean, which shows a bank first."""
    before = [i for i in new if moment - 1.0 <= stamps[i] < moment][-3:]
    after = [i for i in new if moment <= stamps[i] < moment + window]
    if len(before) < 3 or not after:
        return None
    r = before[-1]
    bank = key in ("Left", "Right")

    def reading(i):
        if read == "aircraft":
            return lean(frames[i])
        if bank:
            return motion(frames[r], frames[i])[1] if i != r else 0.0
        h = horizon(frames[i])
        return None if h is None else h[1]

    course = [reading(i) for i in before]
    if any(c is None for c in course):
        return None
    fit = np.polyfit([stamps[i] - stamps[r] for i in before], course, 1)
    limit = LEAN_ANSWER_DEGREES if read == "aircraft" else SLIDE_ANSWER_PIXELS if bank else HEIGHT_ANSWER_PIXELS

    def off(i):
        now = reading(i)
        return now is not None and ANSWER_WAY[key] * (now - np.polyval(fit, stamps[i] - stamps[r])) > limit

    for n, i in enumerate(after):
        if off(i) and (n + 1 == len(after) or off(after[n + 1])):
            return stamps[i] - moment
    return None


def answers(frames, stamps, new, events):
    """For each press, how soon it showed; and, as a check on the thresholds, how often the picture seemed to
    answer in the quiet third of a second before a press, when nothing was pressed."""
    results, false = {}, {}
    for e in events:
        if e["kind"] != "press":
            continue
        results.setdefault((e["key"], "picture"), []).append(answer(frames, stamps, new, e["down"], e["key"]))
        false.setdefault("picture", []).append(answer(frames, stamps, new, e["down"] - 0.35, e["key"], window=0.3) is not None)
        if e["key"] in ("Left", "Right"):
            results.setdefault((e["key"], "aircraft"), []).append(
                answer(frames, stamps, new, e["down"], e["key"], read="aircraft"))
            false.setdefault("aircraft", []).append(
                answer(frames, stamps, new, e["down"] - 0.35, e["key"], window=0.3, read="aircraft") is not None)
    return results, false


def turns(frames, stamps, new, events):
    """Per held turn: the picture's sideways speed frame to frame while the turn is steady, and the tilt."""
    out = []
    for e in events:
        if e["kind"] != "turn":
            continue
        steady = [i for i in new if e["down"] + TURN_SETTLES_SECONDS <= stamps[i] < e["up"]]
        rates, steps, gaps, tilts = [], [], [], []
        for a, b in zip(steady, steady[1:]):
            dt = stamps[b] - stamps[a]
            move = np.hypot(*motion(frames[a], frames[b]))
            steps.append(move)
            gaps.append(dt)
            rates.append(move / dt)
        for i in steady:
            h = horizon(frames[i])
            if h is not None:
                tilts.append(h[0])
        out.append({"key": e["key"], "rates": np.array(rates), "steps": np.array(steps), "gaps": np.array(gaps),
                    "tilts": np.array(tilts)})
    return out


def key_reads(log_path, events):
    """Seconds from each press to the frame in which the game read it, from the game's own log of keys. The press's
    own moment is taken just after the key went in, so the game may log it a moment before."""
    if not os.path.exists(log_path):
        return []
    reads = []
    for line in open(log_path, errors="replace"):
        m = re.match(r"(\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d+) \[info\] input: key (\w+) down", line)
        if m:
            stamp = datetime.datetime.strptime(m.group(1), "%Y-%m-%d %H:%M:%S.%f").timestamp()
            reads.append((stamp, m.group(2)))
    taken = []
    for e in events:
        if e["kind"] == "press":
            later = [t for t, k in reads if k == e["key"] and e["down"] - 0.05 <= t < e["up"]]
            if later:
                taken.append(max(0.0, later[0] - e["down"]))
    return taken


def spread(values):
    v = np.asarray(values, dtype=np.float64)
    med = np.median(v)
    return v.std() / v.mean(), np.max(np.abs(v - med)) / med


def save_png(frame, path):
    h, w, _ = frame.shape
    with open(path + ".ppm", "wb") as f:
        f.write(b"P6 %d %d 255\n" % (w, h))
        f.write(np.ascontiguousarray(frame).tobytes())
    os.system(f"convert '{path}.ppm' -scale 200% '{path}' && rm '{path}.ppm'")


def main(folder):
    keys = json.load(open(os.path.join(folder, "keys.json")))
    frames, stamps, new = frames_and_stamps(folder, keys["width"], keys["height"])
    events = keys["events"]
    gaps = np.diff(stamps[new]) * 1000.0
    print(f"feel: {len(new)} new frames in {stamps[-1] - stamps[0]:.1f} s recorded, the game's frame every "
          f"{np.median(gaps):.0f} ms (median; 90 % within {np.percentile(gaps, 90):.0f} ms, worst {gaps.max():.0f} ms)")
    late, false = answers(frames, stamps, new, events)
    for read, seemed in false.items():
        print(f"feel: as a check, {read} readings seemed to answer a key never pressed {sum(seemed)} times"
              f" in {len(seemed)} quiet moments")
    taken = key_reads(os.path.join(folder, "game.log"), events)
    if taken:
        print(f"feel: the game read each key {1000 * np.median(taken):.0f} ms after it went down (median),"
              f" worst {1000 * max(taken):.0f} ms")
    shows = {"picture": "the picture turns", "aircraft": "the aircraft leans"}
    for (key, read), values in late.items():
        seen = [v for v in values if v is not None]
        if not seen:
            print(f"feel: {key}: {shows[read]}: no answer seen in {len(values)} presses")
            continue
        print(f"feel: {key}: {shows[read]} {1000 * np.median(seen):.0f} ms after the key (median), worst"
              f" {1000 * max(seen):.0f} ms, {len(seen)} of {len(values)} presses seen")
    for t in turns(frames, stamps, new, events):
        if len(t["rates"]) < 5:
            print(f"feel: held {t['key']}: too few frames to judge ({len(t['rates'])})")
            continue
        cv, worst = spread(t["rates"])
        step_cv, step_worst = spread(t["steps"])
        gap_cv, _ = spread(t["gaps"])
        # A frame's picture shows the world as it was when the frame began, and the screen shows it once it is
        # drawn: the motion in it belongs to the frame before's length, and is judged against that too.
        lag_cv, lag_worst = spread(t["steps"][1:] / t["gaps"][:-1])
        lag_r = np.corrcoef(t["steps"][1:], t["gaps"][:-1])[0, 1]
        print(f"feel: held {t['key']}: the picture moves {np.median(t['rates']):.0f} px/s (of 320) over {len(t['rates'])} frames;"
              f" per-frame speed varies by {100 * cv:.0f} % (worst {100 * worst:.0f} % off the median);"
              f" step per frame varies by {100 * step_cv:.0f} % against frame gaps by {100 * gap_cv:.0f} %;"
              f" against the frame before's gap it varies by {100 * lag_cv:.0f} % (worst {100 * lag_worst:.0f} %), r = {lag_r:.2f};"
              f" the horizon's tilt {np.median(t['tilts']):.1f} deg, within {np.median(np.abs(t['tilts'] - np.median(t['tilts']))):.2f} deg (median)")
    # Pictures to look at: the frames around the first left press, and the middle of the first held turn.
    first = next(e for e in events if e["kind"] == "press")
    for n, i in enumerate([i for i in new if first["down"] - 0.2 <= stamps[i] < first["down"] + 0.4][:6]):
        save_png(frames[i], os.path.join(folder, f"press-{n}-{1000 * (stamps[i] - first['down']):+.0f}ms.png"))
    turn = next((e for e in events if e["kind"] == "turn"), None)
    if turn:
        mid = [i for i in new if stamps[i] >= (turn["down"] + turn["up"]) / 2][:1]
        for i in mid:
            save_png(frames[i], os.path.join(folder, "turn.png"))


main(sys.argv[1])
