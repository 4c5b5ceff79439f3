"""The furniture of the house in Eel Quay, in the sizes and at the origins of the main chapter's pieces they stand in
for (bottom centre for what stands, top centre for the airer that hangs), so that the house's click boxes and places
stay as they are. Everything here has stood in the damp a long time: the wood darkened, a tide line a hand or two up
the legs with the bloom below it, paint lifting, brass gone dull. python3 furniture.py [name ...]"""
import sys

from glib import *

WOOD = mix(WAL, G['slate'], .3)          # walnut gone grey in the damp
DEAL = mix(MANILA, G['fog'], .35)         # scrubbed deal, never dry
PAINT = mix(G['slate'], G['wreath'], .4)  # the house's green-grey paint
IRON = mix(INK, G['slate'], .35)
BRASS = mix(MUS, G['fog'], .35)           # brass that nobody polishes now
TIDE = mix(G['mist'], G['paper'], .5)


def tide(doc, shape, y, w, h=0, op=.55):
    """The tide line at y over a shape, and the bloom below it to the floor (h: the floor, 0 by default)."""
    band = R(-w, y, 2 * w, h - y, doc.lin([(0, G['damp'], .15), (1, G['damp'], op)]))
    line = L('M%s,%s q%s,3 %s,-1 t%s,1' % (n(-w), n(y), n(w / 2), n(w), n(w)), TIDE, 2, .75)
    return doc.clip(shape, band + line)


def shadow(w, op=.25):
    return E(0, -1, w, 4, INK, op)


def box(x, y, w, h):
    return 'M%s,%sH%sV%sH%sZ' % (n(x), n(y), n(x + w), n(y + h), n(x))


def chest():
    """A sea chest, its red paint gone pale, rope beckets at the ends, the lid's edge swollen and the hasp gone green."""
    doc = Doc('gloam-chest')
    PAINT = mix(BRICK, G['fog'], .3)
    body = box(-40, -50, 80, 50)
    lid = 'M-43,-50V-60Q0,-70 43,-60V-50Z'
    s = shadow(44)
    s += doc.two(body, PAINT, R(-40, -50, 80, 4, dk(PAINT, .25)) + L('M-40,-30h80M-40,-14h80', dk(PAINT, .18), 1.2, .7)
                 + tide(doc, body, -18, 40) + L('M-30,-44l4,10M18,-42l-3,8', lt(PAINT, .25), 1.4, .5), -8)
    s += doc.two(lid, dk(PAINT, .1), L('M-40,-58Q0,-67 40,-58', lt(PAINT, .2), 1.2, .6), -8)
    s += R(-6, -56, 12, 16, BRASS, 2) + R(-3, -44, 6, 7, dk(BRASS, .4), 1)
    for x in (-46, 46):
        s += L('M%s,-36q%s,8 0,14' % (n(x + (4 if x < 0 else -4)), n(-6 if x < 0 else 6)), MANILA, 3)
        s += R(x - (0 if x < 0 else 6) + (2 if x < 0 else 2), -40, 4, 4, IRON)
    s += R(-36, -4, 10, 4, dk(WOOD, .3)) + R(26, -4, 10, 4, dk(WOOD, .3))
    s += fgrain(92, 80, 11, .004, -46, -80)
    return doc.svg('-46 -80 92 80', s)


