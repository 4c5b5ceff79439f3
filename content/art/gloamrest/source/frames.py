"""The Gloamrest chapter's opening frames (1920 x 1080, no text): the lot drawn, the invitation, the barge at dusk.
python3 frames.py [name ...]"""
import sys
from glib import *
import cast

GRIET = '../gloamrest/people/griet'


def out(name, doc, body, note):
    write('cutscenes/opening/%s.svg' % name, doc.svg('0 0 1920 1080', body + fgrain(1920, 1080, 31), note))


def mark(x, y, s=1.0, col=G['wreath'], ground=G['paper']):
    """The barge's mark: a wreath round a low barge under its one lamp. Drawn, not written."""
    leaves = ''
    for k in range(18):
        a = math.radians(k * 20 + 10)
        if 70 < (k * 20 + 10) % 360 < 110:
            continue  # the wreath is open at its foot, tied there
        px, py = 64 * math.cos(a), 64 * math.sin(a)
        leaves += T(E(0, 0, 11, 5, col), px, py, r=math.degrees(a) + 60)
    g = leaves + L('M-10,60 L0,70 L10,60M0,70 L-8,86M0,70 L8,86', OX, 3)
    g += P('M-40,12 H40 L30,26 H-34Z', col) + R(-24, 0, 40, 12, col) + R(16, -8, 12, 20, col)
    g += R(-1, -40, 3, 40, col) + C(0, -44, 6, MUS) + L(wave(-44, 44, 36, 2.5, 22), col, 2)
    return T(g, x, y, s)


