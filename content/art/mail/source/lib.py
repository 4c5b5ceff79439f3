"""Shared helpers for the mail art: palette, the rig composer, the newsprint treatment."""
import math
import os
import random
import re

HERE = os.path.dirname(os.path.abspath(__file__))
MAIL = os.path.dirname(HERE)
ART = os.path.dirname(MAIL)

P = dict(
    Ink="#1B2238", DeepWater="#24454F", CanalSlate="#3F747B", Fog="#9DBBB4", Paper="#F5EAD0",
    Manila="#D9BC8A", Lamplight="#FBD97F", Mustard="#E0A232", Walnut="#7A4E34", Brick="#A8533E",
    Oxblood="#662D36", Rose="#DD9A8B", Moss="#72894B", Serge="#38568C", Vermilion="#F5391A",
    Skin1="#F3C9A5", Skin2="#E3A97E", Skin3="#BC7D52", Skin4="#8A5638", Highlight="#FFF8E8",
)


def hexrgb(h):
    h = h.lstrip("#")
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))


def rgbhex(c):
    return "#%02X%02X%02X" % tuple(max(0, min(255, int(round(v)))) for v in c)


def mix(a, b, t):
    """a to b by t (0 = a)."""
    ca, cb = hexrgb(P.get(a, a)), hexrgb(P.get(b, b))
    return rgbhex([ca[i] + (cb[i] - ca[i]) * t for i in range(3)])


def svg(w, h, body, defs="", extra=""):
    d = "<defs>%s</defs>\n" % defs if defs else ""
    return ('<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 %d %d"%s>\n%s%s\n</svg>\n'
            % (w, h, extra, d, body))


def write(rel, text):
    path = os.path.join(MAIL, rel)
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w") as f:
        f.write(text)


def grain_pattern(pid, colour, seed, size=140, count=180, op=1.0):
    rnd = random.Random(seed)
    d = []
    for _ in range(count):
        x, y = rnd.randrange(size), rnd.randrange(size)
        w = rnd.choice((1, 1, 1, 2))
        d.append("M%d,%dh%dv1h-%dz" % (x, y, w, w))
    return ('<pattern id="%s" width="%d" height="%d" patternUnits="userSpaceOnUse">'
            '<path d="%s" fill="%s" opacity="%.2f"/></pattern>' % (pid, size, size, "".join(d), colour, op))


# ---------------------------------------------------------------- the rig

SLOTS_ORDER = ["arm_upper_far", "hand_far", "arm_lower_far", "foot_far", "leg_lower_far", "leg_upper_far",
               "torso", "foot_near", "leg_lower_near", "leg_upper_near", "head", "arm_upper_near", "hand_near",
               "arm_lower_near"]

IDLE = dict(torso=1.5, head=3, arm_upper_near=1, arm_lower_near=-6, hand_near=-2, arm_upper_far=-2,
            arm_lower_far=-9, hand_far=-3, leg_upper_near=3, leg_lower_near=0, foot_near=-3, leg_upper_far=-4,
            leg_lower_far=0, foot_far=4)

_piece_cache = {}
_uid = [0]


def piece(skin, slot):
    """The inner markup of one rig piece with its ids made unique for this use."""
    key = (skin, slot)
    if key not in _piece_cache:
        with open(os.path.join(ART, "people", skin, slot + ".svg")) as f:
            text = f.read()
        inner = re.sub(r"^\s*<svg[^>]*>", "", text, count=1)
        inner = re.sub(r"</svg>\s*$", "", inner)
        _piece_cache[key] = inner
    inner = _piece_cache[key]
    _uid[0] += 1
    u = "u%d-" % _uid[0]
    inner = re.sub(r'id="([^"]+)"', lambda m: 'id="%s%s"' % (u, m.group(1)), inner)
    inner = re.sub(r'url\(#([^)]+)\)', lambda m: 'url(#%s%s)' % (u, m.group(1)), inner)
    return inner