def airer():
    """The airer on its pulleys under the ceiling, hung with what will not dry: a shawl, long johns, socks, a net."""
    doc = Doc('gloam-airer')
    s = L('M-52,0V10M52,0V10', dk(MANILA, .3), 1.2) + R(-56, 0, 8, 3, IRON) + R(48, 0, 8, 3, IRON)
    s += R(-70, 10, 140, 4, WOOD, 2) + R(-70, 16, 140, 3, dk(WOOD, .2), 1.5)
    s += R(-72, 8, 5, 12, dk(WOOD, .3), 1) + R(67, 8, 5, 12, dk(WOOD, .3), 1)
    shawl = mix(G['fog'], G['slate'], .35)
    s += doc.two('M-62,12H-28L-30,54L-46,46L-60,56Z', shawl,
                 R(-64, 12, 40, 46, doc.pattern(7, 7, L('M0,0L7,7M7,0L0,7', dk(shawl, .35), .8, .8))), -4)
    s += doc.two('M-24,12H-4V30L-7,60H-13L-14,34L-15,60H-21L-24,30Z', mix(G['paper'], G['fog'], .25),
                 L('M-24,20h20', dk(G['paper'], .2), 1) + L('M-14,34v-14', dk(G['paper'], .25), .9), -3)
    s += doc.two('M2,12H12V34Q12,40 6,40H0V34H4Z', OX, L('M2,30h10', lt(OX, .25), 1.4), -2)
    s += doc.two('M16,12H25V32Q25,38 19,38H13V32H17Z', MUS, L('M16,28h9', dk(MUS, .3), 1.4), -2)
    s += L('M30,12 L34,44 M38,12 L40,48 M46,12 L45,46 M54,12 L50,42 M30,22h24 M32,32h20 M33,42h14', G['slate'], 1, .9)
    s += C(34, 45, 2.6, MUS) + C(45, 47, 2.6, MUS) + C(51, 43, 2.2, dk(MUS, .2))
    # drips, on their way to the chalked floor
    s += P('M-45,58q1.5,3 0,4q-1.5,-1 0,-4ZM-10,62q1.5,3 0,4q-1.5,-1 0,-4Z', G['fog'], .8)
    return doc.svg('-74 0 148 64', s)


def desk():
    """Her late husband's pedestal desk: dark wood, a green top gone pale in a ring, a drawer swollen half open."""
    doc = Doc('gloam-desk')
    s = shadow(80)
    top = box(-76, -80, 152, 8)
    s += doc.two(top, dk(WOOD, .05), R(-70, -80, 140, 3, G['wreath']) + E(30, -79, 14, 1.4, lt(G['wreath'], .35), .7), -10)
    for x0 in (-72, 34):
        ped = box(x0, -72, 38, 66)
        det = ''
        for k, y in enumerate((-68, -48, -28)):
            det += R(x0 + 4, y, 30, 17, lt(WOOD, .08), 1.5) + R(x0 + 13, y + 7, 12, 3, BRASS, 1.5)
        det += tide(doc, ped, -26, 80)
        s += doc.two(ped, WOOD, det, -8)
        s += R(x0 + 2, -6, 8, 6, dk(WOOD, .35)) + R(x0 + 28, -6, 8, 6, dk(WOOD, .35))
    # the knee hole, and the middle drawer that no longer shuts
    s += R(-34, -72, 68, 46, dk(WOOD, .45)) + R(-34, -72, 68, 14, WOOD)
    s += doc.two('M-24,-70H24L26,-58H-26Z', lt(WOOD, .1), R(-6, -66, 12, 3, BRASS, 1.5), -6)
    s += P('M-26,-58H26L24,-55H-24Z', INK, .35)
    s += L('M-34,-26q34,3 68,0', TIDE, 1.4, .35)
    s += fgrain(160, 80, 12, .003, -80, -80)
    return doc.svg('-80 -80 160 80', s)


def chair():
    """A bentwood chair with a flat cushion tied on, one hoop of the back come unglued."""
    doc = Doc('gloam-chair')
    w = dk(WOOD, .1)
    s = shadow(22)
    s += L('M-18,-50C-20,-80 -16,-104 0,-106C16,-104 20,-80 18,-50', w, 5)
    s += L('M-12,-56C-13,-78 -10,-94 0,-96C10,-94 13,-78 12,-56', w, 3)
    s += L('M-9,-86C-3,-80 5,-80 10,-88', lt(w, .2), 2, .8)
    s += L('M-16,-46L-20,-2M16,-46L20,-2M-10,-46L-12,-4M10,-46L12,-4', w, 4)
    s += '<ellipse cx="0" cy="-22" rx="17" ry="3" fill="none" stroke="%s" stroke-width="2.4"/>' % w
    s += doc.two('M-24,-52Q0,-58 24,-52L22,-44Q0,-40 -22,-44Z', OX, L('M-20,-48h40', lt(OX, .25), 1, .6), -5)
    s += L('M-18,-44l-3,8M18,-44l3,8', OX, 1.4)
    s += doc.clip('M-24,-30H24V0H-24Z', L('M-20,-2L-16,-46M20,-2L16,-46M-12,-4L-10,-46M12,-4L10,-46', G['damp'], 4, .6))
    s += L('M-22,-14q11,3 22,0t22,0', TIDE, 1.4, .7)
    return doc.svg('-28 -110 56 110', s)


