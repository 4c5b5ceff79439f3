"""The Tarnwick Level's twelve photographs, one a day. Each is drawn in the palette and printed by lib.photo."""
import math
import random
from lib import P, mix, figure, bone_point, photo, SLOTS_ORDER as SLOTS

W, H = 800, 500
PLAIN = {"hand_near": "landlord", "hand_far": "landlord"}
WALK = dict(torso=4, head=-2, arm_upper_near=15.8, arm_lower_near=-16.7, hand_near=-2.2, arm_upper_far=-19.8,
            arm_lower_far=-27.3, hand_far=-5.8, leg_upper_near=-27.8, leg_lower_near=19.7, foot_near=-9,
            leg_upper_far=-3.4, leg_lower_far=45.9, foot_far=-2.5)
WALK2 = dict(torso=4, head=-2, arm_upper_near=-11.1, arm_lower_near=-24.7, hand_near=-0.4, arm_upper_far=7.1,
             arm_lower_far=-19.3, hand_far=-7.6, leg_upper_near=-34.9, leg_lower_near=66.7, foot_near=-15.8,
             leg_upper_far=-8.2, leg_lower_far=20.8, foot_far=-12.5)


def plain(**more):
    d = dict(PLAIN)
    d.update(more)
    return d


def at(x, y, s, face_right, pose, bone, px, py):
    """Where a point of a bone lands on the picture."""
    bx, by = bone_point(pose, bone, px, py)
    return (x + (bx * s if not face_right else -bx * s), y + by * s)


def rect(x, y, w, h, fill, op=1.0, rx=0):
    return '<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" rx="%.1f" fill="%s" opacity="%.2f"/>' % (x, y, w, h, rx, P.get(fill, fill), op)


def path(d, fill, op=1.0):
    return '<path d="%s" fill="%s" opacity="%.2f"/>' % (d, P.get(fill, fill), op)


def line(d, col, wdt, op=1.0, cap="round"):
    return '<path d="%s" fill="none" stroke="%s" stroke-width="%.1f" stroke-linecap="%s" stroke-linejoin="round" opacity="%.2f"/>' % (d, P.get(col, col), wdt, cap, op)


def grad(gid, top, bottom, vertical=True):
    return ('<linearGradient id="%s" x1="0" y1="0" x2="%d" y2="%d"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></linearGradient>' % (gid, 0 if vertical else 1, 1 if vertical else 0,
                                                                    P.get(top, top), P.get(bottom, bottom)))


def bricks(x, y, w, h, base, seed, course=14, op=0.18):
    rnd = random.Random(seed)
    o = [rect(x, y, w, h, base)]
    yy = y
    row = 0
    while yy < y + h:
        o.append(line("M%.1f,%.1fH%.1f" % (x, yy, x + w), "Ink", 1, op))
        xx = x + (0 if row % 2 else 14)
        while xx < x + w:
            o.append(line("M%.1f,%.1fV%.1f" % (xx, yy, yy + course), "Ink", 1, op))
            if rnd.random() < 0.12:
                o.append(rect(xx + 1, yy + 1, 26, course - 2, "Ink", 0.08))
            xx += 28
        yy += course
        row += 1
    return "".join(o)


def cuffs_wet(op=0.55):
    """Trouser legs darkened from the shin down, as cloth that has stood in water."""
    s = ('<path d="M-6.5,16 q2,-2 4,0 t4,0 t4.8,0 L5.6,47 L-5.6,47Z" fill="#1B2238" opacity="%.2f"/>'
         '<path d="M-6.6,27 q2,-2.5 4.4,0 t4.4,0 t4.4,0 L5.6,47 L-5.6,47Z" fill="#1B2238" opacity="%.2f"/>' % (op * 0.3, op * 0.6))
    return {"leg_lower_near": s, "leg_lower_far": s}


def boots_pair():
    """A pair of rubber boots hanging from the grip by their tops."""
    b = ('<g transform="translate(-2 8)">'
         '<path d="M-10,2h12v36l-2,2h-16q-4,0 -4,-4q0,-4 6,-5l4,-1Z" fill="#3F747B"/>'
         '<path d="M-10,2h12v4h-12Z" fill="#1B2238" opacity="0.5"/>'
         '<path d="M-2,5h12v36l-2,2h-16q-4,0 -4,-4q0,-4 6,-5l4,-1Z" fill="#1B2238"/>'
         '<path d="M6,8v30" stroke="#9DBBB4" stroke-width="1.8" opacity="0.7"/><path d="M-6,6v28" stroke="#9DBBB4" stroke-width="1.4" opacity="0.5"/></g>')
    return b


def rubber_boots():
    """Rubber boots drawn over the shin and the shoe."""
    s = '<path d="M-7.4,14 L7.4,14 L6.6,47 L-6.6,47Z" fill="#1B2238"/><path d="M-7.4,14 L7.4,14 L7.3,18 L-7.3,18Z" fill="#3F747B"/><path d="M4,17 V44" stroke="#9DBBB4" stroke-width="1.3" opacity="0.5"/>'
    f = '<path d="M-6.5,-6 L6.5,-6 L7,8 L-17,8 Q-18,2 -12,1 L-7,-1Z" fill="#1B2238"/>'
    return {"leg_lower_near": s, "leg_lower_far": s, "foot_near": f, "foot_far": f}


def gulls(pts, s=1.0):
    o = []
    for x, y in pts:
        o.append('<g transform="translate(%.1f %.1f) scale(%.2f)"><ellipse cx="0" cy="0" rx="9" ry="5" fill="#F5EAD0"/>'
                 '<circle cx="-8" cy="-5" r="4" fill="#F5EAD0"/><path d="M-12,-5l-4,1l4,1Z" fill="#E0A232"/>'
                 '<path d="M-2,-2q8,-2 14,2l-6,2Z" fill="#9DBBB4"/><path d="M0,4v5M-4,4v5" stroke="#E0A232" stroke-width="1.2"/>'
                 '<circle cx="-9" cy="-6" r="0.9" fill="#1B2238"/></g>' % (x, y, s))
    return "".join(o)


def shine(x, y, w, n=3, seed=1, op=0.7):
    rnd = random.Random(seed)
    o = []
    for k in range(n):
        xx = x + rnd.uniform(0, w * 0.7)
        o.append(line("M%.1f,%.1fh%.1f" % (xx, y + k * 4, rnd.uniform(w * 0.15, w * 0.35)), "Highlight", 1.6, op))
    return "".join(o)


# ------------------------------------------------------------------ day 1