def chain(pose, rise=0.0):
    """The transform of every bone, as SVG strings, for a pose in the rig's degrees."""
    a = dict(IDLE)
    a.update(pose)
    r = lambda n: "rotate(%.2f)" % (-a[n])
    hips = "translate(0 %.2f)" % (-96 - rise)
    t = {}
    t["torso"] = hips + " " + r("torso")
    t["head"] = t["torso"] + " translate(-2 -60) " + r("head")
    for side, sx in (("far", -10), ("near", 8)):
        t["arm_upper_" + side] = t["torso"] + " translate(%d -52) " % sx + r("arm_upper_" + side)
        t["arm_lower_" + side] = t["arm_upper_" + side] + " translate(0 32) " + r("arm_lower_" + side)
        t["hand_" + side] = t["arm_lower_" + side] + " translate(0 28) " + r("hand_" + side)
    for side, hx in (("far", -5), ("near", 5)):
        t["leg_upper_" + side] = hips + " translate(%d 0) " % hx + r("leg_upper_" + side)
        t["leg_lower_" + side] = t["leg_upper_" + side] + " translate(0 44) " + r("leg_lower_" + side)
        t["foot_" + side] = t["leg_lower_" + side] + " translate(0 44) " + r("foot_" + side)
    return t


def figure(skin, x, y, scale=1.0, pose=None, face_right=False, rise=0.0, swap=None, extra=None, hide=()):
    """One person from the rig's pieces, feet on (x, y). swap maps a slot to another skin's piece;
    extra maps a slot to markup drawn in that bone's frame just after it (things held, cloth over it)."""
    pose = pose or {}
    swap = swap or {}
    extra = extra or {}
    t = chain(pose, rise)
    sx = scale if face_right else -scale
    sx = -sx  # pieces face left; a positive x scale keeps them so
    out = ['<g transform="translate(%.1f %.1f) scale(%.3f %.3f)">' % (x, y, sx, scale)]
    for slot in SLOTS_ORDER:
        if slot in hide:
            continue
        s = swap.get(slot, skin)
        out.append('<g transform="%s">%s%s</g>' % (t[slot], piece(s, slot), extra.get(slot, "")))
    out.append("</g>")
    return "".join(out)


def bone_point(pose, bone, px, py, rise=0.0):
    """Where a point of a bone's frame lands, relative to the feet, for a left-facing figure at scale 1."""
    a = dict(IDLE)
    a.update(pose)

    def rot(ang, p):
        th = math.radians(-ang)
        return (p[0] * math.cos(th) - p[1] * math.sin(th), p[0] * math.sin(th) + p[1] * math.cos(th))

    path = {
        "torso": [((0, -96 - rise), "torso")],
        "head": [((0, -96 - rise), "torso"), ((-2, -60), "head")],
    }
    for side, sx in (("far", -10), ("near", 8)):
        path["arm_upper_" + side] = path["torso"] + [((sx, -52), "arm_upper_" + side)]
        path["arm_lower_" + side] = path["arm_upper_" + side] + [((0, 32), "arm_lower_" + side)]
        path["hand_" + side] = path["arm_lower_" + side] + [((0, 28), "hand_" + side)]
    steps = path[bone]
    # apply from the innermost out
    p = (px, py)
    for off, b in reversed(steps):
        p = rot(a[b], p)
        p = (p[0] + off[0], p[1] + off[1])
    return p


# ---------------------------------------------------------------- newsprint

INK = hexrgb(P["Ink"])
PAPER = hexrgb(P["Paper"])
MID = hexrgb(mix("Walnut", "Fog", 0.5))
MID_AT = 0.5


def to_print(text, gamma=1.2, lo=0.10, hi=0.88):
    """Every colour of the picture becomes a tone between Ink and Paper: the photograph as the paper prints it,
    a little over-inked (gamma above 1 darkens the middle tones)."""
    def tone(m):
        c = hexrgb(m.group(0))
        lum = (0.30 * c[0] + 0.55 * c[1] + 0.15 * c[2]) / 255.0
        t = max(0.0, min(1.0, (lum - lo) / (hi - lo))) ** gamma
        # two inks on the paper: Ink in the shadows, a warm grey of Walnut and Fog through the middle tones
        if t < MID_AT:
            u = t / MID_AT
            return rgbhex([INK[i] + (MID[i] - INK[i]) * u for i in range(3)])
        u = (t - MID_AT) / (1 - MID_AT)
        return rgbhex([MID[i] + (PAPER[i] - MID[i]) * u for i in range(3)])
    return re.sub(r"#[0-9A-Fa-f]{6}\b", tone, text)