def filing_cabinet():
    """The Registry's old cabinet, four drawers of green-grey iron, rust run down from every handle, labels blank."""
    doc = Doc('gloam-filing-cabinet')
    s = shadow(30)
    body = box(-26, -132, 52, 130)
    iron = mix(G['slate'], G['fog'], .3)
    det = ''
    for k in range(4):
        y = -128 + k * 32
        det += R(-22, y, 44, 28, lt(iron, .08), 2) + R(-8, y + 6, 16, 8, G['paper'], 1) + R(-7, y + 17, 14, 4, BRASS, 2)
        det += L('M4,%sv%s' % (n(y + 21), n(10 + k * 2)), BRICK, 1.6, .5)
    det += tide(doc, body, -30, 30) + L('M-26,-64h52', TIDE, 1.4, .35)
    s += doc.two(body, iron, det, -8)
    s += R(-28, -136, 56, 6, dk(iron, .2), 1)
    s += R(-24, -2, 8, 2, INK) + R(16, -2, 8, 2, INK)
    s += fgrain(60, 138, 13, .004, -30, -138)
    return doc.svg('-30 -138 60 138', s)


def box_bed():
    """Griet's box bed in the wall: a cupboard painted slate, its curtains of faded ticking drawn back, a grey blanket
    and a bolster, the shelf with a candle; the drawers below have taken the damp."""
    doc = Doc('gloam-box-bed')
    s = shadow(66)
    case = box(-62, -196, 124, 196)
    paint = dk(G['slate'], .1)
    inside = (R(-50, -176, 100, 110, dk(G['night'], .1))
              + R(-50, -176, 100, 110, doc.rad([(0, G['lamp'], .18), (1, G['lamp'], 0)], .5, .8, .7))
              + R(-44, -150, 30, 4, WOOD) + R(-36, -164, 5, 14, G['paper']) + P('M-33.5,-170q3,3 0,6q-3,-3 0,-6Z', LAMP)
              + E(-30, -84, 18, 8, mix(G['paper'], G['fog'], .3))
              + doc.two('M-50,-86Q0,-96 50,-88V-66H-50Z', mix(G['fog'], G['slate'], .3),
                        L('M-50,-78h100', dk(G['fog'], .3), 1.2, .7) + L('M-50,-72h100', BRICK, 1.6, .5), -6))
    det = R(-62, -196, 124, 196, doc.lin([(0, INK, .05), (1, INK, .12)])) + inside
    det += R(-54, -62, 108, 56, dk(paint, .15))
    det += R(-50, -58, 48, 48, lt(paint, .06), 2) + R(2, -58, 48, 48, lt(paint, .06), 2)
    det += C(-8, -34, 2.4, BRASS) + C(8, -34, 2.4, BRASS)
    det += tide(doc, case, -40, 62, 0, .6)
    s += doc.two(case, paint, det, -10)
    s += R(-67, -206, 134, 12, dk(paint, .25), 1) + R(-67, -196, 134, 3, INK, 0, .2)
    tick = doc.pattern(8, 8, L('M2,0V8', G['slate'], 1.6, .45))
    for side in (-1, 1):
        x0 = -50 if side < 0 else 50
        d = 'M%s,-178Q%s,-130 %s,-100L%s,-90Q%s,-120 %s,-178Z' % (
            n(x0), n(x0 + side * -4), n(x0 + side * -2), n(x0 + side * -12), n(x0 + side * -26), n(x0 + side * -28))
        s += doc.two(d, G['mist'], R(-60, -180, 120, 92, tick), -4)
        s += R(x0 - 6 if side > 0 else x0, -104, 6, 4, BRASS, 1)
    s += R(-56, -180, 112, 4, IRON, 2)
    s += fgrain(134, 206, 14, .003, -67, -206)
    return doc.svg('-67 -206 134 206', s)


