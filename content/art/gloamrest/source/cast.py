"""The Gloamrest chapter's people: the fourteen pieces on the human rig of Griet Oule, the four households
and the dealer, and their busts. python3 cast.py [names]

Every person is a dict of looks; `pieces(person)` draws the fourteen pictures from it, and the comics and the
cutscenes pose the same looks, so a person looks the same in the house, the panels and the bust."""
import sys
import zlib

from glib import *

# Face and nose shapes, as in the house's sketches of the cast (the rig's head, drawn at 0.6).
FACE = dict(
    egg='M-23,-40 C-23,-58 -12,-65 1,-65 C16,-65 24,-55 24,-39 C24,-20 10,-4 -8,-3 C-20,-3 -24,-20 -23,-40Z',
    long='M-22,-44 C-22,-61 -10,-67 1,-67 C15,-67 22,-58 22,-42 C22,-24 16,-4 -6,1 C-16,2 -22,-3 -22,-14Z',
    square='M-23,-44 C-23,-59 -12,-64 0,-64 C15,-64 23,-57 23,-42 L24,-18 C22,-4 6,4 -18,4 C-27,4 -29,-3 -26,-12Z',
    pear='M-22,-44 C-20,-58 -10,-63 1,-63 C14,-63 22,-56 23,-42 C34,-22 28,4 -4,5 C-32,5 -33,-22 -22,-44Z',
    round='M-26,-32 C-26,-52 -14,-62 0,-62 C16,-62 26,-50 26,-33 C26,-14 12,-3 -5,-3 C-18,-3 -26,-15 -26,-32Z')
NOSE = dict(
    long='M-9,-41C-13,-36 -24,-30 -32,-23C-32,-18 -16,-19 -8,-23Z',
    bulb='M-9,-39C-13,-34 -18,-33 -23,-32C-33,-30 -32,-18 -21,-18C-14,-18 -7,-20 -7,-25Z',
    snub='M-10,-33C-13,-29 -18,-29 -20,-27C-21,-22 -13,-21 -9,-24Z',
    point='M-10,-39C-13,-32 -21,-28 -28,-26C-25,-21 -15,-21 -10,-24Z',
    hook='M-9,-42C-22,-40 -32,-30 -30,-19C-24,-22 -14,-20 -8,-24Z')
MOUTH = dict(flat=lambda c: L('M-15,1L-4,.5', c, 2.2), sad=lambda c: L('M-16,2Q-10,-2 -3,3', c, 2.2),
             smile=lambda c: L('M-16,0Q-9,5 -1,-2', c, 2.2), tight=lambda c: L('M-14,1.5L-6,1.2', c, 2.4),
             grin=lambda c: P('M-18,-2Q-8,0 3,-5Q0,7 -9,7Q-16,6 -18,-2Z', OX) + P('M-17,-1.6Q-8,0 2,-4.4L1,-1Q-8,3.5 -16,1.5Z', PAPER))

TORSO = dict(
    coat='M-11,-63 L5,-64 C16,-62 20,-54 20,-42 C20,-26 21,-10 24,16 Q0,21 -25,16 C-23,-6 -21,-24 -19,-38 C-18,-50 -16,-59 -11,-63Z',
    stout='M-13,-63 L6,-64 C19,-62 24,-52 24,-38 C24,-22 24,-6 24,15 Q0,20 -25,15 C-27,-4 -27,-22 -24,-38 C-22,-52 -19,-60 -13,-63Z',
    fat='M-12,-63 L6,-64 C20,-62 24,-52 24,-36 C24,-18 22,0 22,16 Q0,21 -26,16 C-38,2 -38,-28 -24,-44 C-22,-54 -18,-61 -12,-63Z',
    thin='M-9,-63 L4,-64 C13,-62 16,-54 16,-42 C16,-26 15,-10 16,14 Q0,18 -17,13 C-18,-6 -17,-24 -16,-38 C-15,-50 -13,-59 -9,-63Z')


