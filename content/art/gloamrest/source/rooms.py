"""The rooms of Griet Oule's house on Eel Quay, in the boxes of the main chapter's rooms (3 x 3 x 2.5 units, 100 px to a
unit) and the chapter's colder palette: the same surfaces (back_wall 300 x 300, floor and ceiling 300 x 250, side walls
250 x 300 with or without the doorway at z 0.55-1.45 up to y 2.1), drawn for a house that is giving up to the water:
damp climbing the paper, the ground floor under the river, the dry floor upstairs chalked out in rations.
python3 rooms.py [room ...]"""
import sys
from glib import *

FLOOD = 240  # the river's height in the ground floor, px above the floor


class Room:
    def __init__(self, name, paper, motif, dado=None, dado_h=90, wood=None, lamp=(150, 130), flooded=False, seed=1,
                 rail=True, tide=(), bloom=.5):
        self.name, self.paper, self.motif, self.dado, self.dado_h = name, paper, motif, dado, dado_h
        self.wood = wood or dk(G['slate'], .15)
        self.lamp, self.flooded, self.seed, self.rail, self.tide, self.bloom = lamp, flooded, seed, rail, tide, bloom

    # --- the paper and the dado, for a wall of width w
    def wall(self, doc, w, extra=''):
        r = random.Random(self.seed + w)
        top = 300 - self.dado_h if self.dado else 300
        b = R(0, 0, w, top, self.paper) + doc.clip_rect(0, 0, w, top, R(0, 0, w, top, self.motif(doc)))
        if self.dado:
            b += self.dado(doc, w, top)
            b += R(0, top - 2, w, 5, self.wood) + R(0, top + 3, w, 1.6, INK, 0, .2)
        if self.rail:
            b += R(0, 40, w, 4, self.wood) + R(0, 44, w, 1.5, INK, 0, .2)
        b += R(0, 0, w, 9, lt(self.paper, .15)) + R(0, 9, w, 3, dk(self.paper, .1)) + R(0, 12, w, 1.5, INK, 0, .25)
        b += R(0, 292, w, 8, self.wood)
        # damp: bloom up from the floor and in from the corners, and a patch or two where the paper lifts
        b += R(0, 300 - 160, w, 160, doc.lin([(0, G['damp'], 0), (1, G['damp'], self.bloom)]))
        b += R(0, 0, 40, 300, doc.lin([(0, G['damp'], self.bloom * .7), (1, G['damp'], 0)], 0, 0, 1, 0))
        for _ in range(2):
            x, y = r.uniform(30, w - 60), r.uniform(60, top - 40)
            # a bloom where the paper has drunk the damp
            d = 'M%g,%g q14,-6 26,2 q6,12 -2,24 q-14,4 -24,-4 q-6,-10 0,-22Z' % (x, y)
            b += P(d, mix(self.paper, G['damp'], .3), .5)
        for y in self.tide:
            b += L('M0,%g Q%g,%g %g,%g' % (300 - y, w / 2, 300 - y + 3, w, 300 - y - 1), mix(G['mist'], G['paper'], .5), 2.4, .6)
            b += R(0, 300 - y, w, 10, doc.lin([(0, G['brick'], .25), (1, G['brick'], 0)]))
        b += extra
        if self.flooded:
            b += self.water_band(doc, w)
        b += R(0, 0, w, 300, doc.lin([(0, INK, .06), (1, INK, .14)]))
        b += fgrain(w, 300, self.seed * 7 + w, .002)
        return b

    def water_band(self, doc, w):
        y = 300 - FLOOD
        b = R(0, y, w, FLOOD, doc.lin([(0, G['water'], .72), (1, dk(G['water'], .4), .95)]))
        b += L(wave(0, w, y, 2, 30), G['slate'], 2.4, .9) + L(wave(0, w, y + 6, 1.2, 40), G['fog'], 1, .4)
        r = random.Random(self.seed + 3)
        b += L(''.join('M%.0f,%.0fh%.0f' % (r.uniform(0, w - 30), r.uniform(y + 12, 290), r.uniform(10, 30)) for _ in range(8)), G['fog'], 1.4, .25)
        return b

    def lamp_halo(self, doc, x, y, r=60):
        return C(x, y, r, doc.rad([(0, G['lamp'], .3), (.5, G['lamp'], .1), (1, G['lamp'], 0)]))

    # --- the surfaces
    def back_wall(self, extra=''):
        doc = Doc('gloam-%s-back-wall' % self.name)
        e = extra(doc) if callable(extra) else extra
        return doc.svg('0 0 300 300', self.wall(doc, 300, e))

    def side_wall(self, door=False, extra=''):
        doc = Doc('gloam-%s-side-wall%s' % (self.name, '-door' if door else ''))
        e = extra(doc) if callable(extra) else extra
        if door:
            # the doorway, z 0.55-1.45 (x 55-145) up to y 2.1 (top at 90): its frame, the dark beyond
            e += R(47, 82, 106, 218, self.wood) + R(55, 90, 90, 210, G['night'])
            e += R(55, 90, 90, 210, doc.lin([(0, INK, .3), (1, INK, 0)], 0, 0, 1, 0))
            e += R(47, 82, 106, 3, lt(self.wood, .2)) + R(145, 90, 8, 210, INK, 0, .2)
            if not self.flooded:
                e += R(55, 292, 90, 8, dk(self.wood, .3))
            e += R(170, 140, 8, 14, mix(G['mist'], G['paper'], .3), 1) + C(174, 147, 1.6, INK)  # the switch
        return doc.svg('0 0 250 300', self.wall(doc, 250, e))

    def ceiling(self, extra=''):
        doc = Doc('gloam-%s-ceiling' % self.name)
        c = mix(G['mist'], G['brick'], .22)
        b = R(0, 0, 300, 250, c) + L(''.join('M0,%dH300' % y for y in range(25, 250, 25)), dk(c, .06), 1, .5)
        r = random.Random(self.seed + 11)
        # water stains spreading from the front and one corner, drips gathered on their rims
        for _ in range(3):
            x, y, s = r.uniform(20, 260), r.uniform(30, 210), r.uniform(20, 40)
            b += P('M%g,%g q%g,%g %g,%g q%g,%g %g,%g q%g,%g %g,%g Z' % (x, y, s, -s * .4, s * 1.6, s * .2, s * .5, s * .9, -s * .2, s * 1.4,
                                                                     -s * 1.2, s * .3, -s * 1.4, -s * .6), mix(c, WAL, .25), .35)
        b += R(0, 236, 300, 14, dk(c, .08)) + R(0, 236, 300, 2, lt(c, .15)) + R(0, 0, 10, 250, dk(c, .06)) + R(290, 0, 10, 250, dk(c, .06))
        lx, lz = self.lamp
        b += self.lamp_halo(doc, lx, lz, 40) + C(lx, lz, 15, lt(c, .1)) + C(lx, lz, 15, INK, .1) + C(lx, lz, 5, MANILA) + C(lx, lz, 2, WAL)
        b += extra(doc) if callable(extra) else extra
        b += R(0, 0, 300, 250, doc.lin([(0, INK, .3), (1, INK, .12)]))
        b += fgrain(300, 250, self.seed * 13, .002)
        return doc.svg('0 0 300 250', b)