def bed():
    """An iron bedstead, its slate paint flaking to rust, a grey wool blanket with a brick stripe and a darned corner,
    the valance marked where the water once stood under it."""
    doc = Doc('gloam-bed')
    s = shadow(74)
    frame = mix(IRON, G['slate'], .25)
    s += R(-74, -92, 5, 92, frame, 2) + R(-74, -92, 40, 4, frame, 2) + R(-74, -62, 40, 3, frame)
    s += L('M-66,-88V-62M-58,-88V-62M-50,-88V-62M-42,-88V-62', frame, 2)
    s += C(-71.5, -94, 4, BRASS)
    s += R(69, -60, 5, 60, frame, 2) + R(46, -58, 28, 4, frame, 2) + C(71.5, -62, 4, BRASS)
    s += R(-70, -28, 140, 6, frame, 2)
    s += E(-50, -46, 18, 8, mix(G['paper'], G['fog'], .2)) + E(-54, -49, 8, 3, lt(G['paper'], .2), .6)
    blanket = 'M-36,-52Q10,-58 66,-50L66,-22H-36Z'
    wool = mix(G['fog'], G['slate'], .45)
    s += doc.two(blanket, wool, R(-40, -44, 110, 4, BRICK, 0, .8) + R(-40, -36, 110, 1.6, BRICK, 0, .6)
                 + R(46, -34, 12, 10, lt(wool, .2), 1) + L('M47,-32h10M47,-28h10', dk(wool, .3), .8, .8), -8)
    valance = 'M-70,-22H70V-6H-70Z'
    s += doc.two(valance, G['mist'], tide(doc, valance, -12, 70, -6, .7), -8)
    s += R(-74, -6, 5, 6, frame) + R(69, -6, 5, 6, frame)
    s += L('M-72,-70l0,6M71,-40l0,5', BRICK, 2, .5)
    s += fgrain(154, 96, 15, .003, -77, -96)
    return doc.svg('-77 -96 154 96', s)


def boat_bed():
    """Teun Brakel's bed, made of what he raised of his boat: two tarred strakes on their ribs for a side, the mustard
    sheer strake along the top with its oarlock, a plank transom at the head; a grey blanket, a coil of rope."""
    doc = Doc('gloam-boat-bed')
    s = shadow(60)
    tar = mix(INK, WAL, .3)
    s += doc.two('M-60,-70Q-62,-40 -56,-6H-46Q-52,-40 -50,-70Z', dk(WOOD, .1), L('M-58,-52h8M-58,-30h8', dk(WOOD, .4), 1.2), -4)
    s += E(-38, -50, 16, 7, mix(G['paper'], G['fog'], .25))
    s += doc.two('M-48,-54Q0,-60 58,-52V-40H-48Z', mix(G['fog'], G['slate'], .45), R(-48, -50, 106, 3, BRICK, 0, .7), -6)
    hull = 'M-58,-42Q0,-36 60,-44Q58,-18 44,-6H-48Q-56,-20 -58,-42Z'
    det = (P('M-60,-42Q0,-36 62,-44L62,-34Q0,-26 -60,-32Z', MUS)
           + L('M-60,-32Q0,-26 62,-34M-60,-20Q0,-14 60,-22', dk(tar, .3), 1.4)
           + L('M-40,-36V-8M-10,-34V-6M20,-34V-6M46,-38V-8', lt(tar, .15), 1.2, .7)
           + tide(doc, hull, -16, 62, 0, .5))
    s += doc.two(hull, tar, det, -8)
    s += L('M14,-40v-8M10,-48h8', BRASS, 2.4)
    s += R(-46, -6, 8, 6, dk(tar, .2)) + R(36, -6, 8, 6, dk(tar, .2))
    s += E(40, -52, 10, 4, MANILA) + E(40, -52, 5, 2, dk(MANILA, .4)) + L('M32,-54q8,-4 16,0', lt(MANILA, .2), 1, .8)
    s += fgrain(124, 90, 16, .003, -62, -90)
    return doc.svg('-62 -90 124 90', s)


