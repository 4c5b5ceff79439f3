"""Helpers for the final comics: pieces of the existing art inlined with unique ids, people posed on the rig, the panel frame."""
import itertools
import os
import re

# The art folder, two levels above this script.
ART = os.path.join(os.path.dirname(os.path.abspath(__file__)), '..', '..', '')
_seq = itertools.count()

P = dict(ink='#1B2238', deep='#24454F', slate='#3F747B', fog='#9DBBB4', paper='#F5EAD0', manila='#D9BC8A',
         lamp='#FBD97F', mustard='#E0A232', walnut='#7A4E34', brick='#A8533E', oxblood='#662D36', rose='#DD9A8B',
         moss='#72894B', serge='#38568C', hi='#FFF8E8')


def inner(path):
    """The content of an SVG file with its ids made unique, and its viewBox."""
    s = open(ART + path + '.svg').read().strip()
    m = re.match(r'<svg[^>]*>', s)
    vb = re.search(r'viewBox="([^"]+)"', m.group(0)).group(1)
    body = s[m.end():]
    body = re.sub(r'</svg>\s*$', '', body)
    p = 'k%d' % next(_seq)
    body = re.sub(r'id="([^"]+)"', lambda mm: 'id="%s%s"' % (p, mm.group(1)), body)
    body = re.sub(r'url\(#([^)]+)\)', lambda mm: 'url(#%s%s)' % (p, mm.group(1)), body)
    body = re.sub(r'href="#([^"]+)"', lambda mm: 'href="#%s%s"' % (p, mm.group(1)), body)
    return [float(v) for v in vb.split()], body


def put(path, x, y, s=1.0, flip=False, rot=0, opacity=None, sy=None):
    _, body = inner(path)
    sx = -s if flip else s
    t = 'translate(%g %g)' % (x, y)
    if rot:
        t += ' rotate(%g)' % rot
    t += ' scale(%g %g)' % (sx, s if sy is None else sy)
    op = '' if opacity is None else ' opacity="%g"' % opacity
    return '<g transform="%s"%s>%s</g>' % (t, op, body)


def layer(path, tx=0, ty=0, s=1.0):
    _, body = inner(path)
    return '<g transform="translate(%g %g) scale(%g)">%s</g>' % (tx, ty, s, body)


BONES = {
    'hips': (None, (0, -96)),
    'torso': ('hips', (0, 0)),
    'head': ('torso', (-2, -60)),
    'arm_upper_far': ('torso', (-10, -52)),
    'arm_lower_far': ('arm_upper_far', (0, 32)),
    'hand_far': ('arm_lower_far', (0, 28)),
    'arm_upper_near': ('torso', (8, -52)),
    'arm_lower_near': ('arm_upper_near', (0, 32)),
    'hand_near': ('arm_lower_near', (0, 28)),
    'leg_upper_far': ('hips', (-5, 0)),
    'leg_lower_far': ('leg_upper_far', (0, 44)),
    'foot_far': ('leg_lower_far', (0, 44)),
    'leg_upper_near': ('hips', (5, 0)),
    'leg_lower_near': ('leg_upper_near', (0, 44)),
    'foot_near': ('leg_lower_near', (0, 44)),
}
ORDER = ['arm_upper_far', 'hand_far', 'arm_lower_far', 'foot_far', 'leg_lower_far', 'leg_upper_far', 'torso',
         'foot_near', 'leg_lower_near', 'leg_upper_near', 'head', 'arm_upper_near', 'hand_near', 'arm_lower_near']

IDLE = dict(torso=1.5, head=3, arm_upper_near=1, arm_lower_near=-6, hand_near=-2, arm_upper_far=-2,
            arm_lower_far=-9, hand_far=-3, leg_upper_near=3, foot_near=-3, leg_upper_far=-4, foot_far=4)


def chain(bone, pose, rise):
    parts = []
    while bone:
        parent, (jx, jy) = BONES[bone]
        t = 'translate(%g %g)' % (jx, jy)
        if bone == 'hips':
            t += ' translate(%g %g)' % rise
        a = pose.get(bone, 0)
        if a:
            t += ' rotate(%g)' % (-a)
        parts.append(t)
        bone = parent
    return ' '.join(reversed(parts))