def day01():
    d = grad("s1", "Fog", "Paper") + grad("w1", "DeepWater", "CanalSlate")
    o = [rect(0, 0, W, H, "url(#s1)")]
    # beyond the lock: the far roofs and a pumping mill, pale in the morning
    o.append(path("M0,250 V214 l40,-20 l40,20 V200 h60 v-26 l30,-16 l30,16 V250Z", mix("Fog", "Ink", 0.12)))
    o.append(path("M640,250 V190 h40 v-30 l36,-20 l36,20 v30 h48 V250Z", mix("Fog", "Ink", 0.12)))
    o.append(path("M706,150 l10,-60 l10,60Z", mix("Fog", "Ink", 0.2)))
    o.append(line("M716,96 l-30,-30 M716,96 l32,-26 M716,96 l-28,30 M716,96 l30,28", mix("Fog", "Ink", 0.25), 5))
    # the lock: its far wall of stone, the gate's balance beam
    o.append(rect(0, 250, W, 96, mix("Fog", "Ink", 0.3)))
    rnd = random.Random(1)
    for y in (250, 274, 298, 322):
        o.append(line("M0,%dH800" % y, "Ink", 1, 0.25))
        x = rnd.uniform(0, 40)
        while x < W:
            o.append(line("M%.0f,%dv24" % (x, y), "Ink", 1, 0.22))
            x += rnd.uniform(40, 70)
    o.append(rect(0, 320, W, 26, "DeepWater", 0.22))
    o.append(rect(40, 160, 24, 186, "Walnut"))
    o.append(rect(56, 160, 8, 186, "Ink", 0.3))
    o.append(path("M30,170 L330,150 L330,166 L30,186Z", "Walnut"))
    o.append(path("M30,182 L330,162 L330,166 L30,186Z", "Ink", 0.35))
    # the near quay, its coping, and below its edge along the frame's foot the lock water
    o.append(rect(0, 346, W, 130, mix("Manila", "Fog", 0.5)))
    o.append(rect(0, 346, W, 8, "Ink", 0.35))
    for k in range(0, W + 60, 56):
        o.append(line("M%d,354 L%d,470" % (k, k - 40), "Ink", 1, 0.14))
    o.append(rect(0, 468, W, 10, mix("Manila", "Ink", 0.3)))
    o.append(rect(0, 478, W, 22, "url(#w1)"))
    o.append(shine(20, 484, 760, 4, 4, 0.55))
    # the gauge post: white, ruled, standing in the lock in front of the quay, its foot under the water and the frame
    gx = 520
    o.append(rect(gx, 20, 46, 480, "Highlight"))
    o.append(rect(gx + 34, 20, 12, 480, "Ink", 0.18))
    for k in range(26):
        y = 40 + k * 18
        long_ = k % 5 == 0
        o.append(rect(gx, y, 30 if long_ else 16, 4 if long_ else 3, "Ink"))
    o.append(rect(gx, 478, 46, 22, "DeepWater", 0.7))
    o.append(line("M%d,479h46" % gx, "Highlight", 1.6, 0.8))
    # the painted mark at the official's shoulder, fresh
    o.append(path("M%d,196 h66 l-10,11 l10,11 h-66Z" % (gx - 6), "Brick"))
    o.append(rect(gx - 6, 196, 66, 4, "Highlight", 0.5))
    # Kroll on the quay facing the post, pointing at the mark; his cuffs dark, and wet flags at his feet
    pose = dict(torso=0, head=-4, arm_upper_near=-94, arm_lower_near=-8, hand_near=-12,
                arm_upper_far=-4, arm_lower_far=-10, leg_upper_near=2, leg_upper_far=-3)
    ex = cuffs_wet(1.0)
    ex["hand_near"] = '<path d="M-4,12 L-2,24 Q-1,26 1,24 L0,12Z" fill="#F3C9A5"/>'
    o.append('<ellipse cx="352" cy="458" rx="62" ry="7" fill="#24454F" opacity="0.45"/>')
    o.append(shine(312, 456, 80, 2, 9, 0.5))
    o.append(figure("kroll", 345, 462, 1.75, pose, face_right=True, swap={"hand_near": "landlord"}, extra=ex))
    photo("news_day_01_gauge", "".join(o), d, seed=101)


# ------------------------------------------------------------------ day 2

def day02():
    d = grad("s2", "Paper", "Fog")
    o = [rect(0, 0, W, H, "url(#s2)")]
    # the Quay depot: a long pale shed, its door at the left under a lamp and a canopy
    o.append(bricks(0, 50, W, 250, mix("Paper", "Manila", 0.45), 2, op=0.12))
    o.append(rect(0, 36, W, 20, mix("Ink", "Fog", 0.3)))
    o.append(rect(30, 120, 140, 180, "Ink"))
    o.append(rect(44, 134, 112, 166, "DeepWater"))
    o.append(rect(98, 134, 4, 166, "Ink", 0.6))
    o.append(path("M14,104 H186 L170,124 H30Z", "Walnut"))
    o.append(path("M96,80 h8 v24 h-8Z", "Ink"))
    o.append('<circle cx="100" cy="78" r="9" fill="#FBD97F"/>')
    for x in (300, 470, 640):
        o.append(rect(x, 110, 80, 96, mix("Ink", "Fog", 0.2)))
        o.append(rect(x + 6, 116, 68, 40, "Fog", 0.7))
        o.append(rect(x - 6, 204, 92, 8, mix("Paper", "Fog", 0.3)))
    # the duckboards: long planks on trestles, light in every gap; beside them the street under water
    o.append(rect(0, 300, W, 200, mix("Fog", "Highlight", 0.25)))
    o.append(rect(0, 300, W, 5, "Ink", 0.25))
    o.append(shine(0, 312, 800, 4, 22, 0.9))
    rnd = random.Random(12)
    for k, (y, hgt) in enumerate(((336, 16), (355, 19), (377, 22), (402, 26))):
        x = -rnd.uniform(0, 120)
        while x < W:
            L = rnd.uniform(170, 260)
            o.append(rect(x, y, L - 3, hgt, mix("Walnut", "Manila", 0.45 - 0.08 * k)))
            o.append(rect(x, y + hgt - 4, L - 3, 4, "Ink", 0.3))
            o.append(line("M%.0f,%.0fh%.0f" % (x + 10, y + 5, L * 0.4), "Ink", 1, 0.15))
            x += L
    o.append(rect(0, 428, W, 8, "Ink", 0.5))
    o.append(rect(0, 436, W, 64, mix("CanalSlate", "Fog", 0.35)))
    # the queue's reflections in the street, broken
    for x, w in ((228, 34), (318, 36), (414, 44), (518, 40), (624, 42), (748, 56)):
        for j in range(4):
            ww = w * (1 - j * 0.18)
            o.append('<ellipse cx="%.1f" cy="%.1f" rx="%.1f" ry="%.1f" fill="#1B2238" opacity="%.2f"/>'
                     % (x + rnd.uniform(-4, 4), 446 + j * 14, ww / 2, 4.5, 0.3 - j * 0.05))
    o.append(shine(0, 450, 800, 6, 23, 0.9))
    # the queue to the door, nearer and larger toward the right, each with a pair of boots
    people = [("tench", 228, 372, 1.2, 4), ("hedda", 318, 384, 1.3, -6), ("tuttle", 414, 396, 1.4, 2),
              ("saskia", 518, 408, 1.5, -10), ("joss", 624, 420, 1.62, 6), ("bunce", 748, 432, 1.75, -12)]
    for i, (skin, x, y, s, hd) in enumerate(people):
        ex = {"hand_near": boots_pair()}
        pose = dict(arm_upper_near=6, arm_lower_near=-14, head=hd, torso=2 + (i % 2) * 2)
        o.append(figure(skin, x, y, s, pose, swap=plain(), extra=ex))
    photo("news_day_02_boots", "".join(o), d, seed=102)


# ------------------------------------------------------------------ day 3