def stove():
    """A pot-bellied iron stove, its pipe to the ceiling with a pair of socks hung on the wire round it, the fire low in
    the door, Brakel's tar pot warming on the top; the foot rusted where the water stood."""
    doc = Doc('gloam-stove')
    IRON = mix(INK, G['slate'], .5)  # a shade lighter than the rest, or it goes into the tarred planking behind it
    s = shadow(32)
    s += R(-6, -300, 12, 180, IRON) + R(2, -300, 4, 180, INK, 0, .2) + R(-9, -226, 18, 6, dk(IRON, .2), 1)
    s += L('M-16,-200H16', G['mist'], 1) + P('M-14,-200h7v16q0,4 -4,4h-5v-6h2Z', MUS) + P('M8,-200h7v14q0,4 -4,4h-5v-6h2Z', dk(MUS, .15))
    s += doc.two('M-20,-126H20V-114H-20Z', dk(IRON, .1), '', -4)
    belly = 'M-20,-114C-34,-96 -34,-46 -22,-26H22C34,-46 34,-96 20,-114Z'
    det = (R(-12, -88, 24, 26, dk(INK, .1), 4) + R(-10, -80, 20, 16, doc.lin([(0, BRICK, .9), (1, MUS, .9)]), 3)
           + R(-12, -88, 24, 4, IRON) + C(14, -74, 2, BRASS)
           + L('M-26,-100h52M-28,-46h56', lt(IRON, .2), 1.4, .6)
           + L('M-22,-104C-31,-90 -31,-52 -22,-34', lt(IRON, .3), 2.4, .6))
    s += C(0, -72, 40, doc.rad([(0, BRICK, .28), (1, BRICK, 0)]))
    s += doc.two(belly, IRON, det, -8)
    s += doc.two('M-26,-26H26V-16H-26Z', dk(IRON, .05), '', -4)
    s += L('M-20,-16L-24,0M20,-16L24,0', IRON, 5)
    s += doc.clip('M-30,-30H30V0H-30Z', L('M-20,-16L-24,0M20,-16L24,0', BRICK, 5, .35)) + L('M-26,-10q26,3 52,0', TIDE, 1.4, .6)
    # the tar pot
    s += doc.two('M-16,-140H12L10,-126H-14Z', dk(INK, .2), '', -3) + R(-18, -142, 32, 3, IRON, 1)
    s += L('M-16,-140Q-2,-154 12,-140', IRON, 1.4) + L('M-6,-146q-3,-8 1,-14M2,-146q3,-8 -1,-14', G['fog'], 1.2, .5)
    return doc.svg('-35 -300 70 300', s)