def lot_drawn():
    """The Ministry's lot drawn in the rationing office: a brass-bound drum on a table, a clerk's hand holding up one slip."""
    doc = Doc('gloam-lot-drawn')
    wall = mix(G['fog'], G['paper'], .2)
    b = R(0, 0, 1920, 1080, wall)
    b += R(0, 0, 1920, 1080, doc.pattern(90, 1080, R(0, 0, 44, 1080, dk(wall, .06))))
    # the high office window: the drowned roofs of Eel Quay in the rain
    wx, wy, ww, wh = 1220, 80, 520, 560
    view = (R(wx, wy, ww, wh, mix(G['night'], G['slate'], .3)) + T(layer('menu/gloamrest/town', 0, 0, 1) + layer('menu/gloamrest/houses', 0, 0, 1)
            + layer('menu/gloamrest/water', 0, 0, 1), wx - 500, wy - 330, .8) + rain(ww, wh, 120, 4, G['mist'], .3, -2, (14, 26), wx, wy))
    b += doc.clip_rect(wx, wy, ww, wh, view)
    b += L('M%g,%gV%gM%g,%gH%g' % (wx + ww / 2, wy, wy + wh, wx, wy + wh * .45, wx + ww), G['slate'], 14, cap='butt')
    b += R(wx - 16, wy - 16, ww + 32, 16, G['slate']) + R(wx - 16, wy + wh, ww + 32, 26, G['slate']) + R(wx - 16, wy, 16, wh, G['slate']) + R(wx + ww, wy, 16, wh, dk(G['slate'], .2))
    # the water in the office too: a tide line on the wall and duckboards under the table
    b += L('M0,760 Q480,750 960,764 T1920,756', G['brick'], 4, .5) + P('M0,1080 V770 Q480,760 960,774 T1920,766 V1080Z', G['damp'], .35)
    # a portrait-less frame where a notice was, and the Ministry's clock
    b += R(300, 150, 240, 300, dk(wall, .08)) + C(760, 220, 70, G['paper']) + C(760, 220, 70, 'none') + L('M760,220V172M760,220l34,14', INK, 6)
    b += '<circle cx="760" cy="220" r="70" fill="none" stroke="%s" stroke-width="10"/>' % WAL
    # the table and its green cloth
    b += P('M80,700 H1840 L1880,760 H40Z', G['wreath']) + P('M40,760 H1880 V800 H40Z', dk(G['wreath'], .3))
    b += R(120, 800, 40, 280, dk(WAL, .2)) + R(1760, 800, 40, 280, dk(WAL, .4))
    # the lot drum on its stand, slips showing through its open door
    cx, cy = 780, 520
    drum = doc.two('M%g,%g m-230,0 a230,150 0 1 0 460,0 a230,150 0 1 0 -460,0Z' % (cx, cy), WAL,
                   ''.join(L('M%g,%g V%g' % (cx - 230 + k * 46, cy - 160, cy + 160), dk(WAL, .2), 3) for k in range(1, 10)), -40)
    b += R(cx - 16, cy + 120, 32, 120, dk(WAL, .3)) + P('M%g,%g h220 l-20,-24 h-180Z' % (cx - 110, cy + 240), dk(WAL, .35))
    b += drum
    b += '<ellipse cx="%g" cy="%g" rx="230" ry="150" fill="none" stroke="%s" stroke-width="12"/>' % (cx, cy, MUS)
    b += L('M%g,%g V%g' % (cx, cy - 150, cy + 150), MUS, 10)
    door = P('M%g,%g h130 v110 h-130Z' % (cx - 170, cy - 60), dk(WAL, .5))
    slips = ''.join(T(R(-26, -8, 52, 16, G['paper'], 2), cx - 105 + dx, cy + dy, r=rr) for dx, dy, rr in
                    ((-20, 30, 12), (10, 40, -8), (40, 26, 20), (-30, 10, -22), (20, 6, 4), (0, -20, 30), (45, -10, -14)))
    b += door + doc.clip('M%g,%g h130 v110 h-130Z' % (cx - 170, cy - 60), slips)
    b += R(cx - 176, cy - 66, 142, 8, MUS) + R(cx + 216, cy - 14, 120, 28, MUS, 6) + C(cx + 336, cy, 20, MUS) + R(cx + 326, cy, 20, 90, dk(MUS, .2), 6)
    # the clerk's hand, in a serge sleeve with a paper cuff, holding up the drawn slip
    arm = (P('M0,0 C-20,-120 40,-240 120,-300 L190,-250 C120,-190 80,-100 90,0Z', SERGE) + P('M60,0 C60,-100 100,-190 160,-270 L190,-250 C120,-190 80,-100 90,0Z', INK, .2)
           + P('M112,-298 L186,-246 L200,-268 L130,-320Z', G['paper']))
    # the fist closed on the slip's lower edge, the thumb over it in front
    hand = (P('M130,-320 C120,-360 136,-396 164,-404 C196,-410 214,-396 212,-372 L200,-268Z', SK[0])
            + L('M150,-392 q16,4 34,0M146,-374 q18,4 40,0M148,-356 q16,4 36,0', mix(SK[0], OX, .3), 2.2)
            + P('M200,-300 C214,-320 216,-350 212,-372 L200,-268Z', OX, .2))
    thumb = P('M168,-396 C160,-420 172,-436 188,-432 C198,-428 198,-414 192,-398Z', SK[0]) + P('M186,-432 C198,-428 198,-414 192,-398 L186,-400Z', OX, .2)
    slip = T(R(-90, -40, 180, 80, G['paper'], 3) + R(-70, -16, 60, 8, dk(G['mist'], .25), 2)
             + R(-70, 4, 120, 8, dk(G['mist'], .25), 2) + C(62, -14, 14, OX, .85) + R(-90, 30, 180, 10, INK, 0, .08), 0, 0, r=-8)
    b += T(arm + T(slip, 176, -436) + hand + thumb, 1280, 1080)
    # the other slips, waiting in the ledger's fold
    b += T(R(-170, -20, 340, 40, G['paper']) + L('M-150,-6h300M-150,6h300', SLATE, 2, .6) + R(-170, -24, 340, 6, OX), 360, 730, r=-3)
    b += R(0, 0, 1920, 1080, doc.rad([(.55, INK, 0), (1, INK, .35)], .5, .5, .75))
    out('lot_drawn', doc, b, 'The lot drawn: the rationing office with the water at its wainscot, the brass-bound drum of slips on '
        'a green cloth, a clerk\'s serge sleeve holding up the drawn slip (blank; its seal in oxblood), Eel Quay drowned in the window.')


