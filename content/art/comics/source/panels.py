"""Draws the final comics panels of the state, the war, Evert Sool and the four sudden endings: python3 panels.py [name ...]."""
import sys, math, random
from lib import *

S = 5 / 6  # menu poster (1920x1080) to panel width


def menu(names, ty=-100, tx=0, s=S, folder='main'):
    return ''.join(layer('menu/%s/%s' % (folder, n), tx, ty, s) for n in names)


def day_sky(h=720, top='#9DBBB4', bottom='#F5EAD0'):
    return ('<defs><linearGradient id="daysky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/>'
            '<stop offset="1" stop-color="%s"/></linearGradient></defs><rect width="1600" height="%d" fill="url(#daysky)"/>'
            % (top, bottom, h))


def water(y, x0=0, x1=1600, h=None, col='#24454F', op=0.92, crest='#3F747B', seed=1):
    """Flat canal water from y down, with a crest line and a few light dashes."""
    h = h or 760 - y
    r = random.Random(seed)
    d = 'M%g,%g' % (x0, y)
    x = x0
    while x < x1:
        d += ' q15,-6 30,0 t30,0'
        x += 60
    d += ' V%g H%g Z' % (y + h, x0)
    dashes = ''.join('M%.0f,%.0fh%.0f' % (r.uniform(x0, x1), r.uniform(y + 14, y + h), r.uniform(18, 60))
                     for _ in range(int((x1 - x0) / 40)))
    return ('<path d="%s" fill="%s" opacity="%g"/><path d="%s" fill="none" stroke="%s" stroke-width="3" opacity="0.8"/>'
            '<path d="%s" stroke="#9DBBB4" stroke-width="2" stroke-linecap="round" opacity="0.35"/>'
            % (d, col, op, d.split(' V')[0], crest, dashes))


def rain(op=0.25, n=220, seed=3, col='#9DBBB4'):
    r = random.Random(seed)
    d = ''.join('M%.0f,%.0fl-3,%.0f' % (r.uniform(0, 1640), r.uniform(-40, 720), r.uniform(18, 34)) for _ in range(n))
    return '<path d="%s" stroke="%s" stroke-width="1.4" stroke-linecap="round" opacity="%g"/>' % (d, col, op)


# --- poses (rig degrees) ---
WALK0 = dict(torso=4, head=-2, arm_upper_near=15.8, arm_lower_near=-16.7, hand_near=-2.2, arm_upper_far=-19.8,
             arm_lower_far=-27.3, hand_far=-5.8, leg_upper_near=-27.8, leg_lower_near=19.7, foot_near=-9,
             leg_upper_far=-3.4, leg_lower_far=45.9, foot_far=-2.5)
WALK2 = dict(torso=4, head=-2, arm_upper_near=7.1, arm_lower_near=-19.3, hand_near=-7.6, arm_upper_far=-11.1,
             arm_lower_far=-24.7, hand_far=-0.4, leg_upper_near=-8.2, leg_lower_near=20.8, foot_near=-12.5,
             leg_upper_far=-34.9, leg_lower_far=66.7, foot_far=-15.8)
SLEEP = dict(torso=-1.8, head=6, arm_upper_near=-13.5, arm_lower_near=-150, hand_near=-10, arm_upper_far=-160,
             arm_lower_far=-150, hand_far=-20, leg_upper_near=-8, leg_lower_near=16, foot_near=18,
             leg_upper_far=-4, leg_lower_far=8, foot_far=24, hips=-90)
REACH = dict(torso=8, head=6, arm_upper_near=-50, arm_lower_near=-22, hand_near=-6, arm_upper_far=8,
             arm_lower_far=-14, hand_far=-4)
RAISE = dict(arm_upper_near=-150, arm_lower_near=-12, hand_near=-8, head=-8)
LOOK_UP = dict(head=-14, torso=-3)


def government():
    b = [menu(['sky', 'clouds', 'dyke', 'town', 'block'], ty=-150, tx=0)]
    b.append(water(575, seed=2))
    # a dry desk on the quay, stood in the water
    b.append(put('furniture/office/desk', 430, 640, 1.35))
    b.append(put('furniture/office/desk_papers', 400, 640 - 100, 1.35))
    b.append(put('items/report_form', 385, 520, 0.8, rot=-8))
    # the sheet being stamped: the block drawn dry, no water line on it
    b.append('<path d="M428,538 L522,538 L532,546 L420,546Z" fill="#F5EAD0"/><path d="M460,540h22v4h-22z" fill="#A8533E" opacity="0.7"/>'
             '<path d="M504,541h12" stroke="#662D36" stroke-width="2"/>')
    b.append(put('items/poster_not_rising', 818, 420, 0.9))
    stamp = '<g transform="translate(-2 22) scale(0.32)">%s</g>' % inner('items/rubber_stamp')[1]
    b.append(figure('kroll', 560, 650, 1.6, flip=False, bare=('hand_near',), extra=dict(hand_near=stamp),
                    pose=dict(torso=12, head=14, arm_upper_near=-34, arm_lower_near=-26, hand_near=20)))
    b.append(figure('crake', 260, 660, 1.65, flip=True, pose=dict(head=-4)))
    b.append(figure('fenn', 140, 665, 1.6, flip=True, pose=dict(head=-2)))
    b.append(water(630, 0, 1600, 120, op=0.7, seed=5))
    b.append(rain(0.18))
    return b