def barometer(cx, cy, r, tilt=0, needle=-40):
    n = math.radians(needle - tilt - 90)
    return ('<g transform="rotate(%.1f %.1f %.1f)"><circle cx="%.1f" cy="%.1f" r="%.1f" fill="#7A4E34"/>'
            '<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#F5EAD0"/><circle cx="%.1f" cy="%.1f" r="%.1f" fill="none" stroke="#1B2238" stroke-width="1" opacity="0.5"/>'
            '<path d="M%.1f,%.1fL%.1f,%.1f" stroke="#1B2238" stroke-width="2" stroke-linecap="round"/>'
            '<circle cx="%.1f" cy="%.1f" r="2" fill="#E0A232"/><path d="M%.1f,%.1fa%.1f,%.1f 0 0 1 %.1f,0" fill="none" stroke="#FFF8E8" stroke-width="2" opacity="0.7"/></g>'
            % (tilt, cx, cy, cx, cy, r, cx, cy, r * 0.8, cx, cy, r * 0.62, cx, cy,
               cx + math.cos(n) * r * 0.7, cy + math.sin(n) * r * 0.7, cx, cy, cx - r * 0.5, cy - r * 0.4, r * 0.6, r * 0.6, r * 0.7))


def day03():
    d = grad("s3", "Paper", "Fog")
    o = [rect(0, 0, W, H, "url(#s3)")]
    # the Institute's yard: a pale stone wall, an arched door, a downpipe
    o.append(bricks(0, 0, W, 330, mix("Paper", "Fog", 0.45), 3, course=22, op=0.13))
    o.append(path("M580,330 V170 A75,75 0 0 1 730,170 V330Z", mix("Fog", "Ink", 0.35)))
    o.append(path("M594,330 V176 A61,61 0 0 1 716,176 V330Z", "DeepWater"))
    o.append(rect(520, 0, 12, 330, mix("Fog", "Ink", 0.45)))
    o.append(path("M520,316 h12 l8,14 h-28Z", mix("Fog", "Ink", 0.45)))
    o.append(rect(0, 330, W, 170, mix("Manila", "Fog", 0.55)))
    for k in range(12):
        o.append(line("M0,%dH800" % (345 + k * 14), "Ink", 1, 0.1))
    # the puddle at the downpipe's foot: pale with the sky, the pipe and the arch's dark laid in it
    o.append(path("M470,352 q40,-12 110,-4 q70,6 90,18 q-10,16 -90,20 q-90,4 -120,-10 q-20,-12 10,-24Z", mix("Fog", "Highlight", 0.35)))
    o.append(rect(518, 352, 12, 28, mix("Fog", "Ink", 0.45), 0.7))
    o.append(path("M600,354 h90 q-4,18 -40,26 h-50Z", "DeepWater", 0.45))
    o.append(shine(480, 360, 170, 3, 5, 0.9))
    # the crate, heaped
    o.append(rect(60, 300, 330, 150, mix("Walnut", "Manila", 0.3)))
    for k in range(4):
        o.append(rect(60, 308 + k * 36, 330, 5, "Ink", 0.3))
    o.append(rect(352, 300, 38, 150, "Ink", 0.2))
    o.append('<ellipse cx="225" cy="452" rx="180" ry="10" fill="#1B2238" opacity="0.3"/>')
    rnd = random.Random(33)
    pts = []
    for row in range(4):
        for k in range(7 - row):
            pts.append((90 + k * 46 + row * 23 + rnd.uniform(-6, 6), 300 - row * 34 + rnd.uniform(-5, 5), 26 + rnd.uniform(-3, 3)))
    for cx, cy, r in pts:
        o.append(barometer(cx, cy, r, rnd.uniform(-25, 25)))
    # the clerk, one barometer in his hands, the screwdriver at its needle
    pose = dict(torso=10, head=18, arm_upper_far=-58, arm_lower_far=-52, hand_far=-20, arm_upper_near=-30, arm_lower_near=-78, hand_near=-30,
                leg_upper_near=2, leg_upper_far=-4)
    x, y, s = 520, 472, 1.6
    fx, fy = at(x, y, s, False, pose, "hand_far", -2, 10)
    nx, ny = at(x, y, s, False, pose, "hand_near", -2, 10)
    near = ("arm_upper_near", "arm_lower_near", "hand_near")
    o.append('<ellipse cx="%d" cy="%d" rx="60" ry="7" fill="#1B2238" opacity="0.3"/>' % (x, y))
    o.append(figure("kroll", x, y, s, pose, swap=plain(), hide=near))
    bx, by = fx - 4, fy - 26
    o.append(barometer(bx, by, 34, 0))
    o.append(line("M%.1f,%.1f L%.1f,%.1f" % (nx, ny, bx + (nx - bx) * 0.2, by + (ny - by) * 0.2), "Highlight", 3))
    o.append(line("M%.1f,%.1f L%.1f,%.1f" % (nx, ny, nx + (bx - nx) * 0.3, ny + (by - ny) * 0.3), "Ink", 8))
    o.append(figure("kroll", x, y, s, pose, swap=plain(), hide=tuple(k for k in SLOTS if k not in near)))
    photo("news_day_03_barometers", "".join(o), d, seed=103)


# ------------------------------------------------------------------ day 4

def hand(x, y, ang, sc):
    """A compositor's hand gripping an edge: the forearm in from off the picture, the thumb over the edge."""
    sk, sh = "#E3A97E", "#BC7D52"
    return ('<g transform="translate(%.1f %.1f) rotate(%.1f) scale(%.2f)">'
            '<path d="M-12,-14 L12,-14 L14,-140 L-14,-140Z" fill="%s"/><path d="M4,-14 L12,-14 L14,-140 L6,-140Z" fill="%s" opacity="0.5"/>'
            '<path d="M-17,-120 L17,-120 L18,-170 L-18,-170Z" fill="#9DBBB4"/><path d="M-17,-120 L17,-120 L17,-128 L-17,-128Z" fill="#3F747B"/>'
            '<path d="M-16,-6 C-16,-22 16,-22 16,-6 C16,8 10,14 0,14 C-10,14 -16,8 -16,-6Z" fill="%s"/>'
            '<path d="M4,-12 C14,-10 16,2 10,12 L4,10Z" fill="%s" opacity="0.5"/>'
            '<path d="M-14,-2 C-20,6 -16,22 -8,26 C-4,28 -1,24 -3,20 C-6,14 -6,8 -4,2Z" fill="%s"/>'
            '<ellipse cx="-7" cy="23" rx="4" ry="3.4" fill="#1B2238" opacity="0.7"/>'
            '<path d="M-6,10 h14 M-4,4 h12" stroke="%s" stroke-width="1.2" opacity="0.5"/></g>'
            % (x, y, ang, sc, sk, sh, sk, sh, sk, sh))