def invitation():
    """The invitation on Griet's table, as the Ministry's letter lies on the Marls': the engine writes on the card."""
    doc = Doc('gloam-invitation')
    b = R(0, 0, 1920, 1080, dk(WAL, .15))
    b += ''.join(L('M0,%d C480,%d 1300,%d 1920,%d' % (y, y + 10, y - 14, y + 6), INK, 3, .12) for y in range(40, 1080, 78))
    b += R(0, 0, 1920, 1080, G['fog'], op=.08)
    # a wet ring from a cup, the list of four names with its fifth line empty, a candle stub
    b += '<ellipse cx="1560" cy="820" rx="110" ry="40" fill="none" stroke="%s" stroke-width="8" opacity="0.25"/>' % G['mist']
    b += T(R(-170, -230, 340, 460, G['paper']) + R(-170, -230, 340, 460, dk(G['paper'], .05)) + ''.join(
        L('M-120,%dh%d' % (-160 + k * 70, 240 if k < 4 else 0), SLATE, 4) + L('M-140,%dh6' % (-160 + k * 70), OX, 5) for k in range(5))
        + L('M-120,120 h240', G['mist'], 3, .9), 280, 560, r=-7)
    b += T(R(-34, -120, 68, 120, G['paper']) + P('M-34,-120 h68 v10 h-68Z', dk(G['paper'], .1)) + L('M0,-120 v-14', INK, 3)
           + P('M0,-178 C-12,-160 -10,-140 0,-134 C10,-140 12,-160 0,-178Z', G['lamp']) + P('M-80,0 h160 v16 h-160Z', dk(MUS, .2)), 1620, 420)
    b += C(1620, 260, 170, doc.rad([(0, G['lamp'], .4), (1, G['lamp'], 0)]))
    # the envelope it came in, black-edged, opened
    b += T(R(-150, -96, 300, 192, INK, 3, .25) + R(-156, -104, 300, 192, G['paper'], 3) + R(-156, -104, 300, 192, 'none', 3)
           + L('M-156,-104 L-6,10 L144,-104', G['night'], 3, .5) + '<rect x="-156" y="-104" width="300" height="192" rx="3" fill="none" stroke="%s" stroke-width="10"/>' % G['night']
           + C(-6, 10, 18, G['wreath']), 1560, 800, r=9)
    # the card: x 620-1300, y 100-980; the mark at (960, 240), its rule at y 350; the engine writes from (700, 390), 520 wide
    b += R(634, 112, 680, 880, INK, op=.3) + R(620, 100, 680, 880, HI)
    b += '<rect x="640" y="120" width="640" height="840" fill="none" stroke="%s" stroke-width="14"/>' % G['night']
    b += '<rect x="664" y="144" width="592" height="792" fill="none" stroke="%s" stroke-width="2"/>' % G['wreath']
    b += R(1200, 100, 100, 880, G['mist'], op=.18)
    b += mark(960, 236, 1.1) + R(760, 348, 400, 4, G['night'])
    # a damp bloom at the card's lower corner
    b += P('M620,980 V880 Q660,900 700,880 Q720,930 780,940 Q760,970 800,980Z', G['fog'], .25)
    b += R(0, 0, 1920, 1080, doc.rad([(.55, INK, 0), (1, INK, .32)], .5, .5, .75))
    out('invitation', doc, b, 'The invitation on Griet Oule\'s table: the black-edged card with the barge\'s mark (a wreath round the barge '
        'under its lamp) at (960, 236) and the rule at y 350; the text is written on the card from (700, 390), 520 px wide, by the '
        'engine. Her list of four names with the fifth line empty, the opened envelope, a candle stub.')


def card():
    """The invitation alone (240 x 160, origin at its centre), for it to slide under the door."""
    doc = Doc('gloam-invitation-card')
    b = (R(-94, -52, 200, 120, INK, 3, .25) + R(-100, -60, 200, 120, HI, 3)
         + '<rect x="-100" y="-60" width="200" height="120" rx="3" fill="none" stroke="%s" stroke-width="7"/>' % G['night']
         + mark(0, -4, .5))
    write('cutscenes/opening/invitation_card.svg', doc.svg('-120 -80 240 160', b))


def sky_dusk():
    """November dusk behind the menu's layers: Ink navy through slate to a cold fog glow, no rose."""
    doc = Doc('gloam-sky-dusk')
    g = doc.lin([(0, G['night'], 1), (.4, G['slate'], 1), (.72, G['fog'], 1), (1, G['mist'], 1)])
    b = R(0, 0, 1920, 1080, g)
    b += E(1300, 330, 900, 260, doc.rad([(0, G['lamp'], .5), (.45, G['mist'], .22), (1, G['mist'], 0)]))
    b += C(1540, 300, 40, G['mist'], .75)
    r = random.Random(4)
    b += ''.join(C(r.uniform(0, 1920), r.uniform(0, 260), r.uniform(1, 2), HI, r.uniform(.15, .4)) for _ in range(26))
    write('cutscenes/opening/sky_dusk.svg', doc.svg('0 0 1920 1080', b))
    doc = Doc('gloam-dusk-wash')
    g = doc.lin([(0, G['mist'], .1), (.55, G['mist'], .2), (1, G['lamp'], .3)], 0, 0, 1, 0)
    write('cutscenes/opening/dusk_wash.svg', doc.svg('0 0 1920 1080', R(0, 0, 1920, 1080, g)))


