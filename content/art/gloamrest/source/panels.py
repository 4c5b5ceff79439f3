"""The Gloamrest chapter's final comics, one panel for each of its five endings, and the page they lie on:
python3 panels.py [name ...]

The same frame as the main chapter's panels (1600 x 900, the picture in the top 720 px, the caption strip below it
left bare for the engine), drawn in the chapter's colder palette from Eel Quay's menu layers and its own people."""
import sys
from glib import *
import cast

S = 5 / 6  # menu poster (1920x1080) to panel width
GRIET = '../gloamrest/people/griet'
WALK = dict(torso=4, head=-2, arm_upper_near=15.8, arm_lower_near=-16.7, hand_near=-2.2, arm_upper_far=-19.8,
            arm_lower_far=-27.3, hand_far=-5.8, leg_upper_near=-27.8, leg_lower_near=19.7, foot_near=-9,
            leg_upper_far=-3.4, leg_lower_far=45.9, foot_far=-2.5)
SIT = dict(torso=-4, head=4, leg_upper_near=-84, leg_lower_near=84, foot_near=0, leg_upper_far=-80, leg_lower_far=80,
           foot_far=0)


def menu(names, tx=0, ty=-150, s=S):
    return ''.join(layer('menu/gloamrest/' + k, tx, ty, s) for k in names)


def panel(name, doc, body, note):
    vig = doc.lin([(0, INK, 0), (.8, INK, 0), (1, INK, .28)])
    pic = body + R(0, 0, 1600, 720, vig) + fgrain(1600, 720, 7)
    out = doc.clip('M0,0H1600V720H0Z', pic) + '\n' + R(0, 720, 1600, 180, G['paper']) + R(0, 720, 1600, 6, INK, op=.18)
    write('comics/%s.svg' % name, doc.svg('0 0 1600 900', out, note))


def boat(doc, x, y, s=1.0, oars=True):
    """A clinker rowing boat, bow to the left, its waterline at (x, y)."""
    hull = 'M-230,-40 L230,-46 C224,-10 200,20 150,26 L-150,26 C-200,20 -240,-10 -230,-40Z'
    det = (L('M-226,-20 L226,-24M-214,0 L214,-2', dk(G['slate'], .3), 2.2)
           + R(-240, 14, 480, 20, dk(G['water'], .1)))
    g = doc.two(hull, G['slate'], det, -14)
    g += P('M-236,-46 L236,-52 L232,-40 L-230,-36Z', WAL) + R(-40, -48, 80, 10, dk(WAL, .15))
    return T(g, x, y, s)


def oar(x0, y0, x1, y1, w=7):
    ang = math.degrees(math.atan2(y1 - y0, x1 - x0))
    length = math.hypot(x1 - x0, y1 - y0)
    return T(R(0, -w / 2, length - 40, w, WAL, 3) + P('M%g,-4 L%g,-13 L%g,13 L%g,4Z' % (length - 44, length, length, length - 44), dk(WAL, .1)), x0, y0, r=ang)


def tin(x, y, s=1.0, open_=True, notes=True):
    """Her savings: a walnut-and-brass tea tin, its lid up and the notes in it."""
    lid = ''
    if open_:
        # the lid thrown back: its inside seen behind the tin
        lid = P('M-32,-40 L-28,-78 H28 L32,-40Z', dk(G['wreath'], .25)) + R(-26, -74, 52, 4, MUS, 0, .7)
    g = lid + P('M-30,-40H30V0H-30Z', G['wreath']) + P('M14,-40H30V0H14Z', INK, .2) + R(-30, -30, 60, 5, MUS) + R(-30, -12, 60, 5, MUS)
    if notes:
        g += T(R(-22, -8, 44, 18, mix(MOSS, G['paper'], .4), 2) + R(-22, -2, 44, 4, G['paper'], 0, .8), 0, -40, r=-6)
        g += T(R(-20, -8, 40, 16, mix(MOSS, G['paper'], .55), 2), 4, -44, r=8)
    if not open_:
        g += R(-32, -46, 64, 8, dk(G['wreath'], .15))
    return T(g, x, y, s)


def note_afloat(x, y, r=0):
    return T(R(-16, -6, 32, 12, mix(MOSS, G['paper'], .45), 2) + R(-16, -1, 32, 3, G['paper'], 0, .8), x, y, r=r)