def day04():
    d = grad("st4", mix("Ink", "Fog", 0.35), mix("Ink", "Fog", 0.2))
    o = [rect(0, 0, W, H, "url(#st4)")]
    # a wet ring on the stone at the corner, where a cup stood
    o.append('<ellipse cx="30" cy="478" rx="34" ry="30" fill="none" stroke="#9DBBB4" stroke-width="5" opacity="0.8"/>')
    o.append(line("M10,462 q10,-8 22,-8", "Highlight", 2, 0.8))
    # the forme: an iron chase on the stone, type locked up in it column by column
    o.append(rect(70, 40, 620, 430, mix("Fog", "Ink", 0.55)))
    o.append(rect(84, 54, 592, 402, mix("Fog", "Ink", 0.25)))
    cols = [(96, 130), (236, 130), (376, 130), (516, 148)]
    rnd = random.Random(44)
    for ci, (x, w) in enumerate(cols):
        y = 66
        while y < 440:
            o.append(rect(x, y, w * rnd.uniform(0.8, 1.0), 4, "Ink", 0.65))
            y += 8
        o.append(line("M%d,62V448" % (x + w + 5), "Ink", 2, 0.4))
    # the white oblong where the tide column was
    ox, oy, ow, oh = 376, 170, 130, 200
    o.append(rect(ox - 2, oy, ow + 4, oh, "Highlight"))
    o.append(rect(ox - 2, oy, ow + 4, 8, "Ink", 0.12))
    # the ink thumbprint on the oblong's left edge, where the column was taken
    fp = []
    for k in range(6):
        fp.append('<ellipse cx="%d" cy="%d" rx="%.1f" ry="%.1f" fill="none" stroke="#1B2238" stroke-width="1.4" opacity="0.6"/>' % (ox + 12, oy + oh - 40, 3 + k * 2.6, 5 + k * 3.2))
    o.append('<g transform="rotate(-18 %d %d)">%s</g>' % (ox + 12, oy + oh - 40, "".join(fp)))
    # the column lifted out, tipped up toward the light, its shadow on the forme; on it the little tide curve
    o.append('<g transform="translate(560 130) rotate(14)">')
    o.append(rect(14, 16, 130, 196, "Ink", 0.45))
    o.append(rect(0, 0, 130, 196, mix("Fog", "Paper", 0.2)))
    o.append(rect(118, 0, 12, 196, "Ink", 0.25))
    y = 8
    while y < 188:
        o.append(rect(6, y, rnd.uniform(96, 108), 4, "Ink", 0.7))
        y += 8
    o.append(rect(12, 40, 100, 40, mix("Fog", "Paper", 0.2)))
    o.append(line("M16,66 q12,-18 25,0 t25,0 t25,0 t22,0", "Ink", 2.4))
    o.append(line("M16,74 H110", "Ink", 1, 0.8))
    o.append(hand(34, 4, -12, 1.3))
    o.append(hand(128, 130, 84, 1.3))
    o.append("</g>")
    photo("news_day_04_column", "".join(o), d, seed=104, gamma=1.1)


# ------------------------------------------------------------------ day 5

def day05():
    d = grad("s5", "Paper", "Fog")
    o = [rect(0, 0, W, H, "url(#s5)")]
    # the hall: high windows, the diving board's tower at the right
    o.append(rect(0, 0, W, 220, mix("Paper", "Fog", 0.3)))
    for x in (40, 200, 360):
        o.append(path("M%d,150 V50 a50,40 0 0 1 100,0 V150Z" % x, mix("Fog", "Highlight", 0.4)))
        o.append(line("M%d,10V150M%d,90H%d" % (x + 50, x, x + 100), "Ink", 2, 0.5))
    # the pool's far wall, tiled, with the old water line along it and the damp above it
    o.append(rect(0, 220, W, 130, mix("Fog", "Paper", 0.5)))
    for x in range(0, W, 26):
        o.append(line("M%d,220V350" % x, "Ink", 1, 0.15))
    for y in range(220, 350, 26):
        o.append(line("M0,%dH800" % y, "Ink", 1, 0.15))
    o.append(rect(0, 212, W, 10, "Ink", 0.6))
    o.append(rect(0, 238, W, 5, "DeepWater", 0.55))
    o.append(rect(0, 243, W, 30, "DeepWater", 0.12))
    # the pool floor in perspective
    o.append(path("M0,350H800V500H0Z", mix("Fog", "Paper", 0.35)))
    for k in range(-8, 18):
        o.append(line("M%d,350 L%d,500" % (400 + k * 40, 400 + k * 90), "Ink", 1, 0.18))
    for y in (368, 392, 424, 464):
        o.append(line("M0,%dH800" % y, "Ink", 1, 0.18))
    o.append(rect(0, 400, W, 8, "Ink", 0.35))
    # the diving tower and its board, up out of the frame
    o.append(rect(640, 0, 16, 220, "Ink", 0.8))
    o.append(rect(720, 0, 16, 220, "Ink", 0.8))
    for y in range(10, 210, 22):
        o.append(rect(640, y, 96, 4, "Ink", 0.7))
    o.append(path("M400,54 H700 V70 H400Z", "Manila"))
    o.append(rect(400, 66, 300, 6, "Ink", 0.45))
    o.append(rect(640, 40, 96, 16, "Ink", 0.85))
    # the pool's ladder down the wall, its rails bright
    o.append(line("M80,200 q0,-20 16,-20 V360 M120,200 q0,-20 16,-20 V360", "Highlight", 4))
    for y in (240, 280, 320):
        o.append(line("M96,%dH136" % y, "Highlight", 3))
    # visitors in coats on the floor of the pool, looking up at the board
    up = dict(head=-24, torso=-5)
    o.append(figure("lio", 250, 440, 1.05, up, face_right=True, swap=plain(), extra={}))
    o.append(figure("hobb", 340, 446, 1.05, dict(head=-20), face_right=True, swap=plain()))
    o.append(figure("haan", 440, 452, 1.05, dict(head=-26, torso=-5), face_right=True, swap=plain()))
    o.append(figure("quill", 190, 448, 1.05, dict(head=-22, torso=-4), face_right=True, swap=plain()))
    # the attendant with the mop, the bucket half full
    mop = dict(torso=8, arm_upper_near=-30, arm_lower_near=-40, hand_near=-10, arm_upper_far=-40, arm_lower_far=-10)
    hx, hy = at(610, 480, 1.2, False, mop, "hand_near", -2, 10)
    o.append(line("M%.1f,%.1f L%.1f,%.1f" % (hx + 30, hy - 60, hx - 60, 478), "Walnut", 5))
    o.append(figure("ilka", 610, 480, 1.2, mop, swap=plain()))
    o.append(path("M%.1f,470 q-10,8 -40,6 l-8,6 q30,4 58,-6Z" % (hx - 52), "Paper"))
    bx, by = 690, 488
    o.append(path("M%d,%d l6,-48 h44 l6,48Z" % (bx, by), "Fog"))
    o.append(path("M%d,%d l2,-16 h48 l2,16Z" % (bx + 4, by - 4), "Ink", 0.2))
    o.append('<ellipse cx="%d" cy="%d" rx="22" ry="5" fill="#24454F"/>' % (bx + 28, by - 30))
    o.append(line("M%d,%d h18" % (bx + 18, by - 31), "Highlight", 1.6, 0.8))
    o.append(line("M%d,%d q28,-34 56,0" % (bx + 2, by - 46), "Ink", 2, 0.7))
    photo("news_day_05_baths", "".join(o), d, seed=105)


# ------------------------------------------------------------------ day 6

def bucket(x, y, s, ang=0, dark=0.0):
    return ('<g transform="translate(%.1f %.1f) rotate(%.1f) scale(%.2f)"><path d="M-16,-20 L16,-20 L12,14 L-12,14Z" fill="%s"/>'
            '<path d="M6,-20 L16,-20 L12,14 L4,14Z" fill="#1B2238" opacity="0.2"/><ellipse cx="0" cy="-20" rx="16" ry="4" fill="#1B2238" opacity="0.7"/>'
            '<path d="M-13,-8H13M-12,3H12" stroke="#F5EAD0" stroke-width="1" opacity="0.4"/><path d="M-16,-20q16,-20 32,0" fill="none" stroke="#1B2238" stroke-width="1.2" opacity="0.6"/></g>'
            % (x, y, ang, s, mix("Fog", "Ink", dark)))