def head(doc, c):
    """The head piece's content (neck base at the origin)."""
    sk = c['skin']
    sh = mix(sk, OX, .24)
    s = c.get('back', '')
    s += P('M-7,-14L11,-20L10,6Q1,12 -7,6Z', sh)
    face = FACE[c['face']]
    det = C(5, -23, 7, mix(sk, BRICK, .5), .5) + C(-24, -24, 5, mix(sk, BRICK, .5), .5) + c.get('mark', '')
    s += doc.two(face, sk, det, -6, OX, .17)
    lid, brow = c.get('lid', .3), c.get('brow_tilt', 0)
    for x, rx in ((-16.5, 4), (0, 5.2)):
        s += E(x, -37, rx, 5, HI) + C(x - 1.5 * rx / 5, -36.6, 2.7, INK)
        if lid:
            yy = -42 + lid * 10
            s += doc.clip('M%s,-44H%sV%sH%sZ' % (n(x - 7), n(x + 7), n(yy), n(x - 7)), E(x, -37, rx + .4, 5.4, sh))
            s += L('M%s,%sh%s' % (n(x - rx), n(yy), n(rx * 2)), mix(sk, INK, .75), 1.2)
    bc = c.get('brow', c['hair'])
    s += L('M-21,%sQ-17,-47.5 -13,%sM-5,%sQ1,-48 6,%s' % (n(-45 + brow * .5), n(-45.5 - brow), n(-45.5 - brow), n(-45 + brow * .6)),
           bc, c.get('bw', 2.4))
    s += c.get('beard', '')
    s += T(MOUTH[c.get('mouth', 'flat')](c.get('lip', OX)), 0, c.get('my', -14))
    s += c.get('tash', '')
    s += P(NOSE[c['nose']], mix(sk, BRICK, .42))
    s += c.get('front', '')
    if c.get('ear', 1):
        s += E(19, -31, 5.2, 7, mix(sk, BRICK, .18)) + L('M18,-34q4,0 2,6', sh, 1.6)
    s += c.get('hat', '')
    return T(s, 0, -4, .6)


def capsule(a, b, length):
    return 'M%s,0A%s,%s 0 0 1 %s,0L%s,%sA%s,%s 0 0 1 %s,%sZ' % (n(-a), n(a), n(a), n(a), n(b), n(length), n(b), n(b), n(-b), n(length))


def limb(doc, a, b, length, fill, det=''):
    return doc.two(capsule(a, b, length), fill, det, -5)


HAND = 'M-3.6,-2 L3.6,-2 C5.6,3 6.2,8 5,12 C4.2,15.5 1.6,17 -1,16.4 C-3.4,15.8 -4.4,13.4 -3.6,11.2 L-4.2,7.4 C-6.4,9.8 -9.4,9.6 -9,7.4 C-8.6,5.4 -6.8,4.2 -4.4,2.2Z'
SHOE = 'M-6,-16 L6,-16 C6.6,-6 6.8,4.5 6.3,6.8 L-15.6,6.8 C-17.4,6.8 -17.6,3.2 -15.8,2.4 C-12,1.2 -7,0 -6,-6Z'
SOLE = 'M-16.6,5.4H6.3V8H-1V7H-3.4V8H-14.6Q-16.6,8 -16.6,5.4Z'
PANEL = 'M-8,0 C-8,-4.4 -4.4,-8 0,-8 C4.4,-8 8,-4.4 8,0 C10,10.4 11.7,20.8 13,40 Q0,43.5 -14,40 C-11.7,20.8 -10,10.4 -8,0Z'
HEM = 'M-7.4,-8 C-7.4,-10 7.4,-10 7.4,-8 C8.4,8 11,14 11,20 Q0,23 -12,20 C-11,14 -8.4,8 -7.4,-8Z'


