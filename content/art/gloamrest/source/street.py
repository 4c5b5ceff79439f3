"""Eel Quay, seen straight on as Dry Lane is: the house's edge, the water over the ground floor, the duckboards, the barge
moored, the far row and the dyke, sky, fog and rain. 100 px to a unit, x along the quay, y up from the drowned
pavement's top, in the chapter's colder palette. python3 street.py [name ...]"""
import sys
from glib import *

WATER_TOP = 240  # the river's standing height over the pavement, in px: the ground floor's windows' tops


def piece(name, doc, vb, body, note=None):
    write('street/%s.svg' % name, doc.svg(vb, body, note))


def sky_day():
    doc = Doc('gloam-street-sky-day')
    piece('sky_day', doc, '0 0 600 600', R(0, 0, 600, 600, doc.lin([(0, G['fog'], 1), (.7, G['mist'], 1), (1, G['paper'], 1)])))


def sky_night():
    doc = Doc('gloam-street-sky-night')
    r = random.Random(8)
    stars = ''.join(C(r.uniform(0, 600), r.uniform(0, 330), r.uniform(.8, 1.6), HI, r.uniform(.12, .35)) for _ in range(22))
    piece('sky_night', doc, '0 0 600 600', R(0, 0, 600, 600, doc.lin([(0, G['night'], 1), (.75, G['water'], 1), (1, G['slate'], 1)])) + stars)


def fog():
    doc = Doc('gloam-street-fog')
    b = R(0, 0, 600, 160, doc.lin([(0, G['fog'], 0), (.5, G['fog'], .35), (1, G['mist'], .55)]))
    for y, x, w, o in ((40, -40, 300, .3), (70, 260, 380, .28), (104, 60, 420, .35), (128, -60, 240, .3), (128, 420, 260, .3)):
        b += R(x, y, w, 12, G['mist'], 6, o)
    piece('fog', doc, '0 0 600 160', b)


def rain_():
    doc = Doc('gloam-street-rain')
    r = random.Random(12)
    d = ''
    for _ in range(110):
        x, y, h = r.uniform(0, 300), r.uniform(0, 300), r.uniform(10, 22)
        d += 'M%.1f,%.1fl-1.2,%.1f' % (x, y, h)
        if y + h > 300:  # wrap so the tile joins top to bottom
            d += 'M%.1f,%.1fl-1.2,%.1f' % (x, y - 300, h)
    piece('rain', doc, '0 0 300 300', L(d, G['mist'], 1.1, .4))


def gable(x, w, h, top, doc, col, lit, r, base=200, stepped=True):
    """One narrow house of the far row: its front, its stepped gable, windows lit or dark, the ground floor drowned."""
    d = 'M%g,%g V%g' % (x, base, base - h)
    if stepped:
        s = w / 6
        d += ' h%g v-%g h%g v-%g h%g v%g h%g v%g h%g V%g Z' % (s, top / 3, s, top / 3, 2 * s, top / 3, s, top / 3, s, base)
    else:
        d += ' L%g,%g L%g,%g V%g Z' % (x + w / 2, base - h - top, x + w, base - h, base)
    g = doc.two(d, col, '', -w * .18)
    for fy in range(base - 64, base - h + 10, -44):
        for k in range(2):
            wx = x + w * (.2 + .42 * k)
            on = r.random() < lit
            g += R(wx, fy - 26, w * .2, 24, G['lamp'] if on else dk(G['water'], .2), 0, .9 if on else 1)
            g += R(wx - 1, fy - 2, w * .2 + 2, 3, G['mist'], 0, .5)
    return g