def day06():
    d = grad("s6", "Fog", "Paper")
    o = [rect(0, 0, W, H, "url(#s6)")]
    # the Ministry: steps, columns, a blind pediment
    o.append(path("M60,90 L400,30 L740,90Z", mix("Paper", "Fog", 0.4)))
    o.append(rect(60, 90, 680, 20, mix("Paper", "Fog", 0.6)))
    for k in range(8):
        x = 90 + k * 86
        o.append(rect(x, 110, 30, 190, mix("Paper", "Fog", 0.25)))
        o.append(rect(x + 20, 110, 10, 190, "Ink", 0.12))
    o.append(rect(60, 110, 680, 190, "Ink", 0.25))
    for k in range(8):
        x = 90 + k * 86
        o.append(rect(x, 110, 30, 190, mix("Paper", "Fog", 0.25)))
    for k in range(4):
        o.append(rect(40 - k * 10, 300 + k * 12, 720 + k * 20, 12, mix("Paper", "Fog", 0.45 + k * 0.05)))
    o.append(rect(0, 348, W, 152, mix("Manila", "Fog", 0.5)))
    # the collection van behind, right, standing in a sheet of water to its axles
    vx, vy = 560, 372
    o.append(path("M%d,%d h170 q10,0 10,10 v92 h-180Z" % (vx + 40, vy - 130), mix("DeepWater", "Fog", 0.25)))
    o.append(path("M%d,%d h44 l14,-40 h-40 q-18,0 -18,18Z" % (vx, vy - 28), mix("DeepWater", "Fog", 0.25)))
    o.append(path("M%d,%d h44 v-66 h-30 q-14,0 -14,14Z" % (vx, vy - 28), mix("DeepWater", "Fog", 0.25)))
    o.append(path("M%d,%d h26 v-26 h-18 q-8,0 -8,8Z" % (vx + 8, vy - 60), "Fog"))
    o.append(rect(vx + 40, vy - 130, 8, 102, "Ink", 0.3))
    o.append(rect(vx + 60, vy - 110, 150, 40, "Ink", 0.12))
    o.append(rect(vx, vy - 32, 220, 8, "Ink", 0.6))
    for wx in (vx + 34, vx + 180):
        o.append('<circle cx="%d" cy="%d" r="20" fill="#1B2238"/><circle cx="%d" cy="%d" r="8" fill="#9DBBB4"/>' % (wx, vy - 14, wx, vy - 14))
    o.append(path("M%d,%d h320 v40 h-320Z" % (vx - 60, vy - 18), mix("CanalSlate", "Fog", 0.45)))
    o.append(rect(vx - 60, vy - 18, 320, 3, "Highlight", 0.9))
    o.append(rect(vx, vy - 15, 220, 14, "DeepWater", 0.55))
    for k in range(4):
        o.append(rect(vx + 10 + k * 12, vy - 6 + k * 6, 200 - k * 30, 3, "Ink", 0.25))
    o.append(shine(vx - 40, vy - 8, 280, 3, 6))
    # the mountain of buckets
    rnd = random.Random(66)
    for row in range(9):
        n = 12 - row
        for k in range(n):
            x = 120 + row * 18 + k * 34 + rnd.uniform(-6, 6)
            y = 470 - row * 26 + rnd.uniform(-4, 4)
            o.append(bucket(x, y, 1.0, rnd.uniform(-40, 40), rnd.uniform(0, 0.25)))
    # the boy on top, waving his cap
    wave = dict(arm_upper_near=158, arm_lower_near=-22, hand_near=-10, arm_upper_far=25, arm_lower_far=-40,
                leg_upper_near=-18, leg_lower_near=28, foot_near=-6, leg_upper_far=8, leg_lower_far=6, head=-4, torso=-3)
    cap = '<g transform="translate(-2 10)"><path d="M-10,2 A10,8 0 0 1 10,2Z" fill="#72894B"/><path d="M-16,2H10V5H-16Z" fill="#5D7040"/></g>'
    # the Dryness Police mind the collection: Crake by the pile, Fenn at the van's cab
    o.append(figure("fenn", 508, 376, 0.9, dict(head=-6), face_right=False, swap={"hand_far": "landlord"}))
    o.append(figure("crake", 60, 492, 1.35, dict(head=-8, torso=-2), face_right=True, swap={"hand_far": "landlord"}))
    o.append(figure("lenart", 296, 250, 1.1, wave, face_right=True, swap=plain(), extra={"hand_near": cap}))
    photo("news_day_06_buckets", "".join(o), d, seed=106)


# ------------------------------------------------------------------ day 7

def surplice():
    w = "#FFF8E8"
    return {
        "torso": '<path d="M-13,-63 L10,-64 C22,-50 28,-10 32,34 Q0,42 -33,34 C-28,-10 -24,-50 -13,-63Z" fill="%s"/>'
                 '<path d="M14,-40 C22,-10 26,10 32,34 Q20,38 12,38Z" fill="#1B2238" opacity="0.12"/>'
                 '<path d="M-10,-64 L8,-64 L0,-56Z" fill="#1B2238" opacity="0.3"/>' % w,
        "arm_upper_near": '<path d="M-8,-4 A8,8 0 0 1 8,-4 L12,30 L-12,30Z" fill="%s"/>' % w,
        "arm_upper_far": '<path d="M-8,-4 A8,8 0 0 1 8,-4 L12,30 L-12,30Z" fill="%s"/>' % mix("Highlight", "Ink", 0.15),
        "arm_lower_near": '<path d="M-11,-2 L11,-2 L14,26 L-14,26Z" fill="%s"/><path d="M4,-2 L11,-2 L14,26 L6,26Z" fill="#1B2238" opacity="0.1"/>' % w,
        "arm_lower_far": '<path d="M-11,-2 L11,-2 L14,26 L-14,26Z" fill="%s"/>' % mix("Highlight", "Ink", 0.15),
        "leg_lower_near": '<path d="M-7,-2 L7,-2 L6,46 L-6,46Z" fill="#1B2238"/>',
        "leg_lower_far": '<path d="M-7,-2 L7,-2 L6,46 L-6,46Z" fill="#1B2238"/>',
        "leg_upper_near": '<path d="M-9,-2 L9,-2 L8,46 L-8,46Z" fill="#1B2238"/>',
        "leg_upper_far": '<path d="M-9,-2 L9,-2 L8,46 L-8,46Z" fill="#1B2238"/>',
    }