def revolution():
    b = [day_sky(), menu(['clouds', 'dyke', 'town', 'block'], ty=-150, tx=0)]
    # the water's height painted across every wall: a band with ticks
    for k, (y, col) in enumerate([(520, '#FBD97F'), (440, '#F5EAD0'), (360, '#FBD97F')]):
        b.append('<rect x="727" y="%d" width="873" height="7" fill="%s" opacity="0.85"/>' % (y, col))
        b.append('<path d="%s" stroke="%s" stroke-width="3" opacity="0.85"/>'
                 % (''.join('M%d,%dv%d' % (x, y + 7, 22 if x % 200 == 0 else 12) for x in range(740, 1600, 40)), col))
    b.append(water(575, seed=4))
    b.append(figure('haan', 330, 680, 1.6, pose=dict(arm_upper_near=-75, arm_lower_near=-22, hand_near=95.5, head=-4)))
    b.append(figure('quill', 520, 690, 1.6, pose=dict(LOOK_UP, arm_upper_far=-60, arm_lower_far=-40)))
    b.append(figure('pim', 700, 700, 1.6 * 0.6, pose=dict(LOOK_UP, arm_upper_near=-120, arm_lower_near=-10)))
    b.append(figure('ruud', 880, 690, 1.6, flip=True, pose=dict(REACH)))
    b.append(figure('ilka', 1150, 690, 1.6, flip=True, pose=LOOK_UP))
    # even the constable's rod, kept as proof of no water, is being read
    b.append(figure('fenn', 1420, 690, 1.6, pose=dict(head=14, torso=4)))
    b.append(water(655, 0, 1600, 100, op=0.6, seed=6))
    return b