def skyline():
    """Across the water: the far row of Eel Quay drowned to its first floors, and the dyke near and high above it."""
    doc = Doc('gloam-street-skyline')
    r = random.Random(5)
    b = ''
    # the dyke: its face, its crest lamps, the warden's ladder
    b += R(0, 0, 600, 66, mix(G['slate'], G['fog'], .35)) + R(0, 0, 600, 8, G['mist'], 0, .7)
    b += R(0, 56, 600, 10, dk(G['slate'], .2))
    b += ''.join(R(x, -6, 3, 8, dk(G['slate'], .3)) + C(x + 1.5, -8, 2.6, G['lamp'], .9) for x in (40, 190, 340, 490))
    b += L('M452,8V66M462,8V66' + ''.join('M452,%dh10' % y for y in range(14, 66, 8)), dk(G['slate'], .25), 1.6)
    x = 0
    while x < 600:
        w = r.choice((52, 60, 68, 76))
        h = r.choice((96, 108, 120))
        col = mix(G['brick'], G['fog'], r.uniform(.25, .45))
        b += gable(x, w, h, r.choice((20, 26, 30)), doc, col, .22, r, stepped=r.random() < .6)
        x += w + r.choice((0, 2, 4))
    # washing strung across between two gables, the water at their ground floors' tops
    b += L('M118,118 Q170,130 222,116', G['mist'], 1, .7) + ''.join(R(x, 122 + (x % 3), 8, 10, c, 0, .9) for x, c in ((136, G['paper']), (160, ROSE), (188, G['mist'])))
    b += R(0, 180, 600, 20, doc.lin([(0, G['water'], 0), (1, G['water'], 1)]))
    b += L(wave(0, 600, 196, 2, 30), G['fog'], 1.4, .5)
    b += fgrain(600, 200, 55)
    piece('skyline', doc, '0 0 600 200', b, 'Eel Quay across the water, drowned to its first floors, under the near dyke; its foot is the water line.')


def canal():
    """The river standing over the street, deep along the quay's foot: the drowned kerb a shadow under it."""
    doc = Doc('gloam-street-canal')
    b = R(0, 0, 600, 120, doc.lin([(0, G['water'], 1), (1, dk(G['water'], .35), 1)]))
    b += R(0, 30, 600, 8, dk(G['water'], .25), 0, .6) + ''.join(R(x, 30, 2, 8, dk(G['water'], .4), 0, .5) for x in range(40, 600, 90))
    b += L(wave(0, 600, 3, 2.5, 40), G['slate'], 2.4, .8)
    r = random.Random(9)
    b += L(''.join('M%.0f,%.0fh%.0f' % (r.uniform(0, 580), r.uniform(14, 110), r.uniform(10, 40)) for _ in range(16)), G['fog'], 1.6, .3)
    b += L(''.join('M%.0f,%.0fh%.0f' % (r.uniform(0, 580), r.uniform(14, 60), r.uniform(6, 14)) for _ in range(5)), G['lamp'], 2, .5)
    piece('canal', doc, '0 0 600 120', b)


def flood_street():
    """The water over the ground floor, laid in front of the facades from the drowned pavement (y 0) up to WATER_TOP;
    origin at its top left, tiles every 6. The pavement, a bollard and a lamp post show through it, and a crate floats."""
    doc = Doc('gloam-street-flood')
    H = WATER_TOP
    b = ''
    # under the surface: the drowned kerb and flags, darker the deeper
    b += R(0, H - 30, 600, 30, dk(G['slate'], .35)) + ''.join(R(x, H - 30, 2, 30, dk(G['slate'], .55)) for x in range(0, 600, 60))
    b += R(0, H - 34, 600, 4, mix(G['slate'], G['fog'], .3), 0, .6)
    b += R(180, H - 110, 16, 80, dk(G['slate'], .4), 4) + R(174, H - 116, 28, 10, dk(G['slate'], .4), 4)   # a drowned bollard
    b += R(430, 10, 10, H - 40, dk(G['slate'], .45)) + R(424, H - 40, 22, 10, dk(G['slate'], .45))        # a lamp post, its foot drowned
    # the water itself, clear enough at the top to show what stands in it
    b += R(0, 0, 600, H, doc.lin([(0, G['water'], .62), (.5, G['water'], .8), (1, dk(G['water'], .3), .94)]))
    b += L(wave(0, 600, 2, 3, 50), G['slate'], 3, .85)
    b += L(''.join('M%d,%dh%d' % (x, y, w) for x, y, w in ((30, 22, 60), (150, 40, 34), (260, 18, 80), (380, 54, 40), (500, 28, 70), (90, 90, 50), (330, 120, 44))),
           G['fog'], 2, .3)
    b += L('M426,6h26M430,16h18', G['lamp'], 2.4, .4)  # the lamp's light broken on the water
    # a crate afloat, riding low
    b += T(doc.two('M-26,-14 H26 V12 H-26Z', WAL, L('M-26,-4H26M-10,-14V12M10,-14V12', dk(WAL, .3), 2), -6), 300, 6, r=-4)
    b += L(wave(270, 330, 8, 1.6, 20), G['mist'], 1.4, .5)
    b += fgrain(600, H, 61)
    piece('flood_street', doc, '0 0 600 %d' % H, b, 'The river over Eel Quay\'s ground floor, from the drowned pavement up to its '
          'standing height (%g units); lay it in front of the facades, its top at the water.' % (H / 100))