def day07():
    d = grad("s7", mix("Fog", "Ink", 0.12), mix("Paper", "Fog", 0.5))
    o = [rect(0, 0, W, H, "url(#s7)")]
    # stone: a pier at the right with the hymn board, a tall window at the left
    o.append(path("M70,250 V90 a55,55 0 0 1 110,0 V250Z", mix("Fog", "Highlight", 0.5)))
    o.append(line("M125,35V250M70,140H180", "Ink", 3, 0.6))
    o.append(rect(620, 0, 130, 500, mix("Fog", "Paper", 0.35)))
    o.append(rect(720, 0, 30, 500, "Ink", 0.15))
    for y in range(0, 500, 34):
        o.append(line("M620,%dH750" % y, "Ink", 1, 0.2))
    # the damp coming up the pier's foot
    o.append(path("M620,500 V430 q20,-20 40,-6 q30,-26 50,-4 q20,-10 40,4 V500Z", "DeepWater", 0.35))
    # the hymn board: three slats, the third struck through (no figures on it: the numbers are the reader's)
    o.append(rect(640, 90, 90, 150, "Walnut"))
    o.append(rect(646, 96, 78, 138, mix("Walnut", "Ink", 0.45)))
    for k in range(3):
        y = 104 + k * 44
        o.append(rect(652, y, 66, 34, "Paper"))
        for j in range(3):
            o.append(rect(658 + j * 20, y + 7, 8 + (j % 2) * 4, 20, "Ink", 0.75))
    o.append(line("M648,210 L724,186", "Ink", 4))
    # the choir stalls and the choir, mouths shut
    o.append(rect(0, 380, 620, 120, "Walnut"))
    o.append(rect(0, 380, 620, 10, mix("Walnut", "Ink", 0.4)))
    choir = [("hedda", 80, 1.0), ("tench", 165, 1.0), ("tamsin", 250, 1.0), ("saskia", 335, 1.0), ("ilka", 420, 1.0)]
    for i, (skin, x, s) in enumerate(choir):
        o.append(figure(skin, x, 470, 1.28, dict(head=-6 + i % 2 * 4), swap=plain(), extra=surplice()))
    o.append(figure("pim", 122, 476, 1.28 * 0.6, dict(head=-8), swap=plain(), extra=surplice()))
    o.append(figure("lenart", 380, 476, 1.28 * 0.8, dict(head=-8), swap=plain(), extra=surplice()))
    o.append(rect(0, 392, 620, 108, mix("Walnut", "Manila", 0.3)))
    o.append(rect(0, 392, 620, 6, "Manila", 0.6))
    for x in range(20, 620, 100):
        o.append(rect(x, 410, 80, 70, "Ink", 0.18))
    # the conductor, her back half to us, finger to her own lips
    hush = dict(torso=2, head=4, arm_upper_near=-28, arm_lower_near=-128, hand_near=-26, arm_upper_far=6, arm_lower_far=-20)
    ex = {"hand_near": '<path d="M-3,12 L-3,26 Q-1,28 1,26 L0,12Z" fill="#F3C9A5"/>'}
    o.append(figure("hobb", 560, 520, 1.55, hush, face_right=False, swap=plain(), hide=("hand_near",)))
    # his finger across his own lips, drawn where his mouth is
    mx, my = at(560, 520, 1.55, False, hush, "head", -12, -4.6)
    o.append('<g transform="translate(%.1f %.1f) scale(1.55) rotate(8)">'
             '<path d="M-6,4 C-8,10 -4,17 2,17 C8,17 10,10 8,5 C6,2 -4,1 -6,4Z" fill="#F3C9A5"/>'
             '<path d="M2,4 C6,2 9,4 8,9 C7,14 4,16 2,16Z" fill="#662D36" opacity="0.2"/>'
             '<path d="M-3.2,-9 C-3.2,-11 0.6,-11 0.6,-9 L1,5 L-3.4,5Z" fill="#E3A97E"/>'
             '<path d="M-1.4,-9 L1,5" stroke="#662D36" stroke-width="0.8" opacity="0.35"/></g>' % (mx, my))
    photo("news_day_07_choir", "".join(o), d, seed=107)


# ------------------------------------------------------------------ day 8

def day08():
    d = grad("s8", "Fog", "Paper")
    o = [rect(0, 0, W, H, "url(#s8)")]
    # the dyke's flank and its ramp climbing to the right; past the crest, a line of bright sea
    o.append(path("M0,250 L800,60 L800,500 L0,500Z", mix("Moss", "Fog", 0.4)))
    o.append(path("M0,250 L800,60 L800,52 L0,242Z", mix("Moss", "Ink", 0.3)))
    o.append(path("M560,117 L800,60 L800,34 Z", "CanalSlate"))
    o.append(line("M690,78 l34,-9 M752,58 l30,-8 M640,96 l20,-5", "Highlight", 2, 0.95))
    o.append(path("M0,330 L800,140 L800,180 L0,370Z", mix("Manila", "Fog", 0.3)))
    o.append(path("M0,330 L800,140 L800,146 L0,336Z", "Ink", 0.35))
    for k in range(12):
        x = k * 70
        o.append(line("M%d,%d l6,32" % (x, 330 - x * 0.2375), "Ink", 1, 0.2))
    # the pavement below, and the mothers on it
    o.append(rect(0, 420, W, 80, mix("Paper", "Fog", 0.6)))
    o.append(rect(0, 418, W, 6, "Ink", 0.4))
    # the column of boys up the ramp, boots new, shovels on the shoulder
    s = 1.0
    for i in range(6):
        x = 90 + i * 118
        y = 364 - x * 0.2375
        pose = dict(WALK if i % 2 == 0 else WALK2)
        pose.update(arm_upper_near=-30, arm_lower_near=-118, hand_near=-10, torso=7, head=-4 + (i * 7) % 9)
        hx, hy = at(x, y, s, True, pose, "hand_near", -2, 10)
        o.append(line("M%.1f,%.1f L%.1f,%.1f" % (hx + 42, hy + 28, hx - 46, hy - 40), "Walnut", 3.5))
        o.append(path("M%.1f,%.1f l-16,-10 l-10,14 l16,10Z" % (hx - 40, hy - 42), "Fog"))
        o.append(figure("joss", x, y, s, pose, face_right=True, swap=plain(), extra=rubber_boots()))
    # mothers, one with a handkerchief up
    o.append(figure("tamsin", 600, 490, 1.2, dict(head=-10), face_right=False, swap=plain()))
    wave = dict(head=-10, arm_upper_near=155, arm_lower_near=-25, hand_near=-10)
    hk = '<path d="M-2,10 l10,4 l-4,16 l-12,-6Z" fill="#FFF8E8"/>'
    o.append(figure("hedda", 690, 494, 1.22, wave, swap=plain(), extra={"hand_near": hk}))
    o.append(figure("saskia", 770, 498, 1.22, dict(head=-8), swap=plain()))
    photo("news_day_08_brigade", "".join(o), d, seed=108)


# ------------------------------------------------------------------ day 9