def pieces(c, prefix):
    """The fourteen pictures of a person, as {slot: svg text}."""
    out = {}
    for side in ('near', 'far'):
        f = (lambda k: dk(k, 1 / 6)) if side == 'far' else (lambda k: k)
        sk = mix(c['skin'], OX, .12) if side == 'far' else c['skin']
        doc = Doc('%s-arm-upper-%s' % (prefix, side))
        a = c.get('aw', 7.2)
        out['arm_upper_' + side] = doc.svg('-12 -12 24 54', limb(doc, a, a - 1, 32, f(c['sleeve']), c.get('sleeve_det', '') + (c['upper_det'](doc, f) if 'upper_det' in c else '')))
        doc = Doc('%s-arm-lower-%s' % (prefix, side))
        out['arm_lower_' + side] = doc.svg('-11 -10 22 42', limb(doc, a - 1, a - 2, 24, f(c['sleeve']), c.get('sleeve_det', '') + c.get('fore_det', ''))
                                           + R(-(a - 1.4), 22, 2 * (a - 1.4), 6, f(c['cuff']), 1.5))
        doc = Doc('%s-hand-%s' % (prefix, side))
        held = c.get('held_' + side, '')
        out['hand_' + side] = doc.svg('-26 -30 52 72', held + T(doc.two(HAND, sk, '', -2.4, OX, .2)
                                                                 + L('M0,12v6M3.2,11v5', mix(sk, OX, .3), .9), s=1.1))
        doc = Doc('%s-leg-upper-%s' % (prefix, side))
        w = c.get('lw', 8)
        body = ''
        if not c.get('coat_panel') or c.get('thigh'):
            # a thigh under a short panel shows where the panel swings clear of it
            body = limb(doc, w, c.get('llw', (w - 1.2,))[0], 44, f(c['leg']), c.get('thigh_det', ''))
        if c.get('coat_panel'):
            body += doc.two(PANEL, f(c['coat']), c.get('panel_det_' + side, c.get('panel_det', '')), -5)
        out['leg_upper_' + side] = doc.svg('-24 -12 48 72', body)
        doc = Doc('%s-leg-lower-%s' % (prefix, side))
        la, lb = c.get('llw', (6.4, 5.4))
        det = c.get('shin_det', '')
        if c.get('boot'):
            # a boot's leg to below the knee, its top turned down
            bc, top = c['boot']
            det += R(-12, top, 24, 60, f(bc)) + R(-12, top, 24, 4, f(lt(bc, .12))) + L('M-12,%sh24' % n(top + 4), dk(bc, .3), 1, .6)
        body = limb(doc, la, lb, 44, f(c['leg']), det)
        if c.get('hem'):
            body += doc.two(HEM, f(c['coat']), c.get('hem_det', ''), -5)
        out['leg_lower_' + side] = doc.svg('-24 -10 48 64', body)
        doc = Doc('%s-foot-%s' % (prefix, side))
        out['foot_' + side] = doc.svg('-24 -20 36 30', doc.two(SHOE, f(c['shoe']), '', -3) + P(SOLE, dk(c['shoe'], .45))
                                      + L('M-12,3.4l3.6,-1.2', PAPER, 1.2, .35))
    doc = Doc('%s-torso' % prefix)
    d = TORSO[c['body']]
    out['torso'] = doc.svg('-44 -80 84 110', c.get('torso_back', '') + doc.two(d, c['coat'], c.get('det', '')(doc) if callable(c.get('det')) else c.get('det', ''), -8)
                           + c.get('torso_over', ''))
    doc = Doc('%s-head' % prefix)
    out['head'] = doc.svg('-44 -72 80 88', head(doc, c))
    return out


def body_of(svg):
    """The content of one piece, with its defs kept (ids are already the piece's own)."""
    import re as _re
    m = _re.match(r'<svg[^>]*>\n', svg)
    return svg[m.end():].replace('\n</svg>\n', '')


def figure_of(c, prefix, x, y, s=1.0, flip=False, pose=None, rise=(0, 0), shadow=True, extra=None, rot=0):
    """A person posed on the rig from their looks, inline (the pieces' ids made unique by the prefix)."""
    ps = pieces(c, prefix)
    p = dict(IDLE)
    if pose:
        p.update(pose)
    out = ['<g transform="translate(%g %g) rotate(%g) scale(%g %g)">' % (x, y, rot, -s if flip else s, s)]
    if shadow:
        out.append('<ellipse cx="0" cy="0" rx="52" ry="6" fill="#1B2238" opacity="0.28"/>')
    for slot in ORDER:
        out.append('<g transform="%s">%s%s</g>' % (chain(slot, p, rise), body_of(ps[slot]), (extra or {}).get(slot, '')))
    out.append('</g>')
    return ''.join(out)