def table():
    """A deal table under a fog-checked oilcloth, an enamel jug and a tin plate on it, the legs stained to the knee."""
    doc = Doc('gloam-table')
    s = shadow(54)
    for x in (-48, -38, 38, 48):
        leg = box(x - 3, -64, 7, 64)
        s += doc.two(leg, DEAL if abs(x) == 48 else dk(DEAL, .2), tide(doc, leg, -24, 10, 0, .6), -2)
    cloth = 'M-56,-68H56L54,-48Q46,-44 40,-48Q32,-44 24,-48Q16,-44 8,-48Q0,-44 -8,-48Q-16,-44 -24,-48Q-32,-44 -40,-48Q-46,-44 -54,-48Z'
    chk = doc.pattern(12, 12, R(0, 0, 6, 12, G['slate'], 0, .28) + R(0, 0, 12, 6, G['slate'], 0, .28))
    s += doc.two(cloth, mix(G['mist'], G['paper'], .4), R(-60, -70, 120, 30, chk), -8)
    s += R(-56, -70, 112, 3, lt(G['mist'], .3), 1)
    s += doc.two('M-30,-92H-16L-14,-70H-32Z', mix(G['mist'], G['slate'], .15), R(-30, -92, 16, 3, SLATE), -3)
    s += L('M-16,-88q6,2 2,12', mix(G['mist'], G['slate'], .15), 2)
    s += P('M-31,-78h3v2h-3z', INK, .5)
    s += E(14, -71, 16, 3, mix(G['fog'], G['mist'], .4)) + E(14, -72, 10, 1.6, lt(G['mist'], .3), .8)
    s += fgrain(116, 102, 17, .003, -58, -102)
    return doc.svg('-58 -102 116 102', s)


def chair_a():
    """A ladder-back kitchen chair in the house's green-grey, its rush seat frayed at the front."""
    doc = Doc('gloam-chair-a')
    s = shadow(16)
    s += R(10, -100, 5, 100, dk(PAINT, .2), 2)
    s += R(-14, -56, 4, 56, dk(PAINT, .2), 1)
    s += L('M-11,-92H13M-11,-82H13M-11,-72H13', PAINT, 3)
    s += R(-16, -100, 5, 100, PAINT, 2)
    seat = 'M-19,-56H18L16,-48H-17Z'
    s += doc.two(seat, MANILA, L('M-16,-54h32M-15,-51h30', dk(MANILA, .3), .8, .8) + L('M-14,-48l-2,3M-8,-48l-1,4M-2,-48l0,3', dk(MANILA, .2), 1), -4)
    s += R(13, -48, 4, 48, PAINT, 1) + L('M-12,-20H14', dk(PAINT, .2), 2.4)
    s += L('M-16,-20h5M10,-20h5M13,-19h4', TIDE, 1.6, .8)
    return doc.svg('-20 -104 40 104', s)


def bookcase():
    """Dorus Kempe's shelves of corrected ledgers, kept going: open shelves, the spines swollen and leaning, the lowest
    shelf given up to the damp, one board sagging under the weight."""
    doc = Doc('gloam-bookcase')
    s = shadow(36)
    case = box(-34, -172, 68, 170)
    det = R(-30, -166, 60, 160, dk(WOOD, .5))
    spines = [dk(G['slate'], .1), OX, MANILA, mix(G['fog'], G['slate'], .4), dk(OX, .2), G['paper'], SLATE]
    rr = random.Random(4)
    for row, y in enumerate((-164, -126, -88, -50)):
        x = -28
        sag = 3 if row == 1 else 0
        while x < 24:
            w = rr.choice((6, 7, 8, 9))
            h = rr.choice((28, 30, 32, 34)) - (6 if row == 3 else 0)
            col = spines[rr.randrange(len(spines))]
            mid = abs(x + w / 2) < 14
            top = y + 36 - h + (sag if mid else 0)
            det += R(x, top, w, h, col) + R(x + w - 2, top, 2, h, INK, 0, .18)
            det += R(x + 1, top + 6, w - 2, 2, BRASS if col in (OX, dk(OX, .2)) else lt(col, .25), 0, .7)
            x += w + .6
        det += P('M-30,%sQ0,%s 30,%s V%sQ0,%s -30,%sZ' % (n(y + 36), n(y + 36 + sag), n(y + 36), n(y + 40), n(y + 40 + sag), n(y + 40)), WOOD)
    det += R(-30, -10, 60, 4, dk(WOOD, .2))
    det += P('M-22,-48L-4,-52L2,-14L-18,-12Z', G['paper'], .9) + P('M4,-46L22,-44L20,-14L6,-16Z', mix(G['paper'], G['damp'], .25), .9)
    det += tide(doc, case, -44, 34, 0, .6)
    s += doc.two(case, WOOD, det, -6)
    s += R(-37, -176, 74, 6, dk(WOOD, .15), 1)
    s += fgrain(74, 176, 18, .003, -37, -176)
    return doc.svg('-37 -176 74 176', s)