def open_water(doc, fog_col, horizon=360, dawn=True):
    sky = doc.lin([(0, mix(G['night'], SLATE, .35 if dawn else .1), 1), (.65, G['fog'] if dawn else G['slate'], 1),
                   (1, G['mist'] if dawn else G['fog'], 1)])
    g = R(0, 0, 1600, horizon + 10, sky)
    g += layer('menu/gloamrest/clouds', 0, -40, S)
    # Eel Quay and the dyke far behind, small in the fog
    def far():  # drawn afresh each time, so that each copy's ids are its own
        return layer('menu/gloamrest/dyke', 0, 0, 1) + layer('menu/gloamrest/town', 0, 0, 1)
    g += T(far(), 900 - 1920 * .36, horizon - 300, .36) + T(far() + layer('menu/gloamrest/houses', 0, 0, 1), 900, horizon - 300, .36)
    g += T(far(), 900 - 2 * 1920 * .36, horizon - 300, .36)
    g += R(0, horizon - 140, 1600, 160, doc.lin([(0, fog_col, 0), (1, fog_col, .75)]))
    g += water(horizon, 0, 1600, 720, col=mix(G['water'], SLATE, .2), seed=11)
    g += R(0, horizon, 1600, 40, fog_col, op=.35)
    return g


def escape(doc, money):
    b = open_water(doc, G['mist'] if money else G['fog'], dawn=money)
    # gulls over the open water, or rain
    if money:
        # the sun low behind the fog, ahead of her, and gulls
        b += E(300, 330, 520, 150, doc.rad([(0, G['lamp'], .55), (.4, G['lamp'], .18), (1, G['lamp'], 0)]))
        b += C(300, 318, 34, lt(G['lamp'], .4), .7)
        b += ''.join(L('M%g,%gq8,-8 16,0q8,-8 16,0' % (x, y), G['night'], 2.4, .7) for x, y in ((380, 150), (430, 190), (520, 130)))
    else:
        b += rain(1600, 720, 320, 5, G['mist'], .28, -3)
    bx, by = 800, 600
    b += water(by - 8, 0, 1600, 720, col=G['water'], seed=12, op=.55)
    # Griet at the oars, facing the stern and the town she leaves; the hull hides her below the gunwale
    pose = dict(SIT, arm_upper_near=-64, arm_lower_near=-28, hand_near=-10, arm_upper_far=-58, arm_lower_far=-34, torso=-10,
                head=-2 if money else 14)
    fx, fy, fs, rise = bx - 14, by - 10, 1.75, (0, 70)
    hn = joint('hand_near', pose, (-2, 10), rise, fx, fy, fs, True)
    hf = joint('hand_far', pose, (-2, 10), rise, fx, fy, fs, True)
    b += T(oar(hf[0], hf[1], bx - 460, by + 30, 8), op=.85)
    b += figure(GRIET, fx, fy, fs, flip=True, pose=pose, rise=rise, shadow=False, bare=('hand_near',))
    b += boat(doc, bx, by, 1.5)
    if money:
        b += tin(bx + 250, by - 70, 1.5)
    b += oar(hn[0], hn[1], bx - 380, by + 60, 10)
    b += P('M%g,%gq160,-10 320,6' % (bx + 240, by + 20), 'none', extra=' stroke="%s" stroke-width="3" opacity="0.5"' % G['mist'])
    if not money:
        # the tin going down behind the boat, and the notes afloat round where it went
        b += water(by + 28, 1060, 1600, 720, col=G['water'], seed=13, op=.0)
        b += T(tin(0, 0, 1.3, True, False), 1300, by + 90, r=-28, op=.75)
        b += ''.join(C(1300 + dx, by + 30 + dy, r, G['mist'], .5) for dx, dy, r in ((-8, 20, 5), (6, 4, 4), (-2, -10, 3)))
        b += note_afloat(1250, by + 24, -12) + note_afloat(1350, by + 36, 9) + note_afloat(1440, by + 18, -4) + note_afloat(1200, by + 50, 20)
        b += L(wave(1220, 1420, by + 34, 3, 30), G['mist'], 2, .5)
    b += water(by + 20, 0, 1600, 720, col=G['water'], seed=14, op=.7)
    return b