def bust(c, prefix, bg, glow=G['lamp'], dx=6, note=None):
    """A square portrait cut from the torso, the upper arms and the head, as the main cast's are."""
    ps = pieces(c, prefix + '-b')
    doc = Doc(prefix)
    inside = R(-64, -64, 128, 128, bg) + '<circle cx="-10" cy="-20" r="70" fill="%s"/>' % doc.rad(
        [(0, glow, .26), (.5, glow, .09), (1, glow, 0)])
    fig = ('<g transform="translate(-10 -52) rotate(10)">%s</g>' % body_of(ps['arm_upper_far'])
           + body_of(ps['torso'])
           + '<g transform="translate(-2 -60)">%s</g>' % body_of(ps['head'])
           + '<g transform="translate(8 -52) rotate(-8)">%s</g>' % body_of(ps['arm_upper_near']))
    inside += T(fig, dx, 126, 1.5)
    inside += fgrain(128, 128, zlib.crc32(prefix.encode()) % 997, 0.02, -64, -64)
    body = doc.clip('M-64,-64H64V64H-64Z', inside)
    return doc.svg('-64 -64 128 128', body, note)


# ---------------------------------------------------------------- the people

def knit(doc, col, w=8):
    return doc.pattern(w, w, L('M0,%gL%g,0' % (w, w), mix(col, FOG, .5), 1, .3))


def griet_det(doc):
    scarf = MUS
    rib = doc.pattern(10, 10, L('M0,5h10', dk(scarf, .25), 1.4, .6))
    return (P('M-30,-66L22,-66C26,-60 26,-54 24,-50C8,-44 -12,-44 -28,-50C-30,-56 -30,-62 -30,-66Z', mix(scarf, OX, .1))
            + R(-40, -68, 80, 22, rib)
            + P('M-20,-50 -10,-47 -15,-16 -23,-19Z', scarf) + L('M-20,-18l-1.5,6M-16,-17l0,6', scarf, 1.6)
            + L('M-5,-46V16', dk(G['slate'], .25), 1.5)
            + C(-9, -34, 2, G['mist']) + C(-9, -16, 2, G['mist']) + C(-9, 2, 2, G['mist'])
            + R(5, -6, 14, 14, dk(G['slate'], .1), 2) + R(5, -6, 14, 3.5, dk(G['slate'], .25)))


GRIET_HOOD = 'M-27,-46 C-30,-70 -4,-80 10,-76 C28,-72 34,-52 28,-30 L33,-6 L20,-10 C24,-30 22,-50 10,-60 C-2,-66 -16,-60 -27,-46Z'
_LT = ' transform="rotate(-8) scale(0.72)"'
# a flat group under a translate only, so that the comics can draw the hand without it
LIST = ('<g transform="translate(-2 14)">'
        + P('M-12,-19 12,-17 10,16 -14,14Z', HI, extra=_LT) + P('M-12,-19 -4,-18.4 -6,15 -14,14Z', G['mist'], extra=_LT)
        + L('M-7,-10l14,1M-7,-4l14,1M-7,2l14,1M-7,8l8,.6', SLATE, 1.4).replace('/>', _LT + '/>')
        + L('M-10,-11h1M-10,-5h1M-10,1h1M-10,7h1', OX, 1.6).replace('/>', _LT + '/>')
        + '</g>')


def griet():
    hood = '#3B6484'
    hair = '#CDD5C3'
    return dict(
        skin='#EBB992', hair=hair, brow=hair, face='long', nose='hook', mouth='tight', lid=.45, brow_tilt=1.5, bw=2.6,
        mark=L('M-4,-30q4,2.5 9,-.5M-20,-50q8,-3 16,0', '#BD8468', 1.1),
        back=C(16, -60, 13, '#BBC3B5') + C(22, -50, 9, '#B2BAAE'),
        front=P('M-24,-44C-26,-64 -6,-70 6,-68C22,-66 28,-52 24,-34L16,-42C14,-50 8,-54 0,-57C-8,-52 -16,-54 -24,-44Z', hair)
        + L('M-14,-58q8,-4 18,-2M-4,-63q10,-2 18,4', '#A9B1A7', 1.2),
        hat=P(GRIET_HOOD, hood) + P('M18,-14Q26,-4 20,4Q14,0 16,-12Z', hood)
        + L('M-24,-48C-22,-64 0,-72 16,-66', lt(hood, .25), 1.2, .6),
        body='coat', coat=G['slate'], sleeve=mix(G['slate'], FOG, .08), cuff=mix(G['slate'], FOG, .4), leg='#203645', shoe='#5D4135',
        coat_panel=True, hem=True, det=griet_det,
        panel_det=L('M-10,30Q0,33 12,30', dk(G['slate'], .25), 1.2),
        held_near=LIST,
    )