def barge_dusk():
    """The barge at dusk, near: moored at Eel Quay, the gangplank down, its lamp just lit, Griet on the duckboards with the list."""
    doc = Doc('gloam-barge-dusk')
    b = open(GART + 'cutscenes/opening/sky_dusk.svg').read()
    b = re.sub(r'^<svg[^>]*>\n', '', b).replace('\n</svg>\n', '')
    b = b.replace('gloam-sky-dusk-', 'gloam-barge-dusk-sky-')
    for k in ('clouds', 'dyke', 'town', 'fog_far', 'houses'):
        b += layer('menu/gloamrest/' + k, -300, -40, 1.2)
    b += layer('gloamrest/cutscenes/opening/dusk_wash', 0, 0, 1)
    b += layer('menu/gloamrest/water', -300, -40, 1.2)
    # the barge, larger and nearer than in the menu
    b += layer('menu/gloamrest/barge', -480, -560, 1.55) + layer('menu/gloamrest/barge_lamp', -480, -560, 1.55)
    b += water(900, 0, 1920, 1080, seed=41, op=.75)
    # the duckboards, the plank down to the barge, a passenger's case waiting on it
    deck = 990
    b += P('M1260,%d L1920,%d V%d H1260Z' % (deck, deck, deck + 24), WAL) + R(1260, deck + 24, 660, 10, dk(WAL, .35))
    b += ''.join(R(x, deck + 34, 18, 60, dk(WAL, .3)) for x in (1300, 1520, 1740, 1900))
    b += ''.join(L('M%d,%dV%d' % (x, deck, deck + 24), dk(WAL, .3), 2) for x in range(1290, 1920, 46))
    b += P('M1270,%d L980,860 L992,846 L1282,%d Z' % (deck + 4, deck - 12), mix(WAL, G['fog'], .15)) + L('M1276,%d L986,852' % (deck - 4), dk(WAL, .35), 3)
    b += L('M1040,846 L1044,780 M1140,900 L1144,836 M1240,958 L1244,894', dk(WAL, .2), 5) + L('M1044,784 Q1094,830 1144,840 Q1194,880 1244,898', MANILA, 3)
    b += T(inner('furniture/flat0/suitcase')[1], 1420, deck, 1.6)
    b += T(inner('furniture/flat0/suitcase')[1], 1450, deck - 76, 1.2)
    b += cast.figure_of(cast.marit(), 'gloam-bd-marit', 1150, 936, 1.6, rot=-6,
                        pose=dict(torso=8, head=6, arm_upper_near=15.8, arm_lower_near=-16.7, arm_upper_far=-19.8, arm_lower_far=-27.3,
                                  leg_upper_near=-27.8, leg_lower_near=19.7, foot_near=-9, leg_upper_far=-3.4, leg_lower_far=45.9, foot_far=-2.5))
    b += figure(GRIET, 1640, deck, 1.85, pose=dict(head=6, arm_upper_near=-22, arm_lower_near=-48, hand_near=-8))
    b += layer('menu/gloamrest/fog_near', -300, -40, 1.2)
    b += rain(1920, 1080, 260, 17, G['mist'], .2)
    b += R(0, 0, 1920, 1080, doc.rad([(.6, INK, 0), (1, INK, .3)], .5, .5, .75))
    out('barge_dusk', doc, b, 'The barge at dusk: November light going over Eel Quay, the barge near and its one lamp just lit, the '
        'gangplank down from the duckboards; Marit Gossel goes aboard, Griet Oule watches with the list, two cases wait.')


ALL = dict(sky_dusk=sky_dusk, lot_drawn=lot_drawn, invitation=invitation, card=card, barge_dusk=barge_dusk)

if __name__ == '__main__':
    for k in sys.argv[1:] or ALL:
        ALL[k]()
    print('ok')