def drafting_table():
    """The clerk's standing desk he brought home from the Registry: a sloped lid on four tall legs, a ledger open on it
    under a candle end, a ruler and a pen; the legs are marked where the water stood in the old office."""
    doc = Doc('gloam-drafting-table')
    s = shadow(44)
    for x, c in ((-40, dk(WOOD, .25)), (30, dk(WOOD, .25)), (-34, WOOD), (36, WOOD)):
        leg = box(x - 3, -104, 6, 104)
        s += doc.two(leg, c, tide(doc, leg, -30, 10, 0, .6), -2)
    s += R(-40, -30, 76, 4, dk(WOOD, .2))
    lid = 'M-46,-104L44,-124L46,-114L-44,-96Z'
    s += doc.two('M-46,-104L44,-124V-108L-46,-92Z', WOOD, '', -6)
    s += doc.two(lid, lt(WOOD, .05), '', -6)
    s += P('M-34,-105L10,-116L12,-110L-32,-100Z', dk(G['slate'], .2))
    s += P('M-30,-106L-12,-110L-11,-106L-29,-102Z', G['paper']) + P('M-12,-110L8,-114L10,-110L-11,-106Z', lt(G['paper'], .1))
    s += L('M-27,-104.5l14,-3M-27,-103l12,-2.6', G['slate'], .7, .8) + L('M-9,-108.5l14,-3', OX, .7, .8)
    s += L('M14,-116L40,-121.5', BRASS, 1.6)
    s += R(24, -140, 6, 14, G['paper'], 1) + R(22, -128, 10, 4, IRON, 1) + P('M27,-146q3,3 0,6q-3,-3 0,-6Z', LAMP)
    s += C(27, -140, 16, doc.rad([(0, G['lamp'], .35), (1, G['lamp'], 0)]))
    s += fgrain(112, 180, 19, .002, -56, -180)
    return doc.svg('-56 -180 112 180', s)


def trunk():
    """Nel Vroom's linen hamper of wicker, a strap round it, the barge's sheets folded on the lid; the weave has
    darkened below its tide line."""
    doc = Doc('gloam-trunk')
    s = shadow(38)
    body = 'M-36,-36H36L34,-2H-34Z'
    cane = mix(MANILA, WAL, .3)
    weave = doc.pattern(8, 6, L('M0,3q2,-3 4,0t4,0', dk(cane, .3), 1.2, .8))
    s += doc.two(body, cane, R(-40, -40, 80, 40, weave) + tide(doc, body, -12, 36, 0, .65), -6)
    s += doc.two('M-38,-42H38V-34H-38Z', dk(cane, .1), R(-40, -42, 80, 8, weave), -6)
    s += R(-20, -42, 6, 40, WAL) + R(-20, -24, 6, 5, BRASS, 1)
    s += doc.two('M-30,-42Q-30,-52 -20,-52H24Q32,-52 32,-42Z', G['paper'], L('M-28,-46h58', dk(G['paper'], .2), 1), -4)
    s += P('M-24,-52Q-24,-58 -16,-58H20Q26,-58 26,-52Z', lt(G['paper'], .1))
    s += L('M-22,-55h46', ROSE, 1, .6)
    return doc.svg('-40 -54 80 54', s)


PIECES = dict(chest=chest, airer=airer, desk=desk, chair=chair, filing_cabinet=filing_cabinet, box_bed=box_bed, bed=bed,
              boat_bed=boat_bed, stove=stove, table=table, chair_a=chair_a, bookcase=bookcase,
              drafting_table=drafting_table, trunk=trunk)

if __name__ == '__main__':
    for k in sys.argv[1:] or list(PIECES):
        write('furniture/%s.svg' % k, PIECES[k]())
    print('ok')