def marit():
    # the widow Gossel, net-mender: a widow's dark dress to the calf, a shawl netted like the nets she mends, the
    # oxblood headscarf over white hair; the netting needle in one hand, a hank of his net over the other arm
    scarf, dress, hair = OX, '#2C3944', '#E6E0D2'
    shawl = mix(G['fog'], G['slate'], .35)
    mesh = lambda doc: doc.pattern(8, 8, L('M0,0L8,8M8,0L0,8', dk(shawl, .35), .9, .8))
    return dict(
        skin=SK[3], hair=hair, face='round', nose='point', mouth='sad', lid=.4, brow_tilt=-1.5,
        mark=L('M-22,-28q3,3 7,1M2,-27q3,3 8,0', mix(SK[3], INK, .3), 1, .7),
        back=C(18, -44, 12, hair),
        front=P('M-26,-40C-28,-60 -8,-66 6,-64C20,-62 26,-50 24,-36L14,-44Q-2,-54 -26,-40Z', hair),
        hat=P('M-30,-40 C-34,-74 22,-80 32,-46 L30,-10 C26,2 20,6 14,4 L18,-28 C16,-48 0,-58 -30,-40Z', scarf)
        + P('M12,2 L22,8 L16,14Z', scarf) + L('M-26,-46C-20,-62 4,-70 24,-56', lt(scarf, .2), 1.4, .6)
        + L('M-28,-42C-20,-58 6,-64 28,-48', dk(scarf, .3), 1, .5),
        body='stout', coat=dress, sleeve=dk(dress, .05), cuff=dk(dress, .2), leg=INK, shoe=dk(WAL, .35),
        coat_panel=True, hem=True, aw=7.6,
        hem_det=L('M-12,14Q0,17 11,14', dk(G['damp'], .1), 2.4, .8),
        det=lambda doc: (P('M-10,-4 L-2,18 L6,-4Z', dk(dress, .2))
                         + P('M-36,-66L30,-66L26,-22Q8,-14 -4,-2Q-18,-12 -32,-20Z', shawl)
                         + P('M-36,-66L30,-66L26,-22Q8,-14 -4,-2Q-18,-12 -32,-20Z', mesh(doc))
                         + L('M-32,-20Q-18,-12 -4,-2Q8,-14 26,-22', dk(shawl, .3), 2.4, .9)
                         + P('M-6,-2 L-9,12 L-3,10 L-1,14 L1,0Z', shawl)),
        # the shawl over the shoulder, drawn on the upper arm so it goes where the arm goes
        upper_det=lambda doc, f: P('M-12,-12H12V14Q0,22 -12,16Z', f(shawl)) + P('M-12,-12H12V14Q0,22 -12,16Z', mesh(doc))
        + L('M-12,16Q0,22 12,14', dk(f(shawl), .3), 2, .9),
        held_near='<g transform="translate(-2 12) rotate(24)">%s%s%s</g>' % (
            P('M-2.4,-18L2.4,-18L3,12L0,19L-3,12Z', MANILA), P('M-1,-14h2v10h-2z', dk(MANILA, .4)),
            L('M0,-14C-8,-8 8,-2 -4,6', G['mist'], 1, .9)),
        held_far='<g transform="translate(-2 10)">%s%s</g>' % (
            P('M-14,-6Q0,-12 14,-6L10,30Q0,36 -10,30Z', dk(shawl, .1)),
            L('M-12,2L10,24M-6,-6L12,14M-12,14L2,30M10,0L-10,22M12,12L-4,30M2,-8L-12,8', dk(shawl, .45), .9, .9)
            + C(-8, 30, 3, MUS) + C(6, 31, 3, MUS)),
    )