def write_room(room, back_extra='', floor=None, ceiling_extra='', side_extra='', door_extra='', with_plain=True):
    base = 'rooms/%s/' % room.name
    write(base + 'back_wall.svg', room.back_wall(back_extra))
    if with_plain:
        write(base + 'side_wall.svg', room.side_wall(False, side_extra))
    write(base + 'side_wall_door.svg', room.side_wall(True, door_extra))
    write(base + 'ceiling.svg', room.ceiling(ceiling_extra))
    if floor:
        doc = Doc('gloam-%s-floor' % room.name)
        write(base + 'floor.svg', doc.svg('0 0 300 250', floor(doc)))


# ---------------------------------------------------------------- papers, dados, floors

def trellis(col, bg):
    def f(doc):
        return doc.pattern(30, 30, L('M0,15 L15,0 L30,15 L15,30Z', col, 1.4, .45) + C(15, 15, 2.2, col, .5))
    return f


def stripes(col):
    def f(doc):
        return doc.pattern(24, 300, R(0, 0, 8, 300, col, 0, .35) + R(12, 0, 2, 300, col, 0, .25))
    return f


def sprigs(col, bg):
    def f(doc):
        return doc.pattern(40, 40, L('M10,14 q4,-6 0,-10M10,14 q-4,-4 -6,-2M30,34 q4,-6 0,-10M30,34 q-4,-4 -6,-2', col, 1.4, .5))
    return f


