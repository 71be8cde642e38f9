"""Flies the game in the virtual display with real key presses while the screen is recorded.

The keys go in through the X test extension, the way a keyboard's do, and each press's moment is taken on the
same clock as the recording's frames: the recorder stamps every frame with the wall clock when it grabs it.
Writes the frames (small, for measuring), the recorder's log with each frame's stamp and checksum, and the
moments of the presses to the output folder.
"""
import argparse
import json
import os
import subprocess
import time

from Xlib import X, XK, display as xdisplay
from Xlib.ext import xtest

# Small enough to keep a few minutes of frames, big enough to read the horizon to a fraction of a degree.
WIDTH, HEIGHT = 320, 180


class Keys:
    def __init__(self, name):
        self.d = xdisplay.Display(name)

    def press(self, key, down):
        code = self.d.keysym_to_keycode(XK.string_to_keysym(key))
        xtest.fake_input(self.d, X.KeyPress if down else X.KeyRelease, code)
        self.d.sync()
        return time.time()


def record(display, out):
    return subprocess.Popen(
        ["ffmpeg", "-hide_banner", "-nostdin", "-f", "x11grab", "-framerate", "60", "-video_size", "1280x720",
         "-i", display, "-copyts", "-vf", f"scale={WIDTH}:{HEIGHT}:flags=area,showinfo", "-fps_mode", "passthrough",
         "-f", "rawvideo", "-pix_fmt", "rgb24", os.path.join(out, "frames.rgb")],
        stderr=open(os.path.join(out, "recorder.log"), "w"))


def main():
    a = argparse.ArgumentParser()
    a.add_argument("--display", required=True)
    a.add_argument("--out", required=True)
    a.add_argument("--presses", type=int, default=10)
    a.add_argument("--hold", type=float, default=0.5, help="seconds each measured press is held")
    a.add_argument("--settle", type=float, default=2.5, help="seconds of hands off before each press")
    a.add_argument("--turn", type=float, default=5.0, help="seconds of each held turn")
    a.add_argument("--loiter", type=float, default=2.5, help="seconds of left turn after each round of presses")
    args = a.parse_args()
    keys = Keys(args.display)
    events = []

    def hold(key, seconds, kind):
        down = keys.press(key, True)
        time.sleep(seconds)
        up = keys.press(key, False)
        events.append({"kind": kind, "key": key, "down": down, "up": up})

    recorder = record(args.display, args.out)
    time.sleep(1.5)
    try:
        # Left and right, nose down and up, in turns, so that the aircraft keeps its height; and a quarter turn
        # after each round, so that it flies a square and stays over the battle.
        for _ in range(args.presses):
            for key in ("Left", "Right", "Up", "Down"):
                time.sleep(args.settle)
                hold(key, args.hold, "press")
            hold("Left", args.loiter, "loiter")
        # A long held turn each way, for the smoothness of the picture's motion.
        for key in ("Left", "Right"):
            time.sleep(args.settle)
            hold(key, args.turn, "turn")
        time.sleep(1.0)
    finally:
        for key in ("Left", "Right", "Up", "Down"):
            keys.press(key, False)
        recorder.terminate()
        recorder.wait()
    with open(os.path.join(args.out, "keys.json"), "w") as f:
        json.dump({"width": WIDTH, "height": HEIGHT, "events": events}, f, indent=1)


main()
