#!/usr/bin/env python3
"""Measures a game's launch from outside its process, as a player meets it: the window's picture every 100 ms and the
process's resident memory from /proc, on a virtual screen of its own, with clicks given through the window system.

outside.py PROGRAM DATA OUT [--seconds S] [--like REF] [--click X,Y@T ...] [--answer X,Y --home REF [--stand-in REF]]
           [--hold X,Y@T] [--keep DIR] [-- ARGS]
  PROGRAM  the executable (a release's Torvane); DATA its data folder (empty for a first start)
  OUT      a folder for the shots (shot-NNNN.rgb) and timeline.tsv
  --like   a shot (.rgb, as this script keeps them) of the screen awaited: prints the first shot within 3 % of it
  --click  a click at X,Y (screen pixels) T seconds after the launch, or X,Y@settled once the screen has settled
  --answer X,Y: once a shot is within 10 % of --home, a click at X,Y every 150 ms until the screen answers one with a
           popup, whose dimmed backdrop darkens the top bar; half a second later the popup is closed with the back key. A
           popup fades in from nothing in its first frames and its backdrop takes clicks from the first, so the next click
           waits long enough for the last one's popup to have been drawn: sooner, as a player's double click, it falls on
           that backdrop and closes what the first one opened. This is the moment that
           the bench calls "launch to an answering home screen", as a player who clicks the home screen as soon as it shows
           meets it.
  --stand-in REF: the same home while its arena picture stands in for the photograph (its sky over its bare ground); the
           pixels where it differs from --home are the picture's, and are left out of the 10 % above, so that the home
           counts as shown with either picture, as the bench counts it. Apart, the scenery's arrival is printed: the first
           shot whose whole screen is within 3 % of --home, and the first whose picture's pixels are nearer the settled
           home's than the stand-in's (neither is seen while the popup covers the home).
  --hold   X,Y@T: a press held at X,Y from the window's first picture until T seconds after the launch, or later, once the
           screen has held still for half a second. The game takes no photograph of an arena picture while a press is
           held, so that its stand-in stays on the screen until then.
  --keep   a folder to keep the settled screen in (of the last two seconds' shots, the one most like the others), as
           settled.rgb, and, with --hold, the home as it was while its arena picture stood in, as stand-in.rgb, if the
           photograph landed after the release: references for later runs
The window is shot every 100 ms, and every 50 ms from the moment that the home screen shows until a click is answered, so
that the moments printed are at most that late.
Prints: the load, the moment the screen last changed by more than 0.5 % (before any click), each click's answer, with
--answer the home shown, answered and its scenery's arrival, and the launch's own steps from the session log in DATA, in
the same seconds since the process began.
"""
import os, subprocess, sys, time, shutil, tempfile

W, H = 600, 1067
args = sys.argv[1:]
extra = []
if '--' in args:
    i = args.index('--'); extra = args[i + 1:]; args = args[:i]
program, data, out = args[0], args[1], args[2]
seconds, clicks, like, keep = 12.0, [], None, None
answer_at, home_like, stand_in_like = None, None, None
hold_at, hold_until = None, None
i = 3
while i < len(args):
    name, value = args[i], args[i + 1] if i + 1 < len(args) else None
    if name == '--seconds':
        seconds = float(value)
    elif name == '--like':
        like = value
    elif name == '--keep':
        keep = value
    elif name == '--click':
        xy, at = value.split('@'); x, y = map(int, xy.split(','))
        clicks.append((x, y, at))
    elif name == '--answer':
        answer_at = tuple(map(int, value.split(',')))
    elif name == '--home':
        home_like = value
    elif name == '--stand-in':
        stand_in_like = value
    elif name == '--hold':
        xy, until = value.split('@')
        hold_at, hold_until = tuple(map(int, xy.split(','))), float(until)
    else:
        sys.exit(f'unknown {name}')
    i += 2
if answer_at and not home_like:
    sys.exit('--answer needs --home')
os.makedirs(out, exist_ok=True)
fb = tempfile.mkdtemp(prefix='outside-fb-')
xvfb = subprocess.Popen(['Xvfb', '-displayfd', '1', '-screen', '0', f'{W}x{H}x24', '-fbdir', fb, '-nolisten', 'tcp',
                         '-noreset'], stdout=subprocess.PIPE, stderr=subprocess.DEVNULL)
display = ':' + xvfb.stdout.readline().decode().strip()
env = dict(os.environ, DISPLAY=display)
screen = os.path.join(fb, 'Xvfb_screen0')


def grab():
    with open(screen, 'rb') as f:
        raw = f.read()
    return raw[len(raw) - 4 * W * H:]