def planks(col):
    def f(doc, w, top):
        b = R(0, top, w, 300 - top, col)
        b += L(''.join('M%d,%dV300' % (x, top) for x in range(16, w, 16)), dk(col, .25), 1.2)
        b += ''.join(R(x, top, 16, 300 - top, lt(col, .06)) for x in range(0, w, 64))
        return b
    return f


def tiles(col, joint):
    def f(doc, w, top):
        b = R(0, top, w, 300 - top, col)
        d = ''.join('M0,%dH%d' % (y, w) for y in range(top + 15, 300, 15))
        d += ''.join('M%d,%dv15' % (x + (15 if (y - top) // 15 % 2 else 0), y) for y in range(top, 300, 15) for x in range(0, w, 30))
        return b + L(d, joint, 1.1, .8)
    return f


def boards(doc, col=None, seed=1):
    col = col or mix(WAL, G['fog'], .3)
    r = random.Random(seed)
    b = R(0, 0, 300, 250, col)
    b += ''.join(R(x, 0, 25, 250, mix(col, r.choice((INK, HI)), r.uniform(.02, .08))) for x in range(0, 300, 25))
    b += L(''.join('M%d,0V250' % x for x in range(25, 300, 25)), dk(col, .3), 1.4, cap='butt')
    b += L(''.join('M%d,%dh25' % (x, r.uniform(20, 230)) for x in range(0, 300, 25)), dk(col, .3), 1.2, cap='butt')
    return b


def floor_shade(doc):
    return (R(0, 0, 300, 250, doc.lin([(0, INK, .24), (.5, INK, 0), (1, INK, .08)])) + R(0, 0, 50, 250, doc.lin([(0, INK, .2), (1, INK, 0)], 0, 0, 1, 0))
            + R(250, 0, 50, 250, doc.lin([(0, INK, 0), (1, INK, .22)], 0, 0, 1, 0)))


def chalk_rations(doc, cells, col=None):
    """The dry floor let by the square: chalk lines between the rations, a tally in each, an arrow to the door."""
    col = col or G['paper']
    b = ''
    for x0, z0, x1, z1, tally in cells:
        b += '<rect x="%g" y="%g" width="%g" height="%g" fill="none" stroke="%s" stroke-width="2.2" stroke-dasharray="9 5" opacity="0.7"/>' % (x0, z0, x1 - x0, z1 - z0, col)
        tx, ty = x0 + 8, z0 + 8
        b += L(''.join('M%g,%gv12' % (tx + k * 5, ty) for k in range(min(tally, 4))) + ('M%g,%gl22,10' % (tx - 2, ty + 1) if tally >= 5 else ''), col, 1.8, .75)
    return b


def window(doc, x, y, w, h, frame, view=None):
    """A sash window onto Eel Quay in the rain: the far row drowned, the water near."""
    v = R(x, y, w, h, G['night'])
    v += T(layer('gloamrest/street/skyline', 0, 0, 1), x - 40, y + h * .2, .5)
    v += R(x, y + h * .2 + 100, w, h, G['water'])
    v += rain(w, h, int(w * h / 400), int(x + y), G['mist'], .35, -1.5, (8, 16), x, y)
    g = doc.clip_rect(x, y, w, h, v)
    g += L('M%g,%gV%gM%g,%gH%g' % (x + w / 2, y, y + h, x, y + h / 2, x + w), frame, 4, cap='butt')
    g += R(x - 5, y - 5, w + 10, 5, frame) + R(x - 5, y + h, w + 10, 7, frame) + R(x - 5, y, 5, h, frame) + R(x + w, y, 5, h, dk(frame, .2))
    g += R(x - 8, y + h + 5, w + 16, 5, lt(frame, .15))
    return g


# ---------------------------------------------------------------- the rooms

def living():
    """A first-floor room let by the square: cold trellis paper, slate planking, damp at the foot; its boards chalked
    into four rations, each with its tally and a mat; the window onto the far row."""
    room = Room('living', mix(G['mist'], G['paper'], .35), trellis(G['slate'], None), planks(G['slate']), 90, dk(G['slate'], .2), seed=3)
    back = lambda doc: (window(doc, 100, 100, 70, 90, mix(G['mist'], G['paper'], .5)) + R(190, 70, 50, 64, dk(room.paper, .06))
                        + P('M212,76 q4,-6 8,0', 'none', extra=' stroke="%s" stroke-width="1" opacity=".5"' % INK))

    def floor(doc):
        b = boards(doc, seed=3)
        b += chalk_rations(doc, ((12, 10, 148, 120, 5), (152, 10, 288, 120, 3), (12, 124, 148, 236, 4), (152, 124, 288, 236, 2)))
        for x, z, c in ((80, 70, mix(ROSE, G['fog'], .35)), (220, 180, mix(MUS, G['fog'], .4)), (80, 180, mix(SERGE, G['fog'], .3))):
            b += E(x + 2, z + 3, 44, 22, INK, .15) + E(x, z, 44, 22, c) + E(x, z, 34, 15, lt(c, .15))
        b += P('M160,60 q30,-10 60,6 q10,20 -14,28 q-40,2 -46,-34Z', G['damp'], .3)  # the damp square, the one nobody takes
        b += floor_shade(doc) + fgrain(300, 250, 33, .002)
        return b
    write_room(room, back, floor)


def bedroom():
    """The second room: grey-rose stripes, no dado, a leak run down from the ceiling; a tarpaulin and pails on the boards."""
    room = Room('bedroom', mix(ROSE, G['fog'], .55), stripes(dk(mix(ROSE, G['fog'], .55), .18)), None, 0, mix(WAL, G['fog'], .3),
                seed=5, bloom=.6)
    back = lambda doc: (R(200, 12, 22, 200, doc.lin([(0, WAL, .3), (1, WAL, 0)])) + L('M210,14 q-4,60 2,120', dk(WAL, .2), 1.6, .4)
                        + window(doc, 60, 96, 64, 86, mix(G['mist'], G['paper'], .5)))

    def floor(doc):
        b = boards(doc, mix(WAL, G['fog'], .38), seed=5)
        b += P('M170,20 L290,30 L280,120 L160,110Z', G['slate']) + P('M170,20 L290,30 L288,42 L168,32Z', dk(G['slate'], .2))
        b += ''.join(C(x, y, 2, MUS) for x, y in ((174, 26), (284, 34), (276, 114), (164, 106)))
        b += E(212, 70, 18, 10, G['mist']) + E(212, 68, 14, 7, G['water']) + E(250, 84, 14, 8, G['mist']) + E(250, 82, 10, 5, G['water'])
        b += chalk_rations(doc, ((10, 130, 150, 240, 4), (154, 130, 290, 240, 1)))
        b += floor_shade(doc) + fgrain(300, 250, 55, .002)
        return b
    write_room(room, back, floor, ceiling_extra=lambda doc: P('M190,0 q20,30 18,80 q-20,10 -30,-20Z', WAL, .3))


def ground_flooded():
    """The ground floor given up: the river standing 2.4 units deep in it, the paper bloomed green above, two old tide
    lines, a chair and a frame afloat; the floor seen only as drowned tiles."""
    room = Room('ground_flooded', mix(G['fog'], G['paper'], .15), sprigs(G['wreath'], None), tiles(mix(G['mist'], G['fog'], .3), G['slate']), 110,
                dk(G['slate'], .25), seed=7, flooded=True, tide=(262, 276), bloom=.8)
    back = lambda doc: T(R(-20, -14, 40, 28, WAL) + R(-16, -10, 32, 20, G['mist']), 210, 300 - FLOOD - 2, r=-8)

    def floor(doc):
        c = mix(G['mist'], G['slate'], .5)
        b = R(0, 0, 300, 250, c) + R(0, 0, 300, 250, doc.pattern(50, 50, R(0, 0, 25, 25, dk(c, .2)) + R(25, 25, 25, 25, dk(c, .2))))
        b += R(0, 0, 300, 250, doc.lin([(0, G['water'], .85), (1, G['water'], .7)]))
        b += L(''.join('M%d,%d q10,-4 20,0' % (x, z) for x, z in ((40, 40), (120, 90), (220, 60), (70, 170), (200, 200))), G['fog'], 1.4, .3)
        b += fgrain(300, 250, 77, .002)
        return b
    write_room(room, back, floor)
    # the river's surface in the room, a floor picture for a quad at y 2.4: ripples, a chair on its back, a frame, weed
    doc = Doc('gloam-ground-flooded-water')
    b = R(0, 0, 300, 250, G['water'], 0, .9) + R(0, 0, 300, 250, doc.lin([(0, INK, .3), (1, INK, 0)]))
    b += L(''.join(wave(0, 300, z, 1.6, 40) for z in range(20, 250, 36)), G['slate'], 1.6, .6)
    b += T(doc.two('M-30,-10 H30 V10 H-30Z', WAL, L('M-30,0H30', dk(WAL, .3), 2), -8) + R(-28, 10, 6, 30, dk(WAL, .2)) + R(22, 10, 6, 30, dk(WAL, .2)), 90, 120, r=20)
    b += T(R(-16, -12, 32, 24, MUS) + R(-12, -8, 24, 16, G['mist']), 210, 70, r=-14)
    b += L('M250,200 q-10,-20 4,-36M262,206 q-6,-16 6,-28', G['wreath'], 2.4, .8)
    b += fgrain(300, 250, 79, .002)
    write('rooms/ground_flooded/water_surface.svg', doc.svg('0 0 300 250', b, 'The river standing in the ground floor: a floor picture (top = back) for a quad at y 2.4.'))


def stairwell_ground():
    """The hall on the ground floor: the street door sandbagged shut, the flight going up out of the water at the back."""
    room = Room('stairwell_ground', mix(G['fog'], G['paper'], .25), stripes(dk(mix(G['fog'], G['paper'], .25), .1)), tiles(G['slate'], dk(G['slate'], .3)), 100,
                dk(G['slate'], .3), seed=9, flooded=True, tide=(262,), bloom=.7)

    def back(doc):
        # the flight rising from under the water to the landing at the right, its string and balusters
        b = P('M0,300 L300,0 V300Z', dk(room.paper, .08), .5)
        b += L('M0,300 L300,0', WAL, 8) + L(''.join('M%d,%dv-44' % (x, 300 - x) for x in range(20, 300, 26)), dk(WAL, .2), 2.4)
        b += L('M0,256 L300,-44', WAL, 5)
        return b

    def door(doc):
        # the street door, its lower half behind sandbags piled to the water's top
        b = ''
        for row in range(6):
            y = 300 - 14 - row * 16
            for k in range(3 - row % 2):
                x = 60 + k * 28 + (14 if row % 2 else 0)
                b += P('M%g,%g q13,-8 26,0 q2,7 0,14 q-13,5 -26,0 q-2,-7 0,-14Z' % (x, y - 8), mix(MANILA, G['fog'], .35))
        return b
    write_room(room, back, lambda doc: ground_water_floor(doc), door_extra='', with_plain=False)
    doc = Doc('gloam-stairwell-ground-side-wall-street')
    write('rooms/stairwell_ground/side_wall_street.svg', doc.svg('0 0 250 300', room.wall(doc, 250, R(47, 82, 106, 218, room.wood) + R(55, 90, 90, 210, G['slate'])
                                                                                           + R(59, 96, 38, 80, dk(G['slate'], .2)) + R(103, 96, 38, 80, dk(G['slate'], .2))
                                                                                           + door(doc))))


def ground_water_floor(doc):
    c = mix(G['mist'], G['slate'], .4)
    b = R(0, 0, 300, 250, c) + R(0, 0, 300, 250, doc.pattern(40, 40, R(0, 0, 20, 20, dk(c, .25)) + R(20, 20, 20, 20, dk(c, .25))))
    b += R(0, 0, 300, 250, G['water'], 0, .82)
    b += L(''.join('M%d,%d q10,-4 20,0' % (x, z) for x, z in ((30, 50), (150, 80), (240, 150), (90, 200))), G['fog'], 1.4, .3)
    return b + fgrain(300, 250, 91, .002)


def stairwell():
    """An upper landing: damp paper, a pail under the drip, the stair rail; a chalked line keeps the landing clear."""
    room = Room('stairwell', mix(G['fog'], G['paper'], .3), stripes(dk(mix(G['fog'], G['paper'], .3), .1)), planks(dk(G['slate'], .05)), 100,
                dk(G['slate'], .3), seed=11, bloom=.55)
    back = lambda doc: (L('M0,300 L300,0', WAL, 8) + L(''.join('M%d,%dv-44' % (x, 300 - x) for x in range(20, 300, 26)), dk(WAL, .2), 2.4)
                        + L('M0,256 L300,-44', WAL, 5) + R(220, 12, 16, 80, doc.lin([(0, WAL, .3), (1, WAL, 0)])))

    def floor(doc):
        b = boards(doc, mix(WAL, G['fog'], .34), seed=11)
        b += L('M0,200 H300', G['paper'], 2.4, .7) + L(''.join('M%d,206 l10,10' % x for x in range(10, 300, 30)), G['paper'], 1.6, .5)
        b += E(228, 60, 22, 12, G['mist']) + E(228, 58, 17, 8, G['water'])
        b += floor_shade(doc) + fgrain(300, 250, 111, .002)
        return b
    write_room(room, back, floor, ceiling_extra=lambda doc: P('M214,40 q20,-6 30,14 q-4,18 -24,14Z', WAL, .35) + C(228, 58, 3, G['mist']))


def anchors(col):
    def f(doc):
        a = L('M20,8 V30 M12,14 H28 M10,26 Q20,36 30,26', col, 1.6, .45)
        return doc.pattern(40, 48, a + T(a, 20, 24, .6))
    return f


def ruled(col):
    """Paper ruled like a tide table: fine lines, a heavier one every fifth."""
    def f(doc):
        return doc.pattern(300, 50, L(''.join('M0,%dH300' % y for y in range(5, 50, 10)), col, .8, .35) + L('M0,45H300', col, 1.6, .45)
                           + L('M24,0V50M160,0V50', col, .8, .25))
    return f


def roses(col, leaf):
    def f(doc):
        one = C(0, 0, 5, col, .6) + C(1, -1, 2.4, lt(col, .3), .7) + E(-7, 4, 4, 2, leaf, .6) + E(7, 5, 4, 2, leaf, .6)
        return doc.pattern(36, 36, T(one, 9, 9) + T(one, 27, 27))
    return f


def nets(doc, x, y, w, h, col):
    """A net hung up to dry: a sagging mesh with a float or two."""
    d = ''.join('M%g,%g Q%g,%g %g,%g' % (x, y + k * h / 6, x + w / 2, y + k * h / 6 + 8, x + w, y + k * h / 6) for k in range(7))
    d += ''.join('M%g,%g Q%g,%g %g,%g' % (x + k * w / 8, y, x + k * w / 8 + 3, y + h / 2, x + k * w / 8, y + h) for k in range(9))
    return L(d, col, 1.2, .7) + C(x + w * .3, y + h + 4, 5, MUS) + C(x + w * .7, y + h + 6, 5, MUS) + L('M%g,%gH%g' % (x - 6, y, x + w + 6), WAL, 3)


def households():
    """A room for each household's flat, every one with its own paper, as the main chapter's flats have:
    the widow Gossel's anchors with her nets up to dry, the ferryman Brakel's tarred planking and coiled rope,
    the tide clerk Kempe's ruled paper and his framed tables gone blank with damp, the seamstress Vroom's roses
    and her linen pinned in piles; and Griet's own room, where the list is kept."""
    layouts = [
        ('gossel_living', mix(G['mist'], G['paper'], .2), anchors(G['slate']), planks(dk(OX, .35)), 90, dk(OX, .4), 13,
         lambda doc: nets(doc, 40, 60, 120, 90, G['paper']) + window(doc, 200, 96, 64, 86, mix(G['mist'], G['paper'], .5))),
        ('brakel_living', mix(G['fog'], MANILA, .3), stripes(dk(mix(G['fog'], MANILA, .3), .4)), planks(dk(INK, .1)), 120, dk(INK, .2), 17,
         lambda doc: window(doc, 110, 80, 70, 90, mix(G['mist'], G['paper'], .4))
         + ''.join('<ellipse cx="240" cy="%g" rx="%g" ry="%g" fill="none" stroke="%s" stroke-width="4" opacity="0.9"/>' % (140 + k * 3, 26 - k * 4, 10 - k * 1.5, MANILA) for k in range(4))
         + L('M240,100 V130', WAL, 3)),
        ('kempe_living', mix(G['paper'], G['mist'], .3), ruled(G['slate']), tiles(mix(G['mist'], G['fog'], .4), G['slate']), 80, dk(G['slate'], .3), 19,
         lambda doc: window(doc, 40, 96, 64, 86, mix(G['mist'], G['paper'], .5))
         + ''.join(R(x, 70, 44, 56, WAL) + R(x + 4, 74, 36, 48, mix(G['paper'], G['damp'], .35)) + L('M%g,84h24M%g,94h24M%g,104h16' % (x + 10, x + 10, x + 10), SLATE, 1.2, .35)
                   for x in (140, 200))),
        ('vroom_living', mix(ROSE, G['mist'], .6), roses(mix(ROSE, OX, .25), G['wreath']), planks(mix(G['slate'], ROSE, .2)), 90, dk(mix(G['slate'], ROSE, .2), .3), 23,
         lambda doc: window(doc, 200, 96, 64, 86, mix(G['mist'], G['paper'], .5))
         + L('M30,70 H170', WAL, 2) + ''.join(R(x, 70, 20, 40 + (x % 3) * 6, G['paper']) + R(x, 70, 20, 4, G['mist']) for x in (40, 70, 100, 130))),
        ('griet_room', mix(G['fog'], G['paper'], .4), trellis(G['wreath'], None), planks(G['wreath']), 90, dk(G['wreath'], .3), 29,
         lambda doc: window(doc, 180, 90, 80, 100, mix(G['mist'], G['paper'], .5))
         + R(50, 80, 80, 100, MANILA) + R(54, 84, 72, 92, G['paper']) + L(''.join('M64,%dh52' % y for y in range(98, 172, 16)), SLATE, 1.6, .6)
         + L('M60,98h2M60,114h2M60,130h2M60,146h2', OX, 2) + C(90, 82, 3, INK)),
    ]
    for name, paper, motif, dado, dado_h, wood, seed, back in layouts:
        room = Room(name, paper, motif, dado, dado_h, wood, seed=seed)

        def floor(doc, seed=seed, name=name):
            b = boards(doc, mix(WAL, G['fog'], .25 + (seed % 5) * .04), seed=seed)
            if name != 'griet_room':
                # the household's ration of dry floor, chalked; the rest is someone else's
                b += chalk_rations(doc, ((10, 12, 200, 236, seed % 4 + 2), (204, 12, 290, 236, 1)))
                mat = {13: OX, 17: MUS, 19: SERGE, 23: ROSE}[seed]
                b += E(108, 134, 62, 30, INK, .15) + E(106, 130, 62, 30, mix(mat, G['fog'], .35)) + E(106, 130, 50, 22, mix(mat, G['fog'], .55))
            else:
                b += E(150, 150, 90, 40, INK, .12) + E(148, 146, 90, 40, mix(G['wreath'], G['fog'], .3)) + E(148, 146, 76, 32, mix(MUS, G['fog'], .45))
            b += floor_shade(doc) + fgrain(300, 250, seed * 3, .002)
            return b
        write_room(room, back, floor)


ALL = dict(households=households, living=living, bedroom=bedroom, ground_flooded=ground_flooded, stairwell_ground=stairwell_ground, stairwell=stairwell)

if __name__ == '__main__':
    for k in sys.argv[1:] or ALL:
        ALL[k]()
    print('ok')