def day09():
    d = grad("s9", "Fog", "Paper")
    o = [rect(0, 0, W, H, "url(#s9)")]
    # a row of house fronts, each its own brick, parted by downpipes
    tones = ("Brick", "Walnut", "Brick", "Oxblood", "Brick")
    for k in range(5):
        o.append(bricks(k * 160, 52, 160, 448, mix(tones[k], "Fog", 0.35 + 0.08 * (k % 2)), 9 + k, op=0.14))
        o.append(rect(k * 160 - 4, 52, 8, 448, mix("Fog", "Ink", 0.5)))
    # the gutter and its gulls
    o.append(rect(0, 42, W, 14, "Ink", 0.8))
    o.append(rect(0, 54, W, 3, "Fog", 0.6))
    o.append(gulls([(110, 30), (160, 28), (470, 31), (552, 30)], 2.0))
    # the tide line, low on the brick
    o.append(rect(0, 452, W, 48, "DeepWater", 0.3))
    o.append(line("M0,452 q100,-4 200,0 t200,0 t200,0 t200,0", "DeepWater", 2, 0.6))
    # sandbags at a door's foot, officially decoration
    for row, (y, n) in enumerate(((478, 5), (462, 4), (446, 3))):
        for k in range(n):
            x = 40 + k * 34 + row * 17
            o.append('<path d="M%d,%d q-2,-14 14,-15 q16,0 16,15 q-15,5 -30,0Z" fill="%s"/>' % (x, y, mix("Manila", "Walnut", 0.25 + 0.1 * ((k + row) % 2))))
            o.append(line("M%d,%d q8,-3 16,0" % (x + 7, y - 8), "Walnut", 1.2, 0.8))
    # windows pasted over with the paper's pages; the last one half done
    rnd = random.Random(99)
    for row, y in enumerate((90, 270)):
        for k in range(5):
            x = 40 + k * 160
            o.append(rect(x - 8, y - 8, 96, 136, mix("Paper", "Fog", 0.4)))
            half = (row == 0 and k == 4)
            o.append(rect(x, y, 80, 120, "DeepWater"))
            o.append(rect(x, y, 80, 64 if half else 120, "Paper"))
            for cx in (x + 4, x + 42):
                yy = y + 6
                while yy < y + (58 if half else 114):
                    o.append(rect(cx, yy, 34 * rnd.uniform(0.7, 1), 2.5, "Ink", 0.35))
                    yy += 6
            o.append(rect(x + 4, y + 26, 72, 30, mix("Paper", "Ink", 0.35)))
            o.append(rect(x - 8, y + 126, 96, 8, mix("Paper", "Fog", 0.2)))
    # the fitter on his ladder at the last window
    o.append(line("M560,500 L604,70 M608,500 L652,70", "Walnut", 6))
    for k in range(12):
        y = 470 - k * 36
        x = 560 + (500 - y) * 44 / 430
        o.append(line("M%.1f,%.1f h48" % (x, y), "Walnut", 4))
    pose = dict(torso=-2, head=-4, arm_upper_far=-84, arm_lower_far=-18, hand_far=-30, arm_upper_near=-40, arm_lower_near=-50,
                leg_upper_near=-34, leg_lower_near=44, foot_near=-10, leg_upper_far=2)
    brush = '<g transform="translate(-2 10) rotate(-20)"><rect x="-2" y="-2" width="4" height="16" fill="#7A4E34"/><rect x="-8" y="12" width="16" height="12" fill="#F5EAD0"/></g>'
    o.append(figure("sool", 640, 326, 1.15, pose, face_right=True, swap=plain(), extra={"hand_far": brush}))
    photo("news_day_09_windows", "".join(o), d, seed=109)


# ------------------------------------------------------------------ day 10

def day10():
    d = (grad("s10", mix("Paper", "Fog", 0.2), "Manila") + grad("f10", mix("Manila", "Walnut", 0.2), mix("Manila", "Walnut", 0.5))
         + '<pattern id="wp10" width="40" height="40" patternUnits="userSpaceOnUse"><rect width="40" height="40" fill="%s"/>'
           '<path d="M20,8 l4,6 l-4,6 l-4,-6Z M0,28 l4,6 l-4,6 l-4,-6Z M40,28 l4,6 l-4,6 l-4,-6Z" fill="%s"/>'
           '<circle cx="20" cy="34" r="1.6" fill="%s"/><circle cx="0" cy="14" r="1.6" fill="%s"/><circle cx="40" cy="14" r="1.6" fill="%s"/></pattern>'
           % (mix("Rose", "Fog", 0.45), mix("Rose", "Fog", 0.25), mix("Moss", "Fog", 0.3), mix("Moss", "Fog", 0.3), mix("Moss", "Fog", 0.3)))
    o = [rect(0, 0, W, H, "url(#s10)")]
    # the ceiling, the stain and its drop
    o.append(path("M0,0 H800 V62 L700,80 H100 L0,62Z", mix("Paper", "Fog", 0.35)))
    o.append(path("M0,62 L100,80 H700 L800,62 V70 L700,86 H100 L0,70Z", "Ink", 0.25))
    # the stain: rings of old tide, darker to the middle, and the drop on its way down
    for k, (rx, ry, op) in enumerate(((92, 22, 0.25), (70, 17, 0.3), (50, 13, 0.35), (28, 8, 0.5))):
        pts = []
        rnd = random.Random(k + 3)
        for j in range(14):
            a = j / 14.0 * math.tau
            r = 1 + rnd.uniform(-0.16, 0.16)
            pts.append("%.1f,%.1f" % (420 + math.cos(a) * rx * r, 40 + k * 1.5 + math.sin(a) * ry * r))
        o.append('<path d="M%sZ" fill="#7A4E34" opacity="%.2f"/>' % (" L".join(pts), op))
        o.append('<path d="M%sZ" fill="none" stroke="#662D36" stroke-width="1.5" opacity="0.5"/>' % " L".join(pts))
    o.append(path("M420,52 q-3,6 0,9 q3,-3 0,-9Z", "DeepWater", 0.7))
    # the kitchen wall: sprigged paper, a dresser, a shelf of jars, a window with a curtain, the lamp, the skirting
    o.append(rect(0, 86, W, 234, "url(#wp10)"))
    o.append(line("M515,80 V150", "Ink", 1.5, 0.8))
    o.append(path("M493,170 q22,-30 44,0Z", "Walnut"))
    o.append(rect(511, 150, 8, 8, "Ink", 0.8))
    o.append(rect(282, 150, 104, 8, "Walnut"))
    for k, (w, h) in enumerate(((18, 30), (22, 24), (16, 34))):
        x = 290 + k * 32
        o.append(rect(x, 150 - h, w, h, mix("Fog", "Paper", 0.4 - 0.08 * k), 1, 3))
        o.append(rect(x - 1, 150 - h, w + 2, 5, "Brick" if k % 2 else "Moss"))
    o.append(rect(60, 96, 200, 224, mix("Walnut", "Manila", 0.35)))
    for y in (130, 180, 230):
        o.append(rect(70, y, 180, 6, "Ink", 0.35))
    for k in range(5):
        o.append('<ellipse cx="%d" cy="%d" rx="14" ry="14" fill="#F5EAD0"/>' % (90 + k * 36, 118))
    o.append(rect(552, 92, 166, 176, mix("Paper", "Walnut", 0.3)))
    o.append(rect(560, 100, 150, 160, mix("Paper", "Fog", 0.35)))
    o.append(line("M635,100V260M560,180H710", "Ink", 4, 0.8))
    o.append(path("M546,88 H600 Q590,180 600,274 H546Z", "Brick"))
    o.append(path("M722,88 H676 Q686,180 676,274 H722Z", "Brick"))
    o.append(rect(0, 320, W, 14, mix("Walnut", "Ink", 0.3)))
    # the floor: linoleum squares in perspective
    o.append(path("M0,334H800V500H0Z", "url(#f10)"))
    for k in range(-10, 22):
        o.append(line("M%d,334 L%d,500" % (400 + k * 50, 400 + k * 110), "Ink", 1.2, 0.22))
    for y in (352, 376, 410, 454):
        o.append(line("M0,%dH800" % y, "Ink", 1.2, 0.22))
    # the bucket of daffodils, exactly under the stain
    bx, by = 420, 440
    o.append('<ellipse cx="%d" cy="%d" rx="58" ry="10" fill="#1B2238" opacity="0.3"/>' % (bx, by + 4))
    rnd = random.Random(10)
    for k in range(9):
        a = math.radians(-90 + rnd.uniform(-34, 34))
        L = rnd.uniform(120, 170)
        tx, ty = bx + math.cos(a) * L, by - 60 + math.sin(a) * L
        o.append(line("M%d,%d Q%.1f,%.1f %.1f,%.1f" % (bx + rnd.uniform(-10, 10), by - 60, bx, by - 100, tx, ty), "Moss", 3))
        o.append('<g transform="translate(%.1f %.1f)">' % (tx, ty))
        for p in range(6):
            pa = p * 60 + rnd.uniform(0, 30)
            o.append('<ellipse cx="0" cy="-12" rx="7" ry="12" fill="#FFF8E8" transform="rotate(%.0f)"/>' % pa)
        o.append('<circle r="9" fill="#FBD97F"/><circle r="5" fill="#E0A232"/></g>')
    o.append(path("M%d,%d l-10,-80 h104 l-10,80Z" % (bx - 42, by), "Fog"))
    o.append(path("M%d,%d l-10,-80 h30 l5,80Z" % (bx + 27, by), "Ink", 0.18))
    o.append('<ellipse cx="%d" cy="%d" rx="52" ry="9" fill="#9DBBB4"/>' % (bx, by - 80))
    o.append('<ellipse cx="%d" cy="%d" rx="46" ry="6" fill="#1B2238" opacity="0.55"/>' % (bx, by - 79))
    for y in (by - 50, by - 20):
        o.append(line("M%d,%dH%d" % (bx - 48, y, bx + 48), "Ink", 1.5, 0.35))
    # the one drop, caught between the stain and the flowers
    o.append(path("M420,118 q-9,15 0,22 q9,-7 0,-22Z", "DeepWater"))
    o.append('<circle cx="417.5" cy="132" r="1.8" fill="#FFF8E8"/>')
    photo("news_day_10_vases", "".join(o), d, seed=110)