def sample(raw):
    # every 4th pixel of every 4th row: its blue, green and red bytes as three strings
    rows = [raw[4 * W * y:4 * W * (y + 1)] for y in range(0, H, 4)]
    return tuple(b''.join(row[c::16] for row in rows) for c in range(3))


def light(raw):
    # every 8th pixel of every 8th row, for the decisions taken while the game runs
    rows = [raw[4 * W * y:4 * W * (y + 1)] for y in range(0, H, 8)]
    return tuple(b''.join(row[c::32] for row in rows) for c in range(3))


def top(raw):
    # the brightness of the top bar, which the dimmed backdrop of a popup darkens to a third
    strip = raw[:4 * W * 110]
    return sum(strip[0::28]) + sum(strip[1::28]) + sum(strip[2::28])


def apart(a, b):
    # for each pixel of two samples, whether it differs by more than 24 in its three bytes together
    return [abs(x - u) + abs(y - v) + abs(z - w) > 24 for x, y, z, u, v, w in zip(*a, *b)]


def differs(a, b, kept=None):
    # the share of the pixels that differ, among those kept (all by default)
    d = apart(a, b)
    if kept is None:
        return sum(d) / len(d)
    return sum(1 for k in kept if d[k]) / max(1, len(kept))


def scenery_shown(shot, home, stand_in, picture):
    # Whether a shot's arena picture is the settled home's rather than its stand-in: among the picture's pixels that are
    # like one of the two, more are like the settled home's.
    like_home = like_stand_in = 0
    for k in picture:
        s = [shot[c][k] for c in range(3)]
        h = sum(abs(s[c] - home[c][k]) for c in range(3))
        t = sum(abs(s[c] - stand_in[c][k]) for c in range(3))
        if min(h, t) <= 24:
            like_home += h < t
            like_stand_in += t <= h
    return like_home > like_stand_in and like_home > len(picture) / 10


def stood_still(last):
    # whether the screen held still over the shots given (at least five, half a second): the lights that play over the
    # buttons change a little of it, a loading screen's bar or a screen coming in more
    return len(last) >= 5 and all(differs(last[0], shot) < 0.02 for shot in last[1:])


def near(a, b, p):
    # whether the pixel at byte p is alike in two shots
    return abs(a[p] - b[p]) + abs(a[p + 1] - b[p + 1]) + abs(a[p + 2] - b[p + 2]) <= 24


def read_sample(path):
    with open(path, 'rb') as f:
        return sample(f.read())


def resident(pid):
    try:
        with open(f'/proc/{pid}/status') as f:
            for line in f:
                if line.startswith('VmRSS:'):
                    # in megabytes of a million bytes, as the bench counts them
                    return int(line.split()[1]) * 1024 / 1e6
    except OSError:
        pass
    return 0.0


# Seconds between the clicks given until the home screen answers: a click, the frame that takes its release and opens the
# popup, and the frame that first draws it took up to 0.12 s at a load of 25; the shots that see it come 50-110 ms apart.
CLICK_SPACING = 0.15


def xdotool(*words):
    # The window system's own clicks, in the order given; xdotool returns once they are sent.
    subprocess.run(['xdotool', *words], env=env)


home_raw = open(home_like, 'rb').read() if home_like else b''
home, home_top = light(home_raw), top(home_raw)
# The arena picture's pixels: where the home with its picture standing in differs from the settled home. The rest is what
# must be there for the home to count as shown.
stand_in_raw = open(stand_in_like, 'rb').read() if stand_in_like and os.path.exists(stand_in_like) else b''
picture, beside = [], None
if stand_in_raw:
    stand_in = light(stand_in_raw)
    changed_by_photograph = apart(stand_in, home)
    picture = [k for k, d in enumerate(changed_by_photograph) if d]
    beside = [k for k, d in enumerate(changed_by_photograph) if not d]