def escape_money():
    doc = Doc('gloam-escape-money')
    panel('escape_money', doc, escape(doc, True),
          'Griet Oule gets away with her savings: a cold dawn on the open water, Eel Quay and the dyke small behind, '
          'she rows facing them with the tea tin of notes on the stern seat; gulls.')


def escape_no_money():
    doc = Doc('gloam-escape-no-money')
    panel('escape_no_money', doc, escape(doc, False),
          'Griet Oule gets away without her savings: the same boat in the rain, her head turned back, the tin going '
          'down behind her and the notes afloat where it went.')


def quay(doc, ty=-150, barge=True):
    b = menu(['sky', 'clouds', 'dyke', 'town', 'fog_far', 'houses', 'water', 'reflections'], ty=ty)
    if barge:
        b += menu(['barge', 'barge_lamp'], ty=ty)
    return b


def euthanasia():
    doc = Doc('gloam-euthanasia')
    b = quay(doc)
    b += menu(['fog_near', 'foreground'], ty=-150)
    # the households left on the duckboards: Nel Vroom with the list, Dorus Kempe, Marit Gossel
    b += cast.figure_of(cast.nel(), 'gloam-eu-nel', 1262, 672, 1.3, pose=dict(head=-6, arm_upper_near=-30, arm_lower_near=-40))
    b += cast.figure_of(cast.dorus(), 'gloam-eu-dorus', 1478, 676, 1.3, pose=dict(head=4, torso=4))
    b += cast.figure_of(cast.marit(), 'gloam-eu-marit', 1370, 674, 1.3, pose=dict(head=8, torso=6))
    # Griet going up the gangplank to the barge with one small case, her hand empty of the list
    case = T(inner('furniture/flat0/suitcase')[1], -2, 30, .55)
    b += figure(GRIET, 1150, 652, 1.3, pose=dict(WALK, torso=8, head=6), rot=-8, extra=dict(hand_far=case), shadow=False, bare=('hand_near',))
    b += rain(1600, 720, 260, 9, G['fog'], .22)
    panel('euthanasia', doc, b,
          "Griet Oule goes aboard in someone's place: dusk on Eel Quay, the barge's one lamp lit; she walks up the "
          'gangplank with one small case; on the duckboards Nel Vroom holds the list, Dorus Kempe and Marit Gossel beside her.')


def contract():
    doc = Doc('gloam-contract')
    DECK = 505
    b = menu(['sky', 'clouds', 'dyke', 'town', 'fog_far', 'houses', 'water'], ty=-150)
    # the barge close, pulling off the quay: its stern, wheelhouse and lamp fill the right of the panel
    b += layer('menu/gloamrest/barge', -850, -910, 1.6) + layer('menu/gloamrest/barge_lamp', -850, -910, 1.6)
    # a peaked boatman's cap over her hood, and the contract under her arm with its seal
    cap = (P('M-26,-70 C-24,-84 20,-86 28,-70Z', G['night']) + R(-27, -72, 56, 8, dk(G['night'], .2), 2)
           + P('M-26,-66 C-36,-64 -42,-60 -40,-58 L-10,-64Z', INK) + C(-8, -76, 3, MUS))
    paper = T(R(-16, -22, 32, 42, HI) + L('M-10,-14h20M-10,-8h20M-10,-2h16M-10,12h12', SLATE, 1.4) + C(8, 10, 5, OX), -2, 18, .75, r=-10)
    b += figure(GRIET, 1180, DECK, 1.45, pose=dict(head=-4, arm_upper_near=-46, arm_lower_near=-74, hand_near=10, torso=-1), bare=('hand_near',),
                extra=dict(head=T(cap, 0, -4, .6), hand_near=paper), shadow=False)
    b += water(690, 0, 1600, 720, seed=21, op=.8)
    b += menu(['fog_near'], ty=-150)
    b += rain(1600, 720, 220, 8, G['fog'], .2)
    panel('contract', doc, b,
          'Griet Oule signs on to run the barge: dusk, the barge pulling off Eel Quay; she stands at its stern under the '
          'one lamp in a boatman\'s cap, holding up the signed contract with its oxblood seal.')


