#!/usr/bin/env python3
"""Instant key taps through the X server's test extension (the events `xdotool key` sends: a press and
its release at once), each printed as the wall-clock second it reached the server, for
input-latency.sh. Usage: xtest-taps.py KEYSYM COUNT"""
import ctypes, random, sys, time

keysym_name, count = sys.argv[1], int(sys.argv[2])
x11 = ctypes.CDLL("libX11.so.6")
xtst = ctypes.CDLL("libXtst.so.6")
x11.XOpenDisplay.restype = ctypes.c_void_p
x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
x11.XStringToKeysym.restype = ctypes.c_ulong
x11.XKeysymToKeycode.argtypes = [ctypes.c_void_p, ctypes.c_ulong]
x11.XSync.argtypes = [ctypes.c_void_p, ctypes.c_int]
xtst.XTestFakeKeyEvent.argtypes = [ctypes.c_void_p, ctypes.c_uint, ctypes.c_int, ctypes.c_ulong]
display = x11.XOpenDisplay(None)
if not display:
    sys.exit("no X display")
code = x11.XKeysymToKeycode(display, x11.XStringToKeysym(keysym_name.encode()))
random.seed(7)
for _ in range(count):
    xtst.XTestFakeKeyEvent(display, code, 1, 0)
    xtst.XTestFakeKeyEvent(display, code, 0, 0)
    # Synced: the server has both events when the stamp is taken.
    x11.XSync(display, 0)
    print(f"{time.time():.6f}", flush=True)
    # Spread over the frame, so taps land at every point of it.
    time.sleep(0.2 + random.random() * 0.15)