def halftone_defs(seed):
    """A coarse screen at 45 degrees: paper specks that open the darks and ink dots that grey the lights,
    with the paper's grain."""
    return (
        '<pattern id="ht-paper" width="10" height="10" patternUnits="userSpaceOnUse">'
        '<circle cx="5" cy="5" r="1.55" fill="%s"/><circle cx="0" cy="0" r="1.55" fill="%s"/><circle cx="10" cy="0" r="1.55" fill="%s"/>'
        '<circle cx="0" cy="10" r="1.55" fill="%s"/><circle cx="10" cy="10" r="1.55" fill="%s"/></pattern>'
        '<pattern id="ht-ink" width="10" height="10" patternUnits="userSpaceOnUse">'
        '<circle cx="5" cy="0" r="1.35" fill="%s"/><circle cx="0" cy="5" r="1.35" fill="%s"/>'
        '<circle cx="10" cy="5" r="1.35" fill="%s"/><circle cx="5" cy="10" r="1.35" fill="%s"/></pattern>'
        % ((P["Paper"],) * 5 + (P["Ink"],) * 4)
        + grain_pattern("ht-grain", P["Ink"], seed, count=260)
        + grain_pattern("ht-grain2", P["Paper"], seed + 7, count=200)
        + '<radialGradient id="ht-vig" cx="50%%" cy="50%%" r="72%%"><stop offset="0.55" stop-color="%s" stop-opacity="0"/>'
          '<stop offset="1" stop-color="%s" stop-opacity="0.42"/></radialGradient>' % (P["Ink"], P["Ink"])
    )


def blotches(seed, w, h, n=7):
    rnd = random.Random(seed)
    out = []
    for _ in range(n):
        x, y = rnd.uniform(0, w), rnd.uniform(0, h)
        out.append('<ellipse cx="%.0f" cy="%.0f" rx="%.0f" ry="%.0f" fill="%s" opacity="%.2f"/>'
                   % (x, y, rnd.uniform(20, 70), rnd.uniform(6, 22), P["Ink"], rnd.uniform(0.02, 0.05)))
    # a scratch or two of missing ink
    for _ in range(2):
        x, y = rnd.uniform(0, w), rnd.uniform(0, h)
        out.append('<path d="M%.0f,%.0f l%.0f,%.0f" stroke="%s" stroke-width="1.2" opacity="0.35"/>'
                   % (x, y, rnd.uniform(-60, 60), rnd.uniform(-8, 8), P["Paper"]))
    return "".join(out)


def photo(name, scene_body, scene_defs="", seed=1, gamma=1.25, w=800, h=500):
    """A newspaper photograph: the scene in tones of Ink on Paper, the screen, the grain, the uneven inking."""
    body = to_print(scene_body, gamma)
    defs = to_print(scene_defs, gamma) + halftone_defs(seed) + '<clipPath id="ht-frame"><rect width="%d" height="%d"/></clipPath>' % (w, h)
    over = ('<rect width="%d" height="%d" fill="url(#ht-paper)" opacity="0.20"/>'
            '<rect width="%d" height="%d" fill="url(#ht-ink)" opacity="0.09"/>'
            '<rect width="%d" height="%d" fill="url(#ht-grain)" opacity="0.35"/>'
            '<rect width="%d" height="%d" fill="url(#ht-grain2)" opacity="0.5"/>'
            '%s<rect width="%d" height="%d" fill="url(#ht-vig)"/>' % (w, h, w, h, w, h, w, h, blotches(seed, w, h), w, h))
    write("news/%s.svg" % name, svg(w, h, '<g clip-path="url(#ht-frame)">%s%s</g>' % (body, over), defs))
    # each picture numbers its pieces' ids from the start, so one picture drawn alone comes out the same
    _uid[0] = 0
