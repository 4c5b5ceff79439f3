"""Helpers for the Gloamrest chapter's art: the colder palette, two-tone shapes, files written with ids of their own.

Builds on the comics' helpers (inlined pieces, the rig, grain), which it imports from ../../comics/source."""
import math
import os
import random
import re
import sys

HERE = os.path.dirname(os.path.abspath(__file__))
sys.path.insert(0, os.path.join(HERE, '..', '..', 'comics', 'source'))
import lib  # noqa: E402  the comics' helpers
from lib import inner, put, layer, figure, cat, grain, BONES, ORDER, IDLE, chain  # noqa: E402,F401

ART = lib.ART
GART = os.path.join(HERE, '..', '')

INK, DEEP, SLATE, FOG, PAPER, MANILA = '#1B2238', '#24454F', '#3F747B', '#9DBBB4', '#F5EAD0', '#D9BC8A'
LAMP, MUS, WAL, BRICK, OX, ROSE, MOSS, SERGE, HI = ('#FBD97F', '#E0A232', '#7A4E34', '#A8533E', '#662D36', '#DD9A8B',
                                                    '#72894B', '#38568C', '#FFF8E8')
SK = ['#F3C9A5', '#E3A97E', '#BC7D52', '#8A5638']
# the chapter's own names in content/palette.yaml
G = dict(night='#18222F', water='#1F3D47', slate='#3A6069', fog='#8EA9A7', mist='#C4D0C8', paper='#E7E2D0',
         brick='#7F5F5B', damp='#5E6E5F', lamp='#E8D49A', wreath='#4E6A4C')


def mix(a, b, t):
    a, b = a.lstrip('#'), b.lstrip('#')
    c = [round(int(a[i:i + 2], 16) * (1 - t) + int(b[i:i + 2], 16) * t) for i in (0, 2, 4)]
    return '#%02X%02X%02X' % tuple(c)


def dk(c, t=0.2):
    return mix(c, INK, t)


def lt(c, t=0.2):
    return mix(c, HI, t)


def n(v):
    return ('%.1f' % v).rstrip('0').rstrip('.')


class Doc:
    """One SVG file: its defs get ids prefixed by the file's own name, so inlined pieces never clash."""

    def __init__(self, prefix):
        self.prefix = prefix
        self.defs = []
        self.k = 0

    def id(self, kind):
        self.k += 1
        return '%s-%s%d' % (self.prefix, kind, self.k)

    def clip(self, d, body, transform=None):
        i = self.id('c')
        t = ' transform="%s"' % transform if transform else ''
        self.defs.append('<clipPath id="%s"><path d="%s"%s/></clipPath>' % (i, d, t))
        return '<g clip-path="url(#%s)">%s</g>' % (i, body)

    def clip_rect(self, x, y, w, h, body):
        return self.clip('M%s,%sH%sV%sH%sZ' % (n(x), n(y), n(x + w), n(y + h), n(x)), body)

    def lin(self, stops, x1=0, y1=0, x2=0, y2=1):
        i = self.id('g')
        s = ''.join('<stop offset="%g" stop-color="%s" stop-opacity="%g"/>' % (o, c, a) for o, c, a in stops)
        self.defs.append('<linearGradient id="%s" x1="%g" y1="%g" x2="%g" y2="%g">%s</linearGradient>' % (i, x1, y1, x2, y2, s))
        return 'url(#%s)' % i

    def rad(self, stops, cx=0.5, cy=0.5, r=0.5):
        i = self.id('g')
        s = ''.join('<stop offset="%g" stop-color="%s" stop-opacity="%g"/>' % (o, c, a) for o, c, a in stops)
        self.defs.append('<radialGradient id="%s" cx="%g" cy="%g" r="%g">%s</radialGradient>' % (i, cx, cy, r, s))
        return 'url(#%s)' % i

    def pattern(self, w, h, body):
        i = self.id('p')
        self.defs.append('<pattern id="%s" width="%g" height="%g" patternUnits="userSpaceOnUse">%s</pattern>' % (i, w, h, body))
        return 'url(#%s)' % i

    def two(self, d, fill, det='', dx=-5, shade=INK, op=0.2):
        """A shape in its base colour, its details clipped to it, and the 20 % cut on its right."""
        cut = '<path transform="translate(%g 0)" d="M-2000,-2000H4000V4000H-2000Z%s" fill="%s" opacity="%g" fill-rule="evenodd"/>' % (dx, d, shade, op)
        return P(d, fill) + self.clip(d, det + cut)

    def svg(self, vb, body, note=None):
        head = '<svg xmlns="http://www.w3.org/2000/svg" viewBox="%s">\n' % vb
        if note:
            head += '<!-- %s -->\n' % note
        d = '<defs>%s</defs>\n' % ''.join(self.defs) if self.defs else ''
        return head + d + body + '\n</svg>\n'