def sluice(cx=800, y=300, open_=0.0, w=520, wheels=True):
    """Two sluice gates in a brick wall, across the river; open_ lifts the leaves."""
    g = []
    g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#662D36"/>' % (cx - w / 2 - 60, y - 40, w + 120, 360))
    g.append('<rect x="%g" y="%g" width="%g" height="26" fill="#A8533E"/>' % (cx - w / 2 - 70, y - 52, w + 140))
    g.append('<rect x="%g" y="%g" width="%g" height="8" fill="#1B2238" opacity="0.2"/>' % (cx - w / 2 - 70, y - 30, w + 140))
    for i in range(2):
        x0 = cx - w / 2 + i * (w / 2) + 20
        gw = w / 2 - 40
        lift = open_ * 120
        g.append('<rect x="%g" y="%g" width="%g" height="300" fill="#1B2238"/>' % (x0, y, gw))
        if open_:
            top = y + 250 - lift
            g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#9DBBB4"/>' % (x0 + 6, top, gw - 12, y + 300 - top))
            g.append('<path d="%s" stroke="#F5EAD0" stroke-width="3" opacity="0.6"/>'
                     % ''.join('M%g,%gv%g' % (x0 + 16 + k * 22, top + 6 + (k % 3) * 9, 40 + (k % 4) * 12) for k in range(int((gw - 30) / 22))))
        lt = max(y + 6, y + 60 - lift)
        lh = y + 250 - lift - lt
        g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#3F747B"/>' % (x0 + 6, lt, gw - 12, lh))
        g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#1B2238" opacity="0.2"/>' % (x0 + gw - 12 - 20, lt, 26, lh))
        for k in range(5):
            ky = y + 80 - lift + k * 34
            if ky > lt:
                g.append('<rect x="%g" y="%g" width="%g" height="6" fill="#24454F"/>' % (x0 + 6, ky, gw - 12))
        # the winding gear on top
        if wheels:
            g.append('<rect x="%g" y="%g" width="10" height="80" fill="#7A4E34"/>' % (x0 + gw / 2 - 5, y - 130))
            g.append('<circle cx="%g" cy="%g" r="34" fill="none" stroke="#E0A232" stroke-width="7"/>' % (x0 + gw / 2, y - 130))
            g.append('<path d="M%g,%gh68M%g,%gv68" stroke="#C08A2C" stroke-width="5"/>'
                     % (x0 + gw / 2 - 34, y - 130, x0 + gw / 2, y - 164))
    # brick courses on the piers, and the 20 % Ink cut on the right of the wall
    d = ''
    for k in range(0, 360, 18):
        d += 'M%g,%gh%g' % (cx - w / 2 - 60, y - 40 + k, 60) + 'M%g,%gh%g' % (cx + w / 2, y - 40 + k, 60)
        for j in range(4):
            ox = (k // 18 % 2) * 15
            d += 'M%g,%gv18' % (cx - w / 2 - 60 + ox + j * 30, y - 40 + k) + 'M%g,%gv18' % (cx + w / 2 + ox + j * 30, y - 40 + k)
    g.append('<path d="%s" stroke="#1B2238" stroke-width="1.5" opacity="0.22"/>' % d)
    g.append('<rect x="%g" y="%g" width="30" height="360" fill="#1B2238" opacity="0.2"/>' % (cx + w / 2 + 30, y - 40))
    g.append('<rect x="%g" y="%g" width="40" height="300" fill="#A8533E"/>' % (cx - 20, y - 40))
    g.append('<rect x="%g" y="%g" width="8" height="300" fill="#1B2238" opacity="0.2"/>' % (cx + 12, y - 40))
    return ''.join(g)


def night_sky():
    return layer('menu/main/sky', 0, -60, S) + layer('menu/main/clouds', 0, -60, S)


def banks(day=False):
    """The two banks below the sluice, grass on top, the river between them."""
    top = '#72894B' if day else '#4E6040'
    side = '#7A4E34' if day else '#4F3A35'
    g = []
    for flip in (False, True):
        t = 'translate(1600 0) scale(-1 1)' if flip else ''
        g.append('<g transform="%s"><path d="M0,600 L470,600 L530,720 L0,720Z" fill="%s"/>'
                 '<path d="M0,600 L470,600 L478,616 L0,616Z" fill="%s"/>'
                 '<path d="M470,600 L530,720 L506,720 L462,616Z" fill="#1B2238" opacity="0.2"/>'
                 '<path d="M40,650h120M220,676h140M90,700h90" stroke="#1B2238" stroke-width="2" opacity="0.15"/></g>'
                 % (t, side, top))
    return ''.join(g)


def searchlight(x, y, flip=False):
    t = 'translate(%g %g) scale(%d 1)' % (x, y, -1 if flip else 1)
    return ('<g transform="%s"><rect x="-5" y="0" width="10" height="90" fill="#1B2238"/>'
            '<path d="M-22,-16 L18,-30 L26,-4 L-14,10Z" fill="#3F747B"/><path d="M14,-28 L26,-4 L20,-2 L9,-26Z" fill="#1B2238" opacity="0.2"/>'
            '<ellipse cx="22" cy="-17" rx="5" ry="13" transform="rotate(-20 22 -17)" fill="#FBD97F"/></g>' % t)


def sluice_scene(day, y=330, open_=0.0, wheels=True):
    b = [day_sky() if day else night_sky(), layer('menu/main/dyke', 0, -120, S)]
    b.append(sluice(800, y, open_=open_, wheels=wheels))
    b.append(water(522, seed=8, col='#3F747B' if day else '#24454F', crest='#9DBBB4' if day else '#3F747B'))
    b.append(banks(day))
    return b


def pennant(x, y, col, flip=False):
    t = 'translate(%g %g) scale(%d 1)' % (x, y, -1 if flip else 1)
    return ('<g transform="%s"><rect x="-3" y="-230" width="6" height="230" fill="#7A4E34"/>'
            '<path d="M3,-226 C40,-232 70,-214 110,-206 C70,-196 40,-184 3,-184Z" fill="%s"/>'
            '<path d="M3,-196 C40,-196 70,-200 110,-206 C70,-196 40,-184 3,-184Z" fill="#1B2238" opacity="0.2"/></g>' % (t, col))


def sandbag_wall(x0, x1, y, flip=False):
    g = []
    for row in range(2):
        x = x0 + (30 if row else 0)
        while x < x1:
            g.append(put('street/sandbags', x, y - row * 40, 0.9, flip=flip))
            x += 130
    return ''.join(g)


def war():
    b = sluice_scene(False)
    b.insert(1, '<path d="M170,560 L700,0 L860,0Z" fill="#FBD97F" opacity="0.12"/>'
                '<path d="M1430,560 L980,0 L1140,0Z" fill="#FBD97F" opacity="0.12"/>')
    b.append(searchlight(160, 560))
    b.append(searchlight(1440, 560, flip=True))
    # Tarnwick's side is held by the police alone: the panel follows every family ending, and Joss may be drowned
    # on the dyke, excused, hidden or upriver by then.
    b.append(figure('fenn', 90, 650, 1.45, flip=True, pose=dict(head=8, torso=4)))
    b.append(figure('crake', 250, 640, 1.5, flip=True, pose=dict(arm_upper_near=-70, arm_lower_near=-30, head=-6)))
    b.append(figure('brack', 380, 650, 1.35, flip=True, pose=dict(head=-8)))
    b.append(sandbag_wall(60, 470, 700))
    b.append(figure('lio', 1250, 640, 1.5, pose=dict(arm_upper_near=-70, arm_lower_near=-30, head=-6)))
    b.append(figure('tamsin', 1380, 650, 1.4, pose=dict(head=8)))
    b.append(pennant(40, 560, '#38568C'))
    b.append(pennant(1560, 560, '#72894B', flip=True))
    b.append(sandbag_wall(1150, 1600, 700, flip=True))
    b.append(rain(0.22))
    return b


def peace():
    b = sluice_scene(True, y=400, open_=1.6)
    # morning: a low sun over the dyke and gulls back over the water
    b.insert(1, '<defs><radialGradient id="sun" r="0.5"><stop offset="0" stop-color="#FBD97F" stop-opacity="0.7"/>'
                '<stop offset="1" stop-color="#FBD97F" stop-opacity="0"/></radialGradient></defs>'
                '<circle cx="1300" cy="330" r="300" fill="url(#sun)"/><circle cx="1300" cy="330" r="62" fill="#FBD97F"/>')
    for gx, gy, gs in ((300, 150, 1.0), (380, 110, 0.8), (1180, 170, 0.9), (1460, 120, 0.7)):
        b.append('<path transform="translate(%d %d) scale(%g)" d="M-30,0 Q-15,-16 0,0 Q15,-16 30,0 Q15,-8 0,6 Q-15,-8 -30,0Z" fill="#F5EAD0"/>'
                 % (gx, gy, gs))
    hs = dict(arm_upper_near=-48, arm_lower_near=-30, hand_near=-6)
    b.append(figure('tamsin', 630, 348, 1.3, flip=True, pose=dict(head=4)))
    b.append(figure('lio', 742, 348, 1.3, flip=True, pose=hs))
    b.append(figure('landlord', 880, 348, 1.3, pose=hs))
    b.append(figure('hedda', 985, 348, 1.3))
    b.append(figure('pim', 1065, 348, 1.3 * 0.6, pose=dict(arm_upper_near=-150, arm_lower_near=-10, head=-10)))
    b.append(figure('ilka', 150, 660, 1.4, flip=True, pose=dict(arm_upper_near=-125, arm_lower_near=-40, head=-6)))
    b.append(figure('saskia', 1440, 660, 1.4, pose=dict(head=-6)))
    return b


def big_wheel(cx, cy, r):
    g = ['<rect x="%g" y="%g" width="16" height="%g" fill="#7A4E34"/>' % (cx - 8, cy, 278 - cy)]
    g.append('<rect x="%g" y="%g" width="5" height="%g" fill="#1B2238" opacity="0.2"/>' % (cx + 3, cy, 278 - cy))
    g.append('<circle cx="%g" cy="%g" r="%g" fill="none" stroke="#E0A232" stroke-width="10"/>' % (cx, cy, r))
    g.append('<path d="M%g,%gA%g,%g 0 0 1 %g,%g" fill="none" stroke="#1B2238" stroke-width="10" opacity="0.2"/>'
             % (cx, cy - r, r, r, cx, cy + r))
    for a in range(0, 180, 45):
        dx, dy = r * math.cos(math.radians(a)), r * math.sin(math.radians(a))
        g.append('<path d="M%g,%gL%g,%g" stroke="#C08A2C" stroke-width="6"/>' % (cx - dx, cy - dy, cx + dx, cy + dy))
    g.append('<circle cx="%g" cy="%g" r="12" fill="#7A4E34"/>' % (cx, cy))
    return ''.join(g)


def civil_war():
    b = sluice_scene(False, wheels=False)
    b.append(big_wheel(800, 150, 62))
    pull = dict(torso=-12, head=-2, arm_upper_near=-78, arm_lower_near=-8, hand_near=-4,
                arm_upper_far=-74, arm_lower_far=-10, leg_upper_near=-18, leg_upper_far=12, foot_near=18, foot_far=-12)
    b.append(figure('fenn', 580, 278, 1.05, flip=True, pose=dict(pull, arm_upper_near=-70, arm_upper_far=-66)))
    b.append(figure('crake', 668, 278, 1.05, flip=True, pose=pull))
    b.append(figure('haan', 932, 278, 1.05, pose=pull))
    b.append(figure('quill', 1020, 278, 1.0, pose=dict(pull, arm_upper_near=-70, arm_upper_far=-66)))
    b.append(figure('kroll', 150, 650, 1.45, flip=True, pose=dict(head=-6, arm_upper_near=-80, arm_lower_near=-20)))
    b.append(figure('brack', 290, 655, 1.35, flip=True, pose=dict(head=-6)))
    b.append(figure('saskia', 1300, 655, 1.4, pose=dict(LOOK_UP)))
    b.append(figure('ruud', 1440, 650, 1.45, pose=RAISE))
    b.append(rain(0.22))
    return b


def pump(x, y, s=1.0):
    """A big beam pump: cylinder, brass bands, a flywheel."""
    g = ['<g transform="translate(%g %g) scale(%g)">' % (x, y, s)]
    g.append('<rect x="-70" y="-360" width="140" height="360" rx="18" fill="#3F747B"/>')
    g.append('<rect x="30" y="-360" width="40" height="360" rx="14" fill="#1B2238" opacity="0.2"/>')
    for k in range(4):
        g.append('<rect x="-76" y="%d" width="152" height="14" rx="5" fill="#E0A232"/>' % (-340 + k * 100))
        g.append('<rect x="40" y="%d" width="36" height="14" rx="5" fill="#1B2238" opacity="0.2"/>' % (-340 + k * 100))
    g.append('<rect x="-90" y="-20" width="180" height="20" fill="#24454F"/>')
    g.append('</g>')
    return ''.join(g)


def brick_wall(x0, y0, x1, y1, base='#5A3A36', seam='#1B2238'):
    d = ''
    for k, y in enumerate(range(int(y0), int(y1), 22)):
        d += 'M%g,%gH%g' % (x0, y, x1)
        off = 0 if k % 2 else 30
        for x in range(int(x0) + off, int(x1), 60):
            d += 'M%d,%dv22' % (x, y)
    return ('<rect x="%g" y="%g" width="%g" height="%g" fill="%s"/><path d="%s" stroke="%s" stroke-width="2" opacity="0.25"/>'
            % (x0, y0, x1 - x0, y1 - y0, base, d, seam))


def evert_cloned():
    b = [brick_wall(0, 0, 1600, 580)]
    # tall arched windows on the night, rain on the panes
    for i in range(4):
        x = 110 + i * 400
        b.append('<path d="M%d,430 v-250 a80,80 0 0 1 160,0 v250z" fill="#24454F"/>' % x)
        b.append('<path d="M%d,430 v-250 a80,80 0 0 1 160,0 v250z" fill="#1B2238" opacity="0.45"/>' % (x + 10))
        b.append('<path d="M%d,100v330M%d,300h160" stroke="#7A4E34" stroke-width="8"/>' % (x + 80, x))
        b.append('<path d="M%d,440h180" stroke="#D9BC8A" stroke-width="10"/>' % (x - 10))
    b.append('<clipPath id="panes">%s</clipPath><g clip-path="url(#panes)">%s</g>'
             % (''.join('<path d="M%d,430 v-250 a80,80 0 0 1 160,0 v250z"/>' % (110 + i * 400) for i in range(4)), rain(0.3, 260, seed=21)))
    # the floor: boards going back
    b.append('<rect y="580" width="1600" height="140" fill="#7A4E34"/>')
    b.append('<path d="%s" stroke="#1B2238" stroke-width="2" opacity="0.25"/>' % ''.join('M0,%dH1600' % y for y in range(600, 720, 26)))
    b.append('<rect y="580" width="1600" height="10" fill="#1B2238" opacity="0.3"/>')
    # a pipe under the floor line linking both pumps
    b.append('<rect x="300" y="560" width="1000" height="26" rx="6" fill="#3F747B"/><rect x="300" y="576" width="1000" height="10" fill="#1B2238" opacity="0.2"/>')
    b.append(pump(330, 600, 1.1))
    b.append(pump(1270, 600, 1.1))
    # a valve on each pump, where the spanners go
    for x in (412, 1188):
        b.append('<rect x="%d" y="375" width="%d" height="30" fill="#3F747B"/>' % (min(x, x - 0) - (0 if x < 800 else 40), 40))
        b.append('<circle cx="%d" cy="390" r="16" fill="#E0A232"/><circle cx="%d" cy="390" r="6" fill="#7A4E34"/>' % (x + (22 if x < 800 else -22), x + (22 if x < 800 else -22)))
    # the beam over both and the flywheel between
    b.append('<rect x="240" y="180" width="1120" height="34" rx="10" fill="#7A4E34"/><rect x="240" y="204" width="1120" height="10" rx="4" fill="#1B2238" opacity="0.2"/>')
    b.append('<circle cx="800" cy="330" r="170" fill="none" stroke="#1B2238" stroke-width="26"/>')
    b.append('<circle cx="800" cy="330" r="170" fill="none" stroke="#662D36" stroke-width="18"/>')
    b.append('<path d="M630,330h340M800,160v340M680,210l240,240M920,210l-240,240" stroke="#662D36" stroke-width="10"/>')
    b.append('<circle cx="800" cy="330" r="26" fill="#E0A232"/>')
    # one lamp, warm, over the middle
    b.append('<path d="M800,0v70" stroke="#1B2238" stroke-width="3"/><path d="M770,90 q30,-36 60,0z" fill="#3F747B"/>'
             '<ellipse cx="800" cy="92" rx="10" ry="6" fill="#FBD97F"/>')
    b.append('<defs><radialGradient id="hall" r="0.5"><stop offset="0" stop-color="#FBD97F" stop-opacity="0.3"/>'
             '<stop offset="1" stop-color="#FBD97F" stop-opacity="0"/></radialGradient></defs>'
             '<ellipse cx="800" cy="380" rx="700" ry="420" fill="url(#hall)"/>')
    b.append(put('furniture/flat3/gauges', 560, 250, 1.6))
    b.append(put('furniture/flat3/gauges', 1040, 250, 1.6))
    # the crate the second one came in, its lid off and the straw still in it
    b.append('<path d="M1150,600 L1188,560 L1390,560 L1352,600Z" fill="#C59945"/>')
    b.append('<path d="%s" stroke="#E0A232" stroke-width="3" stroke-linecap="round"/>'
             % ''.join('M%d,%dl%d,-%d' % (1170 + k * 14, 592 - (k % 3) * 6, (k % 5) - 2, 14 + (k % 4) * 5) for k in range(14)))
    b.append('<rect x="1150" y="600" width="202" height="92" fill="#7A4E34"/><rect x="1352" y="600" width="0" height="92" fill="#5E3D2C"/>'
             '<path d="M1352,600 L1390,560 L1390,652 L1352,692Z" fill="#5E3D2C"/>'
             '<path d="M1150,630H1352M1150,662H1352M1180,600v92M1322,600v92" stroke="#1B2238" stroke-width="3" opacity="0.25"/>')
    b.append('<path d="M1392,700 L1470,640 L1480,654 L1404,714Z" fill="#8E5E3F"/>')
    work = dict(REACH, arm_upper_near=-100, arm_lower_near=-30, head=4)
    b.append(figure('sool', 560, 690, 1.7, pose=work))
    b.append(figure('sool', 1040, 690, 1.7, flip=True, pose=work))
    b.append(cat(800, 700, 2.0, pose=dict(head=-16)))
    return b


def room_wall(room, floor_y=600, s=2.6, x0=-180):
    g = []
    x = x0
    while x < 1600:
        g.append(layer('rooms/%s/back_wall' % room, x, floor_y - 300 * s, s))
        x += 300 * s
    return ''.join(g)


def room_floor(room, y=600, h=120):
    _, body = inner('rooms/%s/floor' % room)
    return '<g transform="translate(0 %g) scale(%g %g)">%s</g>' % (y, 1600 / 300, h / 250, body)


def lying_cat(x, y, s, flip=False, head=14):
    fold = dict(leg_front_near=80, shin_front_near=-150, paw_front_near=70, leg_front_far=80, shin_front_far=-150,
                paw_front_far=70, leg_back_near=-80, shin_back_near=150, paw_back_near=-70, leg_back_far=-80,
                shin_back_far=150, paw_back_far=-70, head=head, tail=-60, tail_tip=-40)
    return cat(x, y, s, flip=flip, pose=fold, rise=14)


SHUT_EYES = ('<g transform="translate(0 -4) scale(0.6 0.6)"><g><ellipse cx="-16.5" cy="-37" rx="4.6" ry="5.6" fill="#A76A4B"/><ellipse cx="0" cy="-37" rx="5.8" ry="5.6" fill="#A76A4B"/>'
             '<path d="M-20.5,-36 q4,3.2 8,0 M-5,-36 q5,3.2 10,0" fill="none" stroke="#1B2238" stroke-width="1.6" stroke-linecap="round"/></g></g>')


def evert_not_cloned():
    b = [room_wall('flat3_bedroom'), room_floor('flat3_bedroom')]
    b.append('<rect y="596" width="1600" height="8" fill="#1B2238" opacity="0.25"/>')
    # the bedside lamp's warm pool, the only light
    b.append('<defs><radialGradient id="lamp" r="0.5"><stop offset="0" stop-color="#FBD97F" stop-opacity="0.45"/>'
             '<stop offset="1" stop-color="#FBD97F" stop-opacity="0"/></radialGradient></defs>')
    b.append('<rect width="1600" height="720" fill="#1B2238" opacity="0.35"/>')
    b.append('<ellipse cx="330" cy="420" rx="420" ry="330" fill="url(#lamp)"/>')
    b.append(put('furniture/flat3/chair', 300, 640, 2.6))
    b.append(put('furniture/flat3/boots', 1260, 690, 2.6))
    b.append('<g transform="translate(800 700) scale(5.2 3.4)">%s</g>' % inner('furniture/flat3/bed')[1])
    b.append(figure('sool', 830, 700, 3.0, flip=True, pose=SLEEP, rise=(-8, 41), shadow=False, extra=dict(head=SHUT_EYES)))
    # a quilt pulled up to the belt, over the boiler suit he fell asleep in
    quilt = ('M790,520 C860,500 980,498 1085,508 L1098,585 C990,596 880,598 800,590 Z')
    b.append('<path d="%s" fill="#A8533E"/>' % quilt)
    b.append('<clipPath id="quilt"><path d="%s"/></clipPath><g clip-path="url(#quilt)">'
             '<path d="%s" stroke="#F5EAD0" stroke-width="3" opacity="0.45"/>'
             '<path d="M780,560 C900,574 1000,572 1110,560 V600 H780Z" fill="#1B2238" opacity="0.2"/></g>'
             % (quilt, ''.join('M%d,480v140' % x for x in range(810, 1100, 36)) + ''.join('M780,%dh340' % y for y in range(520, 600, 26))))
    b.append('<path d="M786,514 C860,494 980,492 1088,502 L1090,516 C980,508 860,510 792,530Z" fill="#F5EAD0"/>')
    b.append(lying_cat(760, 492, 2.8, flip=True, head=24))
    return b


def quay(y=650, col='#3F747B'):
    """The near quay: a stone coping and its wall, across the panel's foot."""
    d = ''.join('M%d,%dv%d' % (x, y + 14, 80) for x in range(40, 1600, 120))
    return ('<rect x="0" y="%g" width="1600" height="100" fill="%s"/>'
            '<rect x="0" y="%g" width="1600" height="16" fill="#9DBBB4"/><rect x="0" y="%g" width="1600" height="5" fill="#1B2238" opacity="0.2"/>'
            '<path d="%s" stroke="#1B2238" stroke-width="2" opacity="0.2"/>' % (y, col, y, y + 11, d))


def wreath(x, y, s=1.0):
    g = ['<g transform="translate(%g %g) scale(%g %g)">' % (x, y, s, s * 0.42)]
    g.append('<circle r="52" fill="none" stroke="#4E6040" stroke-width="26"/>')
    for k in range(18):
        a = k * 20
        g.append('<ellipse cx="52" cy="0" rx="15" ry="7" fill="%s" transform="rotate(%d) rotate(30 52 0)"/>' % ('#72894B' if k % 2 else '#5E743F', a))
    g.append('<path d="M-10,46 L-26,96 L-12,90 L-4,104Z M10,46 L24,98 L10,92 L2,104Z" fill="#662D36"/>')
    g.append('<circle cx="0" cy="48" r="10" fill="#662D36"/>')
    g.append('</g>')
    return ''.join(g)


def floating_cap(x, y, s=1.0):
    return ('<g transform="translate(%g %g) scale(%g)"><ellipse cx="0" cy="6" rx="40" ry="9" fill="#24454F" opacity="0.6"/>'
            '<path d="M-28,4 C-28,-18 24,-20 26,2Z" fill="#3F747B"/><path d="M10,-13 C22,-9 26,-3 26,2 L12,3Z" fill="#1B2238" opacity="0.2"/>'
            '<path d="M-30,4 C-40,2 -50,6 -46,10 C-30,12 -10,10 2,6Z" fill="#2E5A60"/></g>' % (x, y, s))


CRY = dict(torso=14, head=18.6, arm_upper_near=-60.4, arm_lower_near=-114.9, hand_near=-9.4, arm_upper_far=-75.8,
           arm_lower_far=-140.3, hand_far=41.3)


def death():
    b = [menu(['sky', 'clouds', 'dyke', 'town', 'block', 'water', 'reflections'], ty=-110, tx=0)]
    b.append('<rect width="1600" height="720" fill="#1B2238" opacity="0.18"/>')
    b.append(wreath(980, 625, 1.0))
    b.append(floating_cap(1120, 640, 1.0))
    b.append('<path d="M930,650 q50,10 100,0 M1080,655 q40,8 80,0" fill="none" stroke="#9DBBB4" stroke-width="2" opacity="0.5"/>')
    b.append(quay(660))
    # under one umbrella, heads bowed
    b.append(figure('pim', 470, 702, 1.55 * 0.6, flip=True, pose=CRY))
    b.append(figure('hedda', 370, 700, 1.55, flip=True, pose=dict(CRY, torso=8, head=14, arm_upper_far=-2, arm_lower_far=-9, hand_far=-3)))
    hold = dict(head=20, torso=5, arm_upper_near=-40, arm_lower_near=-92, hand_near=-28)
    b.append(put('items/umbrella', 318, 392, 3.3, rot=6))
    b.append(figure('joss', 250, 700, 1.55, flip=True, pose=hold))
    b.append(rain(0.3))
    return b


def head_only(skin, x, y, s, flip=False, rot=0):
    """A person's head piece alone, its neck at (x, y), for faces at a window."""
    _, body = inner('people/%s/head' % skin)
    return '<g transform="translate(%g %g) rotate(%g) scale(%g %g)">%s</g>' % (x, y, rot, -s if flip else s, s, body)


def basement_window(x, y, w, h, faces):
    g = ['<rect x="%g" y="%g" width="%g" height="%g" fill="#D9BC8A"/>' % (x - 8, y - 8, w + 16, h + 16)]
    g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#E0A232"/>' % (x, y, w, h))
    g.append('<clipPath id="bw"><rect x="%g" y="%g" width="%g" height="%g"/></clipPath><g clip-path="url(#bw)">' % (x, y, w, h))
    g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#FBD97F" opacity="0.6"/>' % (x, y, w, h * 0.6))
    g.extend(faces)
    g.append('<rect x="%g" y="%g" width="%g" height="%g" fill="#9DBBB4" opacity="0.18"/>' % (x, y, w, h))
    g.append('</g>')
    g.append('<rect x="%g" y="%g" width="8" height="%g" fill="#D9BC8A"/>' % (x + w / 2 - 4, y, h))
    g.append('<rect x="%g" y="%g" width="%g" height="10" fill="#A8533E"/>' % (x - 14, y + h + 8, w + 28))
    return ''.join(g)


def arrest():
    b = [menu(['sky', 'clouds', 'dyke', 'town', 'block'], ty=-520, tx=-760, s=1.3)]
    b.append('<rect width="1600" height="720" fill="#1B2238" opacity="0.12"/>')
    # the family at the basement window, at the height of the water
    faces = [head_only('joss', 1266, 614, 1.2, rot=-4), head_only('hedda', 1360, 612, 1.2, rot=8),
             put('people/hedda/hand_near', 1360, 616, 1.7, rot=172),
             head_only('pim', 1410, 627, 0.72, rot=-6)]
    b.append(basement_window(1216, 524, 212, 90, faces))
    b.append(water(660, seed=14, op=0.85))
    b.append(put('street/duckboards', 300, 706, 4.2))
    b.append(put('street/duckboards', 1140, 706, 4.2))
    b.append(put('street/police_car', 230, 700, 1.45))
    lead = dict(WALK0, arm_upper_far=-30, arm_lower_far=-40)
    b.append(figure('fenn', 620, 700, 1.45, pose=dict(WALK2, head=-4)))
    b.append(figure('landlord', 740, 700, 1.45, pose=dict(WALK0, head=16, torso=8, arm_upper_near=24, arm_lower_near=-70,
                                                            hand_near=-10, arm_upper_far=28, arm_lower_far=-70)))
    b.append(figure('crake', 860, 700, 1.5, pose=dict(lead, arm_upper_far=-48, arm_lower_far=-20)))
    b.append(rain(0.2))
    return b


def burst(cx, cy, r, seed=5):
    """The sea thrown up through the gap: tapered jets fanning out, spray at their tips, bricks in the air."""
    rnd = random.Random(seed)
    g = []
    base = cy + r * 0.35
    for k in range(11):
        a = math.radians(-90 + (k - 5) * 11 + rnd.uniform(-3, 3))
        length = r * rnd.uniform(1.0, 1.6) * (1.15 - abs(k - 5) * 0.06)
        w = r * 0.09
        tx, ty = cx + math.cos(a) * length, base + math.sin(a) * length
        nx, ny = -math.sin(a) * w, math.cos(a) * w
        col = ['#9DBBB4', '#F5EAD0', '#FFF8E8'][k % 3]
        g.append('<path d="M%.0f,%.0f Q%.0f,%.0f %.0f,%.0f Q%.0f,%.0f %.0f,%.0fZ" fill="%s"/>'
                 % (cx - nx * 1.4, base - ny * 1.4, (cx + tx) / 2 - nx, (base + ty) / 2 - ny, tx, ty,
                    (cx + tx) / 2 + nx, (base + ty) / 2 + ny, cx + nx * 1.4, base + ny * 1.4, col))
        for j in range(3):
            rr = r * rnd.uniform(0.06, 0.12)
            px, py = tx + rnd.uniform(-20, 20), ty + rnd.uniform(-16, 10)
            g.append('<circle cx="%.0f" cy="%.0f" r="%.0f" fill="%s"/>' % (px, py, rr, rnd.choice(['#F5EAD0', '#FFF8E8', '#9DBBB4'])))
    for k in range(26):
        a = rnd.uniform(math.pi * 1.05, math.pi * 1.95)
        d = rnd.uniform(0.8, 1.7) * r
        x, y = cx + math.cos(a) * d, base + math.sin(a) * d
        g.append('<rect x="%.0f" y="%.0f" width="14" height="8" rx="2" fill="#A8533E" transform="rotate(%d %.0f %.0f)"/>'
                 % (x, y, rnd.randint(0, 90), x, y))
    g.append('<ellipse cx="%.0f" cy="%.0f" rx="%.0f" ry="%.0f" fill="#F5EAD0"/>' % (cx, base, r * 0.55, r * 0.16))
    return ''.join(g)


def explosion():
    b = [night_sky(), layer('menu/main/dyke', 0, -100, S)]
    b.append('<defs><radialGradient id="flash" r="0.5"><stop offset="0" stop-color="#FBD97F" stop-opacity="0.85"/>'
             '<stop offset="0.45" stop-color="#E0A232" stop-opacity="0.35"/><stop offset="1" stop-color="#E0A232" stop-opacity="0"/></radialGradient></defs>')
    b.append('<ellipse cx="380" cy="360" rx="640" ry="420" fill="url(#flash)"/>')
    cx = 380
    # the breach: a gap in the crest and the sea pouring down its face
    b.append('<path d="M%d,360 L%d,372 L%d,450 L%d,456 L%d,372 L%d,360 L%d,560 L%d,560Z"'
             ' fill="#24454F"/>' % (cx - 110, cx - 70, cx - 30, cx + 30, cx + 70, cx + 110, cx + 110, cx - 110))
    b.append('<path d="M%d,370 C%d,420 %d,500 %d,560 L%d,560 C%d,500 %d,420 %d,370Z" fill="#9DBBB4"/>'
             % (cx - 80, cx - 60, cx - 80, cx - 130, cx + 150, cx + 100, cx + 70, cx + 80))
    b.append('<path d="M%d,370 C%d,430 %d,500 %d,560 L%d,560 C%d,500 %d,430 %d,370Z" fill="#1B2238" opacity="0.2"/>'
             % (cx + 30, cx + 50, cx + 80, cx + 150, cx + 100, cx + 50, cx + 20, cx + 10))
    b.append('<path d="%s" stroke="#F5EAD0" stroke-width="4" stroke-linecap="round" opacity="0.7"/>'
             % ''.join('M%d,%dq%d,60 %d,150' % (cx - 70 + k * 18, 390 + (k % 3) * 14, (k - 4) * 3, (k - 4) * 8) for k in range(9)))
    b.append(burst(cx, 330, 180))
    b.append(layer('menu/main/town', 0, -100, S))
    # the sea rolling over the far roofs from the gap
    b.append('<path d="M0,470 C80,420 200,400 %d,420 C%d,410 %d,430 760,470 C700,462 660,470 640,486 L0,520Z" fill="#3F747B"/>'
             % (cx - 40, cx + 80, cx + 200))
    b.append('<path d="M0,470 C80,420 200,400 %d,420 C%d,410 %d,430 760,470 C730,460 700,452 %d,446 C%d,436 160,440 0,490Z" fill="#9DBBB4"/>'
             % (cx - 40, cx + 80, cx + 200, cx + 160, cx))
    b.append('<path d="M10,468 q30,-16 60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0 t60,0" fill="none" stroke="#F5EAD0" stroke-width="5" opacity="0.8"/>')
    b.append(layer('menu/main/block', 0, -100, S))
    b.append('<rect width="1600" height="720" fill="#FBD97F" opacity="0.06"/>')
    b.append(water(628, seed=15))
    b.append(quay(650))
    b.append(figure('haan', 640, 690, 1.5, pose=dict(head=-10, arm_upper_near=-75, arm_lower_near=-22, hand_near=95.5)))
    b.append(figure('landlord', 1250, 690, 1.5, pose=dict(head=-12, torso=-3, arm_upper_near=-60, arm_lower_near=-60)))
    b.append(figure('pim', 1150, 694, 1.5 * 0.6, pose=dict(head=-16, arm_upper_near=-140, arm_lower_near=-20)))
    return b


def balloon(x, y, s=1.0):
    """Miss Quill's gas balloon: a patched silk envelope under its net, the neck at (x, y + 170*s)."""
    g = ['<g transform="translate(%g %g) scale(%g)">' % (x, y, s)]
    cols = ['#DD9A8B', '#F5EAD0', '#E0A232', '#72894B', '#F5EAD0', '#DD9A8B', '#E0A232', '#9DBBB4']
    env = 'M0,170 C-60,120 -190,20 -190,-90 C-190,-200 -100,-260 0,-260 C100,-260 190,-200 190,-90 C190,20 60,120 0,170Z'
    g.append('<clipPath id="env"><path d="%s"/></clipPath><g clip-path="url(#env)">' % env)
    n = len(cols)
    for i, c in enumerate(cols):
        x0 = -190 + i * 380 / n
        g.append('<rect x="%g" y="-270" width="%g" height="450" fill="%s"/>' % (x0, 380 / n + 1, c))
    # patches where the silk was mended
    g.append('<rect x="-120" y="-60" width="34" height="30" fill="#A8533E"/><rect x="40" y="-170" width="30" height="26" fill="#38568C"/>'
             '<rect x="90" y="10" width="26" height="22" fill="#72894B"/>')
    g.append('<path d="M60,-260 C170,-230 200,-120 180,-30 C160,60 80,130 0,170 C70,100 120,10 120,-90 C120,-180 90,-240 60,-260Z" fill="#1B2238" opacity="0.2"/>')
    g.append('<path d="M-120,-230 C-170,-180 -180,-100 -160,-40" fill="none" stroke="#FFF8E8" stroke-width="14" stroke-linecap="round" opacity="0.35"/>')
    # the net over it
    net = ''.join('M%d,-262 C%d,-150 %d,40 0,170' % (k, k * 1.6, k * 0.9) for k in range(-160, 180, 40))
    net += ''.join('M-200,%dH200' % yy for yy in range(-200, 120, 50))
    g.append('<path d="%s" fill="none" stroke="#7A4E34" stroke-width="2" opacity="0.5"/>' % net)
    g.append('</g>')
    g.append('<path d="M-10,165 L-92,300 M10,165 L92,300 M-4,168 L-30,300 M4,168 L30,300" stroke="#7A4E34" stroke-width="3"/>')
    g.append('<rect x="-14" y="160" width="28" height="16" rx="4" fill="#7A4E34"/>')
    g.append('</g>')
    return ''.join(g)


def basket(x, y, w=230, h=80):
    d = ''.join('M%g,%gv%g' % (x - w / 2 + k, y + 10, h - 14) for k in range(14, int(w), 16))
    d += ''.join('M%g,%gh%g' % (x - w / 2, y + k, w) for k in range(22, h, 16))
    return ('<path d="M%g,%g h%g l-12,%g h%g z" fill="#B98833"/>' % (x - w / 2, y, w, h, -(w - 24))
            + '<path d="%s" stroke="#7A4E34" stroke-width="2" opacity="0.55"/>' % d
            + '<path d="M%g,%g h60 l-12,%g h-60z" fill="#1B2238" opacity="0.2"/>' % (x + w / 2 - 60, y, h)
            + '<rect x="%g" y="%g" width="%g" height="12" rx="6" fill="#7A4E34"/>' % (x - w / 2 - 6, y - 4, w + 12)
            + ''.join(put('street/sandbags', x + dx, y + h + 34, 0.22) for dx in (-70, 70))
            + '<path d="M%g,%gv30M%g,%gv30" stroke="#7A4E34" stroke-width="2"/>' % (x - 70, y + h - 4, x + 70, y + h - 4))


def open_sky():
    b = [layer('menu/main/sky', -700, -30, 1.3)]
    b.append(layer('menu/main/town', 0, -60, S))
    b.append(layer('menu/main/block', 60, 150, S))
    b.append(water(585, seed=12))
    b.append(layer('menu/main/reflections', 60, 40, S))
    b.append('<rect width="1600" height="720" fill="#1B2238" opacity="0.1"/>')
    bx, s = 560, 0.82
    top = 40
    b.append(balloon(bx, top + 260 * s, s))
    ry = top + 260 * s + 300 * s  # basket rim
    wave = dict(arm_upper_near=-165, arm_lower_near=-20, hand_near=-10)
    fs = 0.78
    b.append(figure('quill', bx - 66, ry + 54, fs, flip=True, shadow=False, pose=dict(head=-10, arm_upper_far=-150, arm_lower_far=-10)))
    b.append(figure('joss', bx - 22, ry + 56, fs, flip=True, shadow=False, pose=dict(head=10)))
    b.append(figure('hedda', bx + 22, ry + 55, fs, shadow=False, pose=dict(head=4)))
    b.append(figure('landlord', bx + 64, ry + 56, fs, shadow=False, pose=dict(wave, head=-6)))
    b.append(figure('pim', bx + 2, ry + 40, fs * 0.6, shadow=False, pose=dict(head=-12, arm_upper_near=-150, arm_lower_near=-10)))
    b.append(basket(bx, ry, w=190, h=66))
    return b


PANELS = dict(government=government, revolution=revolution, war=war, peace=peace, civil_war=civil_war,
              evert_cloned=evert_cloned, evert_not_cloned=evert_not_cloned, death=death, arrest=arrest,
              explosion=explosion, open_sky=open_sky)

if __name__ == '__main__':
    names = sys.argv[1:] or list(PANELS)
    for n in names:
        panel(n, '\n'.join(PANELS[n]()))