def duckboards():
    """The walkway on trestles along the first floors' sills: deck at the top, legs down into the water. Tiles every 6."""
    doc = Doc('gloam-street-duckboards')
    b = ''
    for x in range(30, 600, 150):
        b += R(x - 6, 14, 8, 56, dk(WAL, .35)) + R(x + 14, 14, 8, 56, dk(WAL, .45)) + L('M%d,18 L%d,60' % (x - 2, x + 18), dk(WAL, .4), 4)
    b += R(0, 0, 600, 10, WAL) + R(0, 10, 600, 6, dk(WAL, .35))
    b += L(''.join('M%d,0V10' % x for x in range(18, 600, 24)), dk(WAL, .3), 1.6)
    b += L('M0,2H600', lt(WAL, .2), 1.2, .6)
    b += R(0, 60, 600, 10, G['water'], 0, .7) + L(wave(0, 600, 60, 1.6, 30), G['fog'], 1.4, .5)
    piece('duckboards', doc, '0 0 600 70', b, 'The duckboards on trestles, 0.7 over the standing water: deck y 0-16 at the first floors\' sill, legs into the water at y 60-70.')


def facade_edge():
    """The house's edge: fog-washed brick and quoins, a band at every floor, a downpipe; below the water green bloom,
    weed and the two old tide lines above it."""
    doc = Doc('gloam-street-facade-edge')
    b = R(-34, -1310, 68, 1310, G['brick'])
    b += L(''.join('M-34,%dH34' % y for y in range(-1310, 0, 12)), dk(G['brick'], .18), 1, .6)
    for i, y in enumerate(range(-1300, 0, 46)):
        w = 40 if i % 2 else 30
        b += R(-34, y, w, 40, mix(G['mist'], G['brick'], .2)) + R(-34 + w - 6, y, 6, 40, INK, 0, .12)
    for y in (-300, -600, -900, -1200):
        b += R(-34, y - 10, 68, 14, G['mist']) + R(-34, y + 2, 68, 3, INK, 0, .2)
    b += R(-34, -1310, 68, 12, mix(G['mist'], G['fog'], .5))
    b += R(14, -1300, 8, 1300, dk(G['slate'], .15)) + R(19, -1300, 3, 1300, INK, 0, .2) + ''.join(R(12, y, 12, 6, dk(G['slate'], .3)) for y in range(-1260, 0, 180))
    # the damp: bloom up to the old tide lines, weed at the water
    b += R(-34, -330, 68, 330, doc.lin([(0, G['damp'], 0), (.3, G['damp'], .55), (1, G['damp'], .8)]))
    b += L('M-34,-300 Q0,-306 34,-298', mix(G['mist'], G['paper'], .5), 3, .7) + L('M-34,-276 Q0,-272 34,-280', mix(G['mist'], G['paper'], .5), 2.4, .55)
    b += L(''.join('M%d,%d q-3,%d 2,%d' % (x, -WATER_TOP, 12 + x % 7, 24 + x % 11) for x in range(-32, 34, 7)), G['wreath'], 2.4, .85)
    b += R(-34, -WATER_TOP, 68, WATER_TOP, G['water'], 0, .35)
    b += fgrain(68, 1310, 71, .002, -34, -1310)
    piece('facade_edge', doc, '-34 -1310 68 1310', b)


def ground_window():
    """A ground-floor window given up: its top just above the water, sandbags packed in it. 1.2 x 0.7, bottom centre at the water."""
    doc = Doc('gloam-street-ground-window')
    b = R(-60, -70, 120, 70, mix(G['mist'], G['brick'], .2)) + R(-50, -62, 100, 62, dk(G['water'], .3))
    for row, y in enumerate((-20, -38, -56)):
        for k in range(4 - row % 2):
            x = -46 + k * 26 + (13 if row % 2 else 0)
            b += doc.two('M%g,%g q12,-9 24,0 q2,8 0,16 q-12,5 -24,0 q-2,-8 0,-16Z' % (x, y), mix(MANILA, G['fog'], .3), L('M%g,%g h22' % (x + 1, y + 6), dk(MANILA, .3), 1, .6), -4)
    b += R(-60, -70, 120, 8, G['mist']) + R(-60, -64, 120, 2, INK, 0, .2)
    b += R(-62, -14, 124, 14, G['water'], 0, .85) + L(wave(-62, 62, -14, 1.6, 24), G['fog'], 1.4, .6)
    piece('ground_window', doc, '-60 -70 120 70', b)