def teun():
    # Teun Brakel, ferryman without a ferry: a long mustard oilskin, its collar up, waders below it, the moss watch cap
    # and a grey beard; a coil of the boat's rope in hand
    cap, oil = MOSS, MUS
    rubber = mix(G['wreath'], INK, .35)
    return dict(
        skin=SK[2], hair='#6B5A50', brow='#8A7B70', face='square', nose='bulb', mouth='flat', lid=.4, brow_tilt=-2, bw=3.2, my=-9,
        mark=L('M-26,-27q4,3 8,1', mix(SK[2], OX, .3), 1, .6),
        beard=P('M-27,-16C-26,0 -14,6 0,5C14,4 22,-6 24,-20L20,-22C16,-10 8,-10 2,-12C-6,-8 -18,-10 -27,-16Z', '#8A7B70')
        + '<path d="M-27,-16C-26,0 -14,6 0,5C14,4 22,-6 24,-20" fill="none" stroke="#5C4E46" stroke-width="1" opacity=".5" stroke-dasharray="1 2"/>',
        hat=P('M-28,-46 C-32,-76 24,-80 30,-48Z', cap) + R(-30, -52, 62, 10, dk(cap, .15), 3)
        + L('M-22,-56v-12M-12,-58v-16M-2,-58v-16M8,-58v-14M18,-56v-10', dk(cap, .2), 1.2, .6),
        body='stout', coat=oil, sleeve=mix(oil, LAMP, .15), cuff=dk(oil, .25), leg=rubber, shoe=rubber, aw=8.2, lw=9,
        coat_panel=True, thigh=True, llw=(7.2, 6.4), boot=(rubber, 10),
        shin_det=L('M-6,16q6,2 12,0', lt(rubber, .15), 1, .5),
        panel_det=L('M-10,14Q0,16 11,14', dk(oil, .25), 1.2, .8) + L('M-3,4L-5,40', lt(oil, .3), 1.4, .5),
        sleeve_det=L('M-6,8q6,2 12,0', dk(oil, .25), 1, .6),
        det=(P('M-30,-66L22,-66L18,-44Q-4,-40 -26,-46Z', dk(oil, .15))
             + L('M-6,-58V16', dk(oil, .3), 1.6) + C(-10, -40, 2.4, dk(oil, .45)) + C(-10, -20, 2.4, dk(oil, .45))
             + C(-10, 0, 2.4, dk(oil, .45)) + L('M-20,-30L-16,10M8,-36L12,8', lt(oil, .35), 2, .45)
             + R(6, -10, 14, 12, dk(oil, .12), 2)),
        held_near='<g transform="translate(-2 12)">%s%s</g>' % (
            E(0, 6, 13, 15, dk(MANILA, .25)) + E(0, 6, 7, 9, dk(MANILA, .55)),
            L('M-12,0q12,-6 24,0M-13,6q13,-6 26,0M-12,12q12,-6 24,0M-9,18q9,-5 18,0', lt(MANILA, .1), 1.4, .8)
            + L('M8,16q4,8 -2,14', dk(MANILA, .25), 2.4)),
    )