def figure(skin, x, y, s=1.0, flip=False, pose=None, rise=(0, 0), shadow=True, skip=(), extra=None, rot=0, bare=()):
    """A person from the rig's fourteen pieces. pose: rig degrees (positive = counter-clockwise as drawn).
    extra: {slot: svg drawn just after that slot, in that bone's frame}."""
    p = dict(IDLE)
    if pose:
        p.update(pose)
    out = []
    sx = -s if flip else s
    out.append('<g transform="translate(%g %g) rotate(%g) scale(%g %g)">' % (x, y, rot, sx, s))
    if shadow:
        out.append('<ellipse cx="0" cy="0" rx="52" ry="6" fill="#1B2238" opacity="0.28"/>')
    for slot in ORDER:
        if slot in skip:
            continue
        _, body = inner('people/%s/%s' % (skin, slot))
        if slot in bare:
            # the hand without what it carries: the carried thing is the piece's first group, under the hand
            body = re.sub(r'^(\s*<defs>.*?</defs>\s*)?<g transform="translate\([^)]*\)">.*?</g>', lambda m: m.group(1) or '', body, count=1, flags=re.S)
        t = chain(slot, p, rise)
        out.append('<g transform="%s">%s%s</g>' % (t, body, (extra or {}).get(slot, '')))
    out.append('</g>')
    return ''.join(out)


CAT = {
    'body': (None, (0, -21.7)),
    'head': ('body', (-17, -6)),
    'tail': ('body', (18, -3)),
    'tail_tip': ('tail', (14, 0)),
    'leg_back_far': ('body', (12, 1.5)),
    'shin_back_far': ('leg_back_far', (0, 9)),
    'paw_back_far': ('shin_back_far', (0, 9)),
    'leg_front_far': ('body', (-12, 1.5)),
    'shin_front_far': ('leg_front_far', (0, 9)),
    'paw_front_far': ('shin_front_far', (0, 9)),
    'leg_back_near': ('body', (10, 1.5)),
    'shin_back_near': ('leg_back_near', (0, 9)),
    'paw_back_near': ('shin_back_near', (0, 9)),
    'leg_front_near': ('body', (-14, 1.5)),
    'shin_front_near': ('leg_front_near', (0, 9)),
    'paw_front_near': ('shin_front_near', (0, 9)),
}
CAT_ORDER = ['leg_back_far', 'shin_back_far', 'paw_back_far', 'leg_front_far', 'shin_front_far', 'paw_front_far',
             'tail', 'tail_tip', 'body', 'leg_back_near', 'shin_back_near', 'paw_back_near', 'leg_front_near',
             'shin_front_near', 'paw_front_near', 'head']


def cat(x, y, s=1.0, flip=False, pose=None, rise=0, rot=0):
    pose = pose or {}
    out = ['<g transform="translate(%g %g) rotate(%g) scale(%g %g)">' % (x, y, rot, -s if flip else s, s)]
    for slot in CAT_ORDER:
        _, body = inner('people/minister/' + slot)
        parts = []
        bone = slot
        while bone:
            parent, (jx, jy) = CAT[bone]
            t = 'translate(%g %g)' % (jx, jy + (rise if bone == 'body' else 0))
            a = pose.get(bone, 0)
            if a:
                t += ' rotate(%g)' % (-a)
            parts.append(t)
            bone = parent
        out.append('<g transform="%s">%s</g>' % (' '.join(reversed(parts)), body))
    out.append('</g>')
    return ''.join(out)


def grain(w=1600, h=720, n=900, seed=7):
    import random
    r = random.Random(seed)
    dots = []
    for _ in range(n):
        dots.append('M%.1f,%.1fh1.4v1.4h-1.4z' % (r.uniform(0, w), r.uniform(0, h)))
    half = len(dots) // 2
    return ('<path d="%s" fill="#FFF8E8" opacity="0.05"/><path d="%s" fill="#1B2238" opacity="0.06"/>'
            % (''.join(dots[:half]), ''.join(dots[half:])))


def panel(name, body, note=''):
    """A comics panel: the picture in the top 720 px, the caption strip's 180 px below left plain paper."""
    svg = ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1600 900">\n'
           + ('<!-- %s -->\n' % note if note else '')
           + '<defs><clipPath id="pic"><rect x="0" y="0" width="1600" height="720"/></clipPath>'
           + '<linearGradient id="vig" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#1B2238" stop-opacity="0"/>'
           + '<stop offset="0.8" stop-color="#1B2238" stop-opacity="0"/><stop offset="1" stop-color="#1B2238" stop-opacity="0.25"/></linearGradient></defs>\n'
           + '<g clip-path="url(#pic)">\n' + body + '\n<rect width="1600" height="720" fill="url(#vig)"/>' + grain() + '\n</g>\n'
           + '<rect x="0" y="720" width="1600" height="180" fill="#F5EAD0"/>'
           + '<rect x="0" y="720" width="1600" height="6" fill="#1B2238" opacity="0.18"/>\n'
           + '</svg>\n')
    os.makedirs(ART + 'comics', exist_ok=True)
    open(ART + 'comics/%s.svg' % name, 'w').write(svg)
    return svg