def first_floor_door():
    """Griet's first-floor window made a door: the leaf in the old opening, a lamp over it, a landing on brackets and a
    ladder down into the water. 1.2 x 2.9, its origin on the landing's top at the door's centre."""
    doc = Doc('gloam-street-first-floor-door')
    b = R(-40, -200, 80, 200, mix(G['mist'], G['brick'], .15)) + R(-32, -192, 64, 192, G['slate'])
    b += doc.clip('M-32,-192H32V0H-32Z', R(-32, -192, 64, 192, G['slate']) + R(-26, -184, 24, 80, dk(G['slate'], .2)) + R(2, -184, 24, 80, dk(G['slate'], .2))
                  + R(-26, -92, 52, 84, dk(G['slate'], .15)) + R(20, -192, 12, 192, INK, 0, .2))
    b += C(-20, -96, 3.5, MUS)
    b += R(-46, -206, 92, 10, G['mist'])
    # the lamp above, lit
    b += C(0, -236, 40, doc.rad([(0, G['lamp'], .6), (1, G['lamp'], 0)])) + R(-2, -226, 4, 20, INK) + P('M-9,-244 h18 l-3,18 h-12Z', G['lamp']) + P('M-11,-248 h22 l-4,-6 h-14Z', INK)
    # the landing on two brackets, and the ladder to the water (WATER_TOP below the sill, 0.9 units under it)
    b += R(-60, 0, 120, 10, WAL) + R(-60, 10, 120, 4, dk(WAL, .35)) + L('M-52,14 L-40,44M52,14 L40,44', dk(WAL, .3), 5)
    b += L('M34,10 V90M52,10 V90' + ''.join('M34,%dH52' % y for y in range(24, 90, 14)), dk(WAL, .2), 3.4)
    b += R(20, 80, 50, 10, G['water'], 0, .6) + L(wave(20, 70, 80, 1.4, 16), G['fog'], 1.4, .6)
    piece('first_floor_door', doc, '-60 -290 120 380', b)


def barge():
    """The rest barge Gloamrest moored: bow left, its waterline on the origin (bottom centre). 7.6 x 2.6 units."""
    doc = Doc('gloam-street-barge')
    hull = 'M-380,-60 L330,-60 C360,-62 378,-80 386,-108 C394,-70 380,-20 350,0 L-340,0 C-370,-16 -388,-40 -380,-60Z'
    b = doc.two(hull, dk(G['slate'], .35), L('M-370,-40 H360', dk(G['slate'], .5), 2) + L('M-360,-22 H352', dk(G['slate'], .5), 2), -30)
    b += R(-384, -66, 730, 8, G['mist'])
    # the long pale cabin, its portholes shut with paper
    cab = 'M-300,-66 V-140 Q-290,-156 -260,-158 H150 Q176,-156 180,-140 V-66Z'
    ports = ''.join(C(x, -110, 15, dk(G['slate'], .2)) + C(x, -110, 10, G['paper']) + L('M%g,-118 v16' % x, G['fog'], 1.6) for x in range(-250, 160, 60))
    b += doc.two(cab, G['mist'], ports + R(-310, -156, 500, 6, HI, 0, .4), -20)
    b += R(-306, -164, 492, 10, mix(G['mist'], G['fog'], .4), 4)
    # the wheelhouse and its lamp on a pole
    b += doc.two('M200,-66 V-200 H290 V-66Z', G['mist'], R(212, -186, 66, 50, dk(G['night'], .0)) + R(212, -186, 66, 50, G['night'], 0, .85), -14)
    b += R(194, -210, 102, 12, dk(G['slate'], .2))
    b += R(314, -260, 6, 200, dk(G['slate'], .4)) + P('M306,-280 h22 l-4,20 h-14Z', G['lamp']) + P('M304,-284 h26 l-5,-8 h-16Z', INK)
    # the wreath on the bow, a mooring line forward
    wreath = ''.join(T(E(0, 0, 9, 4, G['wreath']), 26 * math.cos(math.radians(a)), 26 * math.sin(math.radians(a)), r=a + 60) for a in range(0, 360, 30))
    b += T(wreath + L('M-4,24 L0,30 L4,24', OX, 2.4), -344, -88)
    b += L('M-378,-60 Q-420,-30 -470,-6', MANILA, 3)
    b += R(-400, -6, 800, 10, G['water'], 0, .5)
    b += fgrain(800, 300, 81, .001, -400, -290)
    piece('barge', doc, '-480 -300 900 310', b, 'The rest barge moored at Eel Quay; waterline on the origin, bow to the left. Its lamp at (317, -272).')
    doc = Doc('gloam-street-barge-light')
    b = C(0, 0, 120, doc.rad([(0, G['lamp'], .55), (.35, G['lamp'], .2), (1, G['lamp'], 0)]))
    b += L('M-30,282h60M-20,296h40M-36,310h24M14,310h26', G['lamp'], 3, .5)
    piece('barge_light', doc, '-120 -120 240 440', b, 'The barge lamp\'s glow and its light on the water below; centre it on the lamp.')