def blackmail():
    doc = Doc('gloam-blackmail')
    wall = mix(G['fog'], G['paper'], .35)
    b = R(0, 0, 1600, 720, wall)
    paper = doc.pattern(60, 60, L('M0,0V60M30,0V60', dk(wall, .1), 6, .5) + C(15, 30, 3, dk(wall, .15)) + C(45, 0, 3, dk(wall, .15)))
    b += R(0, 0, 1600, 720, paper)
    # the damp climbing the paper, and two old tide lines
    b += P('M0,720 V470 Q200,440 400,480 T800,470 T1200,490 T1600,460 V720Z', G['damp'], .45)
    b += L('M0,500 Q400,490 800,505 T1600,495', G['brick'], 3, .5) + L('M0,540 Q400,532 800,546 T1600,536', G['brick'], 3, .4)
    # the window: night, rain and the barge's lamp on the water
    wx, wy, ww, wh = 940, 90, 420, 420
    view = (R(wx, wy, ww, wh, G['night']) + T(layer('menu/gloamrest/water', 0, 0, 1) + layer('menu/gloamrest/barge', 0, 0, 1)
            + layer('menu/gloamrest/barge_lamp', 0, 0, 1), wx - 300, wy - 330, .62) + rain(ww, wh, 90, 2, G['mist'], .3, -2, (14, 24), wx, wy))
    b += doc.clip_rect(wx, wy, ww, wh, view)
    b += L('M%g,%gV%gM%g,%gH%g' % (wx + ww / 2, wy, wy + wh, wx, wy + wh / 2, wx + ww), G['paper'], 12, cap='butt')
    b += R(wx - 14, wy - 14, ww + 28, 14, G['paper']) + R(wx - 14, wy + wh, ww + 28, 22, G['paper']) + R(wx - 14, wy, 14, wh, G['paper']) + R(wx + ww, wy, 14, wh, dk(G['paper'], .2))
    # Griet behind the table, the receiver at her ear, the registrar's file open in her other hand
    receiver = T(R(-5, -20, 10, 40, INK, 4) + C(0, -22, 8, INK) + C(0, 22, 8, INK), -2, 8, 1, r=-30)
    # the registrar's file: a photograph of his own dry house on its hill, and the lines under it
    photo = (R(-24, -16, 24, 28, G['fog']) + P('M-24,12 Q-12,-4 0,12Z', G['wreath']) + P('M-16,0 h8 v-6 l-4,-4 l-4,4Z', G['paper'])
             + C(-6, -10, 2.4, G['lamp']))
    file_ = T(P('M-30,-22 H30 V22 H-30Z', MANILA) + P('M-28,-20 H28 V20 H-28Z', G['paper']) + T(photo, 2, 0, .9)
              + L('M4,-10h20M4,-4h20M4,2h16M4,8h18', SLATE, 1.4) + R(-30, -4, 6, 12, OX), -2, 22, .9, r=-8)
    gpose = dict(head=8, torso=6, arm_upper_near=-110, arm_lower_near=-115, hand_near=-10, arm_upper_far=-70, arm_lower_far=-50, hand_far=-20)
    gx, gy, gs = 800, 775, 2.3
    GRIET_AT_TABLE = figure(GRIET, gx, gy, gs, pose=gpose, extra=dict(hand_near=receiver, hand_far=file_), shadow=False, bare=('hand_near', 'hand_far'))
    rx, ry = joint('hand_near', gpose, (2, 28), (0, 0), gx, gy, gs)
    # the table, the lamp, the lot box with its slips, the telephone
    b += GRIET_AT_TABLE
    b += P('M120,560 H1500 V590 H120Z', WAL) + R(120, 586, 1380, 10, dk(WAL, .3)) + R(160, 596, 30, 124, dk(WAL, .2)) + R(1430, 596, 30, 124, dk(WAL, .35))
    lamp_glow = doc.rad([(0, G['lamp'], .55), (.5, G['lamp'], .18), (1, G['lamp'], 0)])
    b += C(380, 420, 260, lamp_glow)
    b += P('M350,556 h60 l-10,-14 h-40Z', MUS) + R(376, 430, 8, 114, dk(MUS, .2)) + P('M330,440 L430,440 L400,380 L360,380Z', G['wreath']) + P('M400,380 L430,440 L410,440 L390,380Z', INK, .2)
    box = P('M520,560 V470 H680 V560Z', OX) + P('M640,470 H680 V560 H640Z', INK, .2) + R(575, 478, 50, 6, INK, 2) + R(515, 462, 170, 12, dk(OX, .2))
    slips = ''.join(T(R(-18, -6, 36, 12, G['paper'], 1) + L('M-10,0h16', SLATE, 1.2), x, 552, r=rr) for x, rr in ((720, 8), (770, -14), (810, 4)))
    b += box + slips
    # a candlestick telephone, its cord running to the receiver at her ear
    ph = (P('M1200,560 q0,-16 30,-16 q30,0 30,16Z', INK) + R(1224, 430, 12, 116, INK) + P('M1214,430 h32 l-4,-18 h-24Z', dk(INK, .0))
          + P('M1236,470 h26 v10 h-26Z', INK))
    b += ph + L('M1262,476 C1300,500 1280,600 1200,610 C1050,620 %g,%g %g,%g' % (rx + 60, ry + 160, rx, ry), INK, 3)
    b += R(0, 640, 1600, 80, doc.lin([(0, INK, 0), (1, INK, .35)]))
    panel('blackmail', doc, b,
          "Griet Oule has a hold over the registrar: night in her room over the water, the lot box and its slips on the "
          "table; the receiver at her ear and the registrar's own file open in her hand; the barge's lamp through the rain.")