def dorus():
    # Dorus Kempe, retired tide clerk: thin, in a cardigan gone thin at the elbows, paper sleeve protectors over its
    # forearms, spectacles and a white fringe; galoshes; his corrected ledger under his hand, its pages swollen with damp
    card = mix(MOSS, FOG, .25)
    return dict(
        skin=SK[1], hair='#D8D6CC', face='egg', nose='long', mouth='sad', lid=.5, brow_tilt=1, bw=2,
        front=P('M-22,-50C-14,-64 6,-66 18,-58C24,-52 26,-42 24,-32L18,-40C12,-50 -4,-54 -22,-50Z', '#D8D6CC')
        + L('M-14,-56q10,-6 24,-2', '#B9B7AE', 1),
        mark=C(-17, -37, 7, PAPER, .2) + C(1, -37, 8, PAPER, .2) + L('M-22,-26q3,2 6,0', mix(SK[1], OX, .3), 1, .6),
        hat=('<circle cx="-17.5" cy="-37" r="6.6" fill="none" stroke="%s" stroke-width="1.6"/>'
             '<circle cx="1" cy="-37" r="8" fill="none" stroke="%s" stroke-width="1.6"/>' % (MANILA, MANILA)) + L('M-11,-38h4M9,-38l9,1', MANILA, 1.6),
        body='thin', coat=card, sleeve=card, cuff=dk(card, .2), leg=dk(G['slate'], .35), shoe=dk(INK, .1), aw=6.4, lw=7,
        sleeve_det=L('M-5,14q5,3 10,0', dk(card, .2), 1, .6),
        fore_det=R(-10, 2, 20, 22, G['paper'], 0, .95) + L('M-10,4h20M-10,21h20', dk(G['paper'], .3), 1.2, .8),
        thigh_det=L('M0,4V40', dk(G['slate'], .5), .8, .5),
        det=(P('M-10,-62L4,-62L-2,-30Z', G['paper']) + P('M-4,-60L0,-60L1,-40L-3,-36L-5,-40Z', dk(G['slate'], .2))
             + C(-6, -24, 1.8, MANILA) + C(-6, -10, 1.8, MANILA) + C(-6, 4, 1.8, MANILA)
             + L('M-14,-62L-4,-28M8,-62L-2,-28', dk(card, .25), 1.4)
             + E(10, -30, 4, 3, lt(card, .2), .7) + R(-16, 8, 30, 6, dk(card, .15))),
        held_near='<g transform="translate(-2 14) rotate(-8)">%s%s%s%s</g>' % (
            R(-12, -16, 24, 32, dk(G['slate'], .25), 2), R(-10, -14, 20, 28, G['paper']),
            L('M-7,-8h14M-7,-3h14M-7,2h14M-7,7h9', G['slate'], 1) + L('M-7,-6h8', OX, 1),
            R(-12, -16, 5, 32, dk(G['slate'], .35), 1)),
    )


def nel():
    # Nel Vroom, seamstress on the barge's linen: a faded rose dress and a paper apron, a tape measure round her neck,
    # the red bun stuck with pins; a folded sheet of the barge's linen on her arm
    hair, dress = '#B8652F', mix(ROSE, G['brick'], .35)
    return dict(
        skin=SK[0], hair=hair, face='round', nose='snub', mouth='smile', lid=.25, lip=BRICK,
        mark=C(-20, -26, 1, mix(SK[0], BRICK, .5), .7) + C(-16, -24, 1, mix(SK[0], BRICK, .5), .7) + C(-2, -25, 1, mix(SK[0], BRICK, .5), .7),
        back=C(20, -58, 12, hair) + L('M16,-66l10,-6M22,-64l8,2M13,-58l-2,-9', G['mist'], 1.2) + C(26, -72, 1.6, LAMP) + C(30, -62, 1.6, HI) + C(11, -67, 1.6, OX),
        front=P('M-26,-42C-30,-62 -10,-68 4,-66C22,-64 28,-50 24,-32L16,-42C12,-50 4,-54 -4,-55C-12,-50 -20,-50 -26,-42Z', hair),
        body='coat', coat=dress, sleeve=lt(dress, .05), cuff=G['paper'], leg=dk(G['slate'], .3), shoe=OX,
        coat_panel=True, hem=True,
        panel_det_near=P('M-20,-2L6,-2L8,40L-20,40Z', G['paper'], .95) + L('M-6,8V40', dk(G['paper'], .2), 1),
        hem_det=L('M-12,16Q0,19 11,16', dk(dress, .25), 1.6, .8),
        det=(P('M-22,-66L14,-66L10,-58Q-4,-54 -18,-58Z', G['paper'])
             + P('M-24,-36L14,-36L16,20L-28,20Z', G['paper'], .95) + L('M-26,-34h40', dk(G['paper'], .3), 2)
             + L('M-24,-60C-20,-40 -20,-20 -16,-6', MUS, 2.6) + L('M12,-60C14,-44 12,-30 10,-22', MUS, 2.6)
             + L('M-24,-56l2,0M-22,-48l2,0M-21,-40l2,0M-20,-32l2,0M-19,-24l2,0M-18,-16l2,0', dk(MUS, .4), 1)
             + C(-10, -62, 1.4, G['mist']) + C(-4, -62, 1.4, G['mist']) + C(2, -62, 1.4, G['mist'])
             + R(-8, -22, 12, 10, dk(G['paper'], .12), 1) + L('M-6,-20l3,-6M-2,-20l2,-6', G['mist'], 1)),
        held_near='<g transform="translate(-2 12)">%s%s</g>' % (P('M-12,-8L14,-10L16,14L-10,16Z', G['paper']) + P('M-12,-8L14,-10L15,-2L-11,0Z', G['mist']),
                                                              L('M-10,6h24', ROSE, 1, .8)),
    )