def police_launch():
    """The Dryness Police's launch, the street car's blue and pale band on a hull: bow left, its waterline on the origin
    (bottom centre). 4.4 x 2.1 units; it rides 0.12 deep."""
    doc = Doc('gloam-street-police-launch')
    blue, band = '#2E446F', '#B7C9BC'
    hull = 'M-220,-56 C-214,-70 -200,-76 -176,-76 L200,-76 C212,-76 218,-68 216,-56 L206,0 L-150,0 C-190,-12 -214,-32 -220,-56Z'
    b = doc.two(hull, blue, R(-230, -62, 460, 10, band) + R(-230, -40, 460, 4, dk(blue, .35)) + R(-230, -14, 460, 14, dk(blue, .45)), -14)
    b += R(-182, -82, 384, 8, dk(blue, .3), 3)
    # the wheelhouse aft, its windows dark, the blue lamp and the searchlight on its roof
    cab = 'M-30,-82 V-150 Q-26,-168 -6,-170 H150 Q170,-168 172,-150 V-82Z'
    wins = R(-14, -156, 50, 40, G['night'], 4, .9) + R(48, -156, 50, 40, G['night'], 4, .9) + R(110, -156, 46, 40, G['night'], 4, .9)
    b += doc.two(cab, mix(band, G['mist'], .5), wins + R(-34, -124, 210, 6, blue), -12)
    b += R(-38, -178, 216, 10, blue, 3)
    b += R(60, -198, 22, 20, dk(blue, .2), 3) + P('M62,-198 h18 l-3,-12 h-12Z', '#6A88A0') + C(71, -206, 5, HI, .5)
    b += R(120, -190, 26, 12, dk(G['slate'], .3), 3) + P('M120,-184 l-16,-8 v16Z', G['lamp'], .8)
    # a life ring on the cabin's side, the rail and a fender forward, the wake at the stern
    b += C(4, -100, 15, OX) + C(4, -100, 7, mix(band, G['mist'], .5)) + L('M-10,-100h28M4,-114v28', G['paper'], 3)
    b += L('M-176,-82 V-104 H-40', dk(blue, .2), 3) + L('M-150,-82 v-22M-110,-82 v-22M-70,-82 v-22', dk(blue, .2), 2)
    b += E(-196, -40, 10, 16, MANILA)
    b += L(wave(200, 260, -4, 3, 14), G['fog'], 2, .6) + L(wave(150, 230, 4, 2, 12), G['fog'], 1.6, .5)
    b += R(-230, -4, 470, 8, G['water'], 0, .5)
    b += fgrain(460, 210, 83, .001, -230, -206)
    piece('police_launch', doc, '-240 -220 510 230', b, 'The police launch; waterline on the origin, bow to the left, as the car is drawn.')


ALL = dict(sky_day=sky_day, sky_night=sky_night, fog=fog, rain=rain_, skyline=skyline, canal=canal, flood_street=flood_street,
           duckboards=duckboards, facade_edge=facade_edge, ground_window=ground_window, first_floor_door=first_floor_door, barge=barge,
           police_launch=police_launch)

if __name__ == '__main__':
    for k in sys.argv[1:] or ALL:
        ALL[k]()
    print('ok')