def P(d, fill, op=None, extra=''):
    o = '' if op is None else ' opacity="%g"' % op
    return '<path d="%s" fill="%s"%s%s/>' % (d, fill, o, extra)


def L(d, col, w=1.5, op=None, cap='round'):
    o = '' if op is None else ' opacity="%g"' % op
    return ('<path d="%s" fill="none" stroke="%s" stroke-width="%g" stroke-linecap="%s" stroke-linejoin="round"%s/>'
            % (d, col, w, cap, o))


def R(x, y, w, h, fill, rx=0, op=None):
    o = '' if op is None else ' opacity="%g"' % op
    r = ' rx="%g"' % rx if rx else ''
    return '<rect x="%s" y="%s" width="%s" height="%s"%s fill="%s"%s/>' % (n(x), n(y), n(w), n(h), r, fill, o)


def C(x, y, r, fill, op=None):
    o = '' if op is None else ' opacity="%g"' % op
    return '<circle cx="%s" cy="%s" r="%s" fill="%s"%s/>' % (n(x), n(y), n(r), fill, o)


def E(x, y, rx, ry, fill, op=None):
    o = '' if op is None else ' opacity="%g"' % op
    return '<ellipse cx="%s" cy="%s" rx="%s" ry="%s" fill="%s"%s/>' % (n(x), n(y), n(rx), n(ry), fill, o)


def T(body, x=0, y=0, s=1, r=0, flip=False, op=None):
    t = 'translate(%s %s)' % (n(x), n(y))
    if r:
        t += ' rotate(%g)' % r
    if s != 1 or flip:
        t += ' scale(%g %g)' % (-s if flip else s, s)
    o = '' if op is None else ' opacity="%g"' % op
    return '<g transform="%s"%s>%s</g>' % (t, o, body)


def poly(pts):
    return 'M' + ' '.join('%s,%s' % (n(x), n(y)) for x, y in pts) + 'Z'


def wave(x0, x1, y, amp=5, step=40):
    d = 'M%s,%s' % (n(x0), n(y))
    x = x0
    while x < x1:
        d += ' q%s,%s %s,0 t%s,0' % (n(step / 4), n(-amp), n(step / 2), n(step / 2))
        x += step
    return d


def speckle(w, h, num, seed, col=HI, op=0.05, x0=0, y0=0, size=1.4):
    r = random.Random(seed)
    d = ''.join('M%.1f,%.1fh%gv%gh-%gz' % (x0 + r.uniform(0, w), y0 + r.uniform(0, h), size, size, size) for _ in range(num))
    return '<path d="%s" fill="%s" opacity="%g"/>' % (d, col, op)


def fgrain(w, h, seed=7, dens=0.0008, x0=0, y0=0):
    num = int(w * h * dens)
    return speckle(w, h, num // 2, seed, HI, 0.05, x0, y0) + speckle(w, h, num // 2, seed + 1, INK, 0.06, x0, y0)


def rain(w, h, num=220, seed=3, col='#8EA9A7', op=0.22, slant=-2, length=(16, 30), x0=0, y0=0):
    r = random.Random(seed)
    d = ''.join('M%.0f,%.0fl%g,%.0f' % (x0 + r.uniform(0, w + 40), y0 + r.uniform(-40, h), slant, r.uniform(*length)) for _ in range(num))
    return '<path d="%s" stroke="%s" stroke-width="1.3" stroke-linecap="round" opacity="%g"/>' % (d, col, op)


def water(y, x0, x1, y1, col=G['water'], crest=SLATE, seed=1, op=1.0, dash=FOG, amp=5):
    """Flat water from a crest line at y down to y1, with a few pale dashes."""
    r = random.Random(seed)
    top = wave(x0, x1 + 40, y, amp, 60)
    d = top + ' V%s H%s Z' % (n(y1), n(x0))
    dashes = ''.join('M%.0f,%.0fh%.0f' % (r.uniform(x0, x1), r.uniform(y + 12, y1), r.uniform(14, 50))
                     for _ in range(int((x1 - x0) * (y1 - y) / 6000) + 3))
    return (P(d, col, op if op != 1 else None) + L(top, crest, 3, 0.8)
            + L(dashes, dash, 2, 0.3))


def write(rel, text):
    path = os.path.join(GART, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    open(path, 'w').write(text)
    return path


def joint(slot, pose, point=(0, 0), rise=(0, 0), x=0, y=0, s=1.0, flip=False):
    """Where a point of a rig piece lands in the picture, for a figure placed as lib.figure places it."""
    p = dict(IDLE)
    p.update(pose or {})
    px, py = point
    bone = slot
    while bone:
        parent, (jx, jy) = BONES[bone]
        a = math.radians(-p.get(bone, 0))
        px, py = px * math.cos(a) - py * math.sin(a), px * math.sin(a) + py * math.cos(a)
        px, py = px + jx, py + jy
        if bone == 'hips':
            px, py = px + rise[0], py + rise[1]
        bone = parent
    return x + (-s if flip else s) * px, y + s * py