# the pointer waits in a corner, off the window, as a player's hand does while the game starts
xdotool('mousemove', '0', '0')
load = open('/proc/loadavg').read().split()[0]
began = time.monotonic()
game = subprocess.Popen([program, '--data', data, *extra], env=env, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
shots = []  # (seconds, resident MB, raw)
samples = []
lights = []
pending = list(clicks)
clicked = []
answering = []  # (seconds, shot index) of the clicks given until the screen answered
answered = None  # (shot index, seconds)
closed = None  # seconds, when the popup was closed with the back key; stayed: whether it was open until then
stayed = False
held = False
released = None  # the index of the last shot taken while the press was held
next_shot = 0.0
while time.monotonic() - began < seconds:
    now = time.monotonic() - began
    shots.append((now, resident(game.pid), grab()))
    samples.append(sample(shots[-1][2]))
    lights.append(light(shots[-1][2]))
    for c in list(pending):
        x, y, at = c
        ready = (at != 'settled' and now >= float(at))
        if at == 'settled' and len(shots) > 30:
            # settled: the last 15 shots (1.5 s) all within 0.5 % of each other, after the first second
            tail = samples[-15:]
            ready = all(differs(tail[0], t) < 0.005 for t in tail[1:])
        if ready:
            xdotool('mousemove', str(x), str(y), 'click', '1')
            clicked.append((time.monotonic() - began, len(shots)))
            pending.remove(c)
    if hold_at and not held and differs(lights[-1], lights[0]) > 0.5:
        # The window has drawn its first picture, so that the press falls on it rather than on the empty screen.
        xdotool('mousemove', str(hold_at[0]), str(hold_at[1]), 'mousedown', '1')
        held = True
    if held and released is None and now >= hold_until and stood_still(lights[-5:]):
        xdotool('mouseup', '1', 'mousemove', '0', '0')
        released = len(shots) - 1
    if answer_at and answered is None and (answering or differs(lights[-1], home, beside) < 0.1):
        if answering and top(shots[-1][2]) < 0.85 * home_top:
            answered = (len(shots) - 1, now)
            xdotool('mousemove', '0', '0')
        elif answering and now - answering[-1][0] < CLICK_SPACING:
            pass
        else:
            # A tap that begins and ends between two of the game's frames is noticed by the point that it moved, so no two
            # clicks in a row fall on the same pixel.
            x, y = answer_at
            step = len(answering) % 4
            answering.append((time.monotonic() - began, len(shots)))
            xdotool('mousemove', str(x + 2 * (step % 2)), str(y + 2 * (step // 2)), 'click', '1')
    if answered and closed is None and now - answered[1] >= 0.5:
        # Half a second after the answer the popup is closed with the back key, as the bench closes it, so that the home
        # and whatever arrives on it later can be seen again.
        stayed = top(shots[-1][2]) < 0.6 * home_top
        closed = now
        if stayed:
            window = subprocess.run(['xdotool', 'search', '--onlyvisible', '--pid', str(game.pid)], env=env,
                                    capture_output=True, text=True).stdout.split()
            if window:
                xdotool('windowfocus', '--sync', window[0], 'key', 'Escape')
    next_shot += 0.05 if answering and answered is None else 0.1
    delay = began + next_shot - time.monotonic()
    if delay > 0:
        time.sleep(delay)
end_load = open('/proc/loadavg').read().split()[0]
game.terminate()
try:
    game.wait(10)
except subprocess.TimeoutExpired:
    game.kill()
xvfb.terminate()
xvfb.wait()
shutil.rmtree(fb, ignore_errors=True)

last = samples[-1]
lines = ['seconds\tresident_MB\tfrom_previous\tfrom_last']
changed = 0.0
first_click = min([c[1] for c in clicked] + [len(shots)])
for k, (t, rss, raw) in enumerate(shots):
    prev = differs(samples[k - 1], samples[k]) if k else 1.0
    lines.append(f'{t:.2f}\t{rss:.0f}\t{prev:.4f}\t{differs(samples[k], last):.4f}')
    if prev > 0.005 and k < first_click and not answering:
        changed = t
with open(os.path.join(out, 'timeline.tsv'), 'w') as f:
    f.write('\n'.join(lines) + '\n')
for k, (t, rss, raw) in enumerate(shots):
    with open(os.path.join(out, f'shot-{k:04d}.rgb'), 'wb') as f:
        f.write(raw)
print(f'load {load} at the start, {end_load} at the end; {len(shots)} shots; the most resident {max(s[1] for s in shots):.0f} MB')
if keep:
    os.makedirs(keep, exist_ok=True)
    # The settled home: of the last two seconds' shots, the one most like the others, so that it is never one caught while
    # a light plays over the play button (a few per cent of the screen, twice in ten seconds).
    tail = range(max(0, len(shots) - 20), len(shots))
    still = min(tail, key=lambda k: sum(differs(lights[k], lights[j]) for j in tail))
    with open(os.path.join(keep, 'settled.rgb'), 'wb') as f:
        f.write(shots[still][2])
    # The stand-in: the home while the press was held, its photograph landing in the first shot after the release where at
    # least half of what then differed from the settled home has gone (the lights that play over the buttons change far
    # less). Its picture's pixels are those that the shot after the landing (a whole frame, never one read while it was
    # being drawn) shows as the settled home does, and the shot before the landing does not, as the last shot while the
    # press was held did not either. What arrived between the release and the landing (the shop's side buttons, which wait
    # for no click to be under way either), or after it, is kept as the settled home shows it, so it must be there for the
    # home to count as shown. stand-in.rgb is the settled home with the picture's pixels standing in.
    gone = differs(samples[released], samples[still]) if released is not None else 0.0
    landed = next((j for j in range(released + 1, len(shots) - 1) if differs(samples[j], samples[released]) > gone / 2),
                  None) if gone > 0.01 else None
    if landed is not None:
        held, before, after, settled = shots[released][2], shots[landed - 1][2], shots[landed + 1][2], shots[still][2]
        composite = bytearray(settled)
        for p in range(0, len(settled), 4):
            if near(after, settled, p) and not near(before, settled, p) and near(held, before, p):
                composite[p:p + 4] = before[p:p + 4]
        with open(os.path.join(keep, 'stand-in.rgb'), 'wb') as f:
            f.write(composite)
        print(f'the arena picture stood in while the press was held, and was photographed at {shots[landed][0]:.2f} s '
              f'(shot {landed}): {gone:.1%} of the screen changed')
    elif hold_at:
        print('no arena picture stood in while the press was held: '
              + ('it was never released' if released is None else 'the home showed no change after its release'))
if not answering:
    print(f'the screen last changed by more than 0.5 % (before any click) at {changed:.2f} s')
if like:
    reference = read_sample(like)
    within = [k for k in range(len(shots)) if differs(samples[k], reference) < 0.03]
    if within:
        k = within[0]
        print(f'first shot within 3 % of {os.path.basename(like)}: {shots[k][0]:.2f} s (shot {k}; the one before it at '
              f'{shots[k - 1][0]:.2f} s differs by {differs(samples[k - 1], reference):.1%}); resident then {shots[k][1]:.0f} MB')
    else:
        print(f'no shot within 3 % of {os.path.basename(like)}')
if answer_at:
    if answered:
        k, t = answered
        at = [c[0] for c in answering if c[1] <= k][-1]
        print(f'the home screen shown (within 10 %{" beside its arena picture" if picture else ""}) at '
              f'{shots[answering[0][1] - 1][0]:.2f} s, then clicked every {CLICK_SPACING * 1000:.0f} ms; '
              f'the first shot that answers a click at {t:.2f} s (shot {k}), the last click sent before it at {at:.2f} s'
              + ('' if stayed or closed is None else '; the popup closed again, as a click sent before it showed fell beside it')
              + (f'; the popup closed with the back key at {closed:.2f} s' if stayed else ''))
    else:
        print(f'clicked {len(answering)} times; the screen never answered')
    # The scenery's arrival, apart from the answer: the whole screen within 3 % of the settled home (which a popup left
    # open hides), and the arena picture showing its photograph rather than the stand-in (seen beside the popup too).
    home_sample = sample(home_raw)
    whole = next((k for k in range(len(shots)) if differs(samples[k], home_sample) < 0.03), None)
    if whole is None:
        print('the whole screen never came within 3 % of the settled home')
    else:
        print(f'the whole screen within 3 % of the settled home at {shots[whole][0]:.2f} s (shot {whole}); '
              f'resident then {shots[whole][1]:.0f} MB')
    if picture:
        shown_at = answering[0][1] - 1 if answering else len(shots)
        photo = next((k for k in range(shown_at, len(shots)) if scenery_shown(lights[k], home, stand_in, picture)), None)
        print('the arena picture never showed its photograph' if photo is None else
              f'the arena picture showed its photograph at {shots[photo][0]:.2f} s (shot {photo}), '
              + ('as the home showed' if photo <= shown_at else
                 f'{shots[photo][0] - shots[shown_at][0]:.2f} s after the home showed beside it'))
log = os.path.join(data, 'logs', 'torvane.log')
if os.path.exists(log):
    lines = open(log, encoding='utf-8', errors='replace').read().splitlines()
    session = lines[max((k for k, line in enumerate(lines) if line.startswith('Torvane ')), default=0):]
    steps = [line for line in session if line.startswith('Launch: ')]
    if steps:
        print('the game\'s own ' + steps[-1].strip()[0].lower() + steps[-1].strip()[1:])
    # The way of the requests that the launch waited on, as the game and the services each saw it.
    for line in session:
        if line.startswith('Launch detail: '):
            print('the launch in detail: ' + line.removeprefix('Launch detail: ').strip())
for at, index in clicked:
    answer = next((shots[k][0] for k in range(index, len(shots)) if differs(samples[index - 1], samples[k]) > 0.005), None)
    print(f'clicked at {at:.2f} s; the screen answered at {answer if answer is None else round(answer, 2)} s'
          + ('' if answer is None else f', {answer - at:.2f} s later'))
print(f'shots: convert -size {W}x{H} -depth 8 bgra:{out}/shot-NNNN.rgb png:x.png')