def hester():
    # Madam Hester Loof, dealer from a punt in whatever the river lets go: fat, a long oxblood coat to the calf with a
    # fur collar, an oilcloth bonnet tied under the chins, a pearl; her carpet bag of stock in hand, rubber boots
    bonnet, coat, fur = BRICK, OX, dk(WAL, .05)
    return dict(
        skin=SK[1], hair=dk(WAL, .2), face='pear', nose='bulb', mouth='grin', lid=.35, brow_tilt=-2.5,
        back=C(20, -40, 10, dk(WAL, .2)),
        front=P('M-24,-44C-26,-58 -10,-62 2,-60C16,-60 22,-52 22,-40L14,-46Q0,-54 -24,-44Z', dk(WAL, .2)),
        mark=C(-16, -26, 6, ROSE, .35),
        hat=(P('M-36,-44 C-40,-76 30,-84 36,-44 C20,-50 -20,-52 -36,-44Z', bonnet)
             + L('M-24,-62C-14,-74 8,-76 22,-66', lt(bonnet, .45), 2.4, .5)
             + P('M-36,-44 C-20,-52 20,-50 36,-44 L38,-40 C20,-46 -20,-48 -38,-40Z', dk(bonnet, .25))
             + L('M30,-44 C36,-30 28,-20 24,-6', LAMP, 3) + L('M24,-6 C14,4 -2,8 -12,4', LAMP, 2.4) + C(24, -22, 2.6, HI)),
        body='fat', coat=coat, sleeve=lt(coat, .08), cuff=fur, leg=INK, shoe=INK, aw=9.4, lw=9.6, llw=(7.6, 6.6),
        coat_panel=True, hem=True, boot=(INK, 20),
        panel_det=L('M-9,2L-12,40', lt(coat, .2), 1.2, .6),
        hem_det=L('M-12,17Q0,20 11,17', fur, 3),
        det=(P('M-36,-66 L24,-66 C28,-58 26,-50 20,-46 C6,-40 -16,-40 -32,-46 C-38,-52 -38,-60 -36,-66Z', fur)
             + L('M-30,-58q4,-3 8,0t8,0t8,0t8,0t8,0M-32,-50q4,-3 8,0t8,0t8,0t8,0t8,0', lt(fur, .3), 1.2, .7)
             + L('M-10,-44V16', dk(coat, .3), 1.6)
             + C(-14, -30, 2.4, MUS) + C(-16, -12, 2.4, MUS) + C(-15, 6, 2.4, MUS) + L('M-6,-20q8,8 20,2', MUS, 1.2)
             + C(-6, -40, 3.2, HI) + R(-40, 10, 80, 10, fur)),
        held_near='<g transform="translate(-2 12)">%s%s%s</g>' % (
            L('M-8,-2C-8,-14 8,-14 8,-2', dk(WAL, .3), 2.4),
            P('M-16,-2H16L18,24Q0,28 -18,24Z', MUS), P('M-16,-2H16L17,6H-17Z', BRICK)
            + L('M-14,12h30M-15,18h32', OX, 1.6, .7) + C(0, 2, 2.4, dk(MUS, .4))),
    )


PEOPLE = dict(griet=griet, marit=marit, teun=teun, dorus=dorus, nel=nel, hester=hester)
BG = dict(griet=G['slate'], marit=G['brick'], teun=G['water'], dorus=mix(G['fog'], G['slate'], .45), nel=G['damp'], hester=mix(OX, G['night'], .3))

if __name__ == '__main__':
    which = sys.argv[1:] or list(PEOPLE)
    for k in which:
        for slot, svg in pieces(PEOPLE[k](), k).items():
            write('people/%s/%s.svg' % (k, slot), svg)
        write('portraits/%s.svg' % k, bust(PEOPLE[k](), '%s-portrait' % k, BG[k]))
    print('ok')
