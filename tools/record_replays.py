#!/usr/bin/env python3
"""Plays one playthrough of a game through the real window, the pointer and keys sent from outside with xdotool
(never the built-in players), while the program records it; the test fixtures in tests/Module.Tests/replays were
made with it. Run under a virtual screen of its own:

    Xvfb -displayfd 3 -screen 0 1280x1024x24 -noreset -nolisten tcp 3>/tmp/display &
    DISPLAY=:$(cat /tmp/display) tools/record_replays.py PROGRAM GAME SEED OUT.replay [more options...]
    gzip -9 -c OUT.replay > tests/Module.Tests/replays/NAME.replay.gz

GAME is Snuke, Garble or BubbleOil; the fixtures use seeds 7, 11 and 11. The moves are read off the screens as
they look at those seeds; a change of what a game shows first may want them read again (take screenshots with
--screenshot PATH@FRAME among the more options)."""
import os, random, subprocess, sys, tempfile, time

program, game, seed, out = sys.argv[1:5]
settings = os.path.join(tempfile.mkdtemp(prefix='replay-'), 'settings.json')
proc = subprocess.Popen([program, '--game', game, '--seed', seed, '--settings', settings, '--mute', '--record', out,
                         '--exit-after-report', '--frames', '200000', *sys.argv[5:]])


def x(*args):
    subprocess.run(['xdotool', *map(str, args)], check=True)


window = subprocess.run(['xdotool', 'search', '--sync', '--onlyvisible', '--pid', str(proc.pid)],
                        capture_output=True, text=True, check=True).stdout.split()[0]


def at(px, py):
    x('mousemove', '--window', window, px, py)


def click(px, py):
    at(px, py)
    time.sleep(0.1)
    x('click', 1)


def drag(a, b, steps=6, hold=0.05):
    at(*a)
    time.sleep(0.05)
    x('mousedown', 1)
    for i in range(1, steps + 1):
        time.sleep(hold)
        at(a[0] + (b[0] - a[0]) * i // steps, a[1] + (b[1] - a[1]) * i // steps)
    time.sleep(0.1)
    x('mouseup', 1)


def alive():
    return proc.poll() is None


def answer_until_done(limit):
    """Taps the quiz's second answer, then its first, until the report ends the run."""
    end = time.time() + limit
    while alive() and time.time() < end:
        for spot in [(225, 391), (225, 287)]:
            if not alive():
                break
            click(*spot)
            time.sleep(1.5)


def garble(rnd):
    cx, cy = (lambda c: 47 + 59 * c), (lambda r: 234 + 59 * r)
    # Two swaps read off the opening board, then swipes anywhere until the clock has run out.
    drag((cx(2), cy(1)), (cx(2), cy(2)))
    time.sleep(1.5)
    drag((cx(1), cy(6)), (cx(0), cy(6)))
    time.sleep(1.5)
    start = time.time()
    while alive() and time.time() - start < 64:
        c, r = rnd.randrange(7), rnd.randrange(9)
        dc, dr = rnd.choice([(1, 0), (-1, 0), (0, 1), (0, -1)])
        if 0 <= c + dc < 7 and 0 <= r + dr < 9:
            drag((cx(c), cy(r)), (cx(c + dc), cy(r + dr)))
        time.sleep(0.9)


def snuke(rnd):
    time.sleep(1)
    at(400, 220)
    x('key', 'space')
    time.sleep(2.5)
    # Back along the row the first fruit lies on, then turns until a wall.
    for key in ['Up', 'Right', 'Down', 'Right']:
        x('key', key)
        time.sleep(0.2)
    time.sleep(3)
    for key in ['Up', 'Left', 'Down', 'Left', 'Up', 'Right', 'Up']:
        if not alive():
            break
        x('key', key)
        time.sleep(0.9)
    time.sleep(8)


def bubble(rnd):
    click(225, 400)  # the tutorial's two pages
    time.sleep(0.8)
    click(225, 400)
    time.sleep(2.5)

    def shoot():
        drag((225, 470), (225 + rnd.randrange(-170, 171), 380 + rnd.randrange(-40, 41)), steps=5)

    for _ in range(6):
        if not alive():
            break
        shoot()
        time.sleep(0.8)
        key = rnd.choice(['a', 'd'])
        x('keydown', key)
        time.sleep(0.3)
        x('keyup', key)
        time.sleep(1.0)
    x('key', 'p')  # the pause popup, and on again
    time.sleep(2.0)
    x('key', 'Escape')
    time.sleep(2.0)
    for _ in range(8):
        if not alive():
            break
        shoot()
        time.sleep(2.0)
    time.sleep(3)


time.sleep(1.5)
click(225, 400)  # the fact screen: a touch goes on
time.sleep(1.5)
{'Garble': garble, 'Snuke': snuke, 'BubbleOil': bubble}[game](random.Random(int(seed)))
answer_until_done(120)
proc.wait(timeout=120)
sys.exit(proc.returncode)