# ------------------------------------------------------------------ day 11

def day11():
    d = grad("s11", "Paper", "Fog")
    o = [rect(0, 0, W, H, "url(#s11)")]
    # far hills and, small under them, the Overmark sluice gates with a thread of white at their foot
    o.append(path("M0,230 Q120,150 240,200 Q360,120 520,190 Q660,140 800,200 V320 H0Z", mix("Fog", "Moss", 0.3)))
    o.append(path("M0,260 Q200,220 400,250 Q600,230 800,250 V320 H0Z", mix("Fog", "Moss", 0.5)))
    # the dam across the valley's mouth: a long wall, four gates in it, the gantries above, a thread at each foot
    gx, gy = 500, 218
    o.append(rect(gx, gy, 240, 30, mix("Fog", "Ink", 0.3)))
    o.append(rect(gx, gy, 240, 4, mix("Fog", "Ink", 0.5)))
    for k in range(4):
        x = gx + 16 + k * 58
        o.append(rect(x, gy + 6, 36, 22, mix("Fog", "Ink", 0.7)))
        o.append(line("M%d,%dV%dM%d,%dV%dM%d,%dH%d" % (x + 2, gy, gy - 18, x + 34, gy, gy - 18, x - 2, gy - 18, x + 38), mix("Fog", "Ink", 0.6), 2.2))
        o.append(line("M%d,%dV%d" % (x + 18, gy + 28, gy + 40), "Highlight", 1.4, 0.9))
    o.append(rect(gx - 10, gy + 38, 260, 3, "Highlight", 0.45))
    o.append(path("M0,300 H800 V500 H0Z", mix("Moss", "Fog", 0.5)))
    # the field's furrows running off to the hills, a fence, and a Ministry flagless pole by the road
    for k in range(-12, 14):
        o.append(line("M%d,300 L%d,500" % (400 + k * 30, 400 + k * 120), mix("Moss", "Ink", 0.3), 2, 0.35))
    o.append(line("M0,330 H800", "Walnut", 2, 0.7))
    for x in range(10, 800, 46):
        o.append(line("M%d,318 V336" % x, "Walnut", 3, 0.8))
    # long flat clouds
    for (x, y, w) in ((80, 70, 220), (420, 110, 180), (600, 50, 160)):
        o.append(path("M%d,%d h%d q-10,-14 -40,-12 q-20,-16 -50,-4 q-30,-10 -50,6 q-30,0 -%dZ" % (x, y, w, w - 140), "Highlight", 0.8))
    # the Ministry man, near, smiling, his back to all of it
    o.append(figure("kroll", 300, 880, 3.7, dict(head=4, torso=0, arm_upper_near=2, arm_lower_near=-10), swap=plain()))
    photo("news_day_11_sluices", "".join(o), d, seed=111)


# ------------------------------------------------------------------ day 12

def lantern(hang=0.0):
    """A storm lantern hanging from the grip by its bail, lit; hang is the sum of the arm's angles, so it hangs plumb."""
    return ('<g transform="translate(-2 10) rotate(%.1f)"><path' % hang + ' d="M-6,0 q6,-8 12,0" fill="none" stroke="#1B2238" stroke-width="1.4"/>'
            '<circle cx="0" cy="14" r="14" fill="#FBD97F" opacity="0.2"/>'
            '<rect x="-7" y="2" width="14" height="4" fill="#1B2238"/><rect x="-6" y="6" width="12" height="14" rx="3" fill="#FBD97F"/>'
            '<rect x="-2" y="9" width="4" height="8" fill="#FFF8E8"/><rect x="-8" y="20" width="16" height="4" fill="#1B2238"/></g>')


def day12():
    d = (grad("s12", mix("Ink", "DeepWater", 0.25), mix("Rose", "Fog", 0.55))
         + '<radialGradient id="lamp" cx="50%" cy="50%" r="50%"><stop offset="0" stop-color="#FBD97F" stop-opacity="0.7"/>'
           '<stop offset="1" stop-color="#FBD97F" stop-opacity="0"/></radialGradient>')
    o = [rect(0, 0, W, 410, "url(#s12)")]
    rnd0 = random.Random(120)
    o.append(rect(0, 380, W, 30, mix("Rose", "Paper", 0.5), 0.6))
    for k in range(14):
        o.append('<circle cx="%.0f" cy="%.0f" r="1.3" fill="#FFF8E8" opacity="0.7"/>' % (rnd0.uniform(0, 800), rnd0.uniform(10, 120)))
    # spray, once, over a shoulder: the only sign of what is behind them
    rnd = random.Random(12)
    for k in range(16):
        o.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="#FFF8E8" opacity="%.2f"/>' % (478 + rnd.uniform(-16, 16), 196 + rnd.uniform(-14, 10), rnd.uniform(0.8, 2.0), rnd.uniform(0.4, 0.8)))
    o.append(line("M462,206 q14,-26 34,-10", "Highlight", 1.2, 0.5))
    # the crest, and the bank below it going dark toward the town
    o.append(rect(0, 404, W, 96, mix("Ink", "Moss", 0.3)))
    o.append(rect(0, 400, W, 8, mix("Ink", "Fog", 0.35)))
    skins = ["joss", "fenn", "sool", "ruud", "tuttle", "lio", "haan", "crake", "joss", "tench"]
    glow = []
    for i, skin in enumerate(skins):
        x = 54 + i * 77
        pose = dict(arm_upper_near=-10, arm_lower_near=-72, hand_near=0, head=-2 + (i % 3) * 2)
        hx, hy = at(x, 404, 1.28, False, pose, "hand_near", -2, 10)
        glow.append((hx, hy))
        o.append(figure(skin, x, 404, 1.28, pose, swap=plain(), extra=dict(rubber_boots(), hand_near=lantern(1.5 - 10 - 72))))
    for hx, hy in glow:
        o.append('<ellipse cx="%.1f" cy="%.1f" rx="36" ry="8" fill="#FBD97F" opacity="0.08"/>' % (hx, 420))
    photo("news_day_12_festival", "".join(o), d, seed=112, gamma=1.05)


ALL = [day01, day02, day03, day04, day05, day06, day07, day08, day09, day10, day11, day12]

if __name__ == "__main__":
    import sys
    names = sys.argv[1:]
    for f in ALL:
        if not names or any(n in f.__name__ for n in names):
            f()