def page():
    import random as _r
    r = _r.Random(12)
    doc = Doc('gloam-comic-page')
    X, Y, W, H = 160, 60, 1600, 900
    base = mix(G['paper'], G['mist'], .25)
    vign = doc.rad([(.6, G['slate'], 0), (1, G['slate'], .24)], .5, .45, .75)
    fold = doc.lin([(0, INK, 0), (.5, INK, .06), (1, INK, 0)], 0, 0, 1, 0)
    dots = ''.join('M%.1f,%.1fh1.6v1.6h-1.6z' % (r.uniform(0, 1920), r.uniform(0, 1080)) for _ in range(2400))
    fib = ''.join('M%.0f,%.0fq%.0f,%.0f %.0f,0' % (r.uniform(0, 1920), r.uniform(0, 1080), r.uniform(6, 14), r.uniform(-3, 3), r.uniform(14, 30)) for _ in range(500))
    # the damp: a few pale tide marks where the sheet has lain in the wet
    stains = ''.join(L('M%g,%g q%g,%g %g,0' % (x, y, w / 2, r.uniform(-8, 8), w), G['fog'], 3, .25) for x, y, w in ((40, 1000, 300), (1500, 20, 380), (20, 180, 90), (1800, 700, 100)))
    b = (R(0, 0, 1920, 1080, base) + R(0, 0, 1920, 1080, vign) + R(900, 0, 120, 1080, fold)
         + '<path d="%s" fill="%s" opacity="0.08"/>' % (dots, G['slate'])
         + L(fib, G['mist'], 1, .6) + stains
         + R(X - 12, Y - 12, W + 48, H + 48, G['night'], op=.35) + R(X - 24, Y - 24, W + 48, H + 48, G['paper'])
         + R(X - 10, Y - 10, W + 20, H + 20, G['night']) + R(X, Y, W, H - 180, G['water'])
         + R(X, Y + H - 180, W, 180, G['paper']) + R(X, Y + H - 186, W, 6, G['night'])
         + '<rect x="%d" y="%d" width="%d" height="132" fill="none" stroke="%s" stroke-width="2"/>' % (X + 24, Y + H - 156, W - 48, G['mist'])
         + C(X + W - 40, Y + H - 40, 8, G['wreath'], .7))
    write('comics/page.svg', doc.svg('0 0 1920 1080', b, 'The Gloamrest comic page: damp paper, the panel\'s frame at (160, 60) 1600x900 with its gutter, the caption band in its bottom 180 px.'))


ALL = dict(blackmail=blackmail, contract=contract, escape_money=escape_money, escape_no_money=escape_no_money,
           euthanasia=euthanasia, page=page)

if __name__ == '__main__':
    for k in sys.argv[1:] or ALL:
        ALL[k]()
    print('ok')
