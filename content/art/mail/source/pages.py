"""The mailbox window's papers, buttons and backdrop."""
import random
from lib import P, mix, svg, write, grain_pattern

INK = P["Ink"]


def greek(x, y, w, h, seed, pitch=11, bar=4.2, op=0.34, para=7):
    """Lines of small type seen from arm's length: grey bars, no letters."""
    rnd = random.Random(seed)
    out = []
    yy = y
    n = 0
    while yy + bar <= y + h:
        n += 1
        end = rnd.random() < 1.0 / para
        ww = w * (rnd.uniform(0.35, 0.8) if end else rnd.uniform(0.94, 1.0))
        out.append('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s" opacity="%.2f"/>' % (x, yy, ww, bar, INK, op))
        yy += pitch + (pitch * 0.6 if end else 0)
    return "".join(out)


def sheet_base(w, h, pid, seed, tint=P["Paper"], edge=P["Manila"]):
    defs = grain_pattern(pid + "-g", INK, seed, count=150) + (
        '<radialGradient id="%s-e" cx="50%%" cy="45%%" r="75%%"><stop offset="0.6" stop-color="%s" stop-opacity="0"/>'
        '<stop offset="1" stop-color="%s" stop-opacity="0.55"/></radialGradient>' % (pid, edge, edge))
    body = ('<rect width="%d" height="%d" fill="%s"/><rect width="%d" height="%d" fill="url(#%s-e)"/>'
            '<rect width="%d" height="%d" fill="url(#%s-g)" opacity="0.22"/>' % (w, h, tint, w, h, pid, w, h, pid))
    return defs, body


def rule(x1, y1, x2, y2, wdt=1.2, col=INK, op=0.85):
    return '<path d="M%.1f,%.1fL%.1f,%.1f" stroke="%s" stroke-width="%.1f" opacity="%.2f"/>' % (x1, y1, x2, y2, col, wdt, op)


def emblem(cx, cy, r, col=INK, bg=None):
    """The sun-and-level: a sun rising over a level line (the game's own device)."""
    out = []
    if bg:
        out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="%s"/>' % (cx, cy, r, bg))
    out.append('<circle cx="%.1f" cy="%.1f" r="%.1f" fill="none" stroke="%s" stroke-width="%.1f"/>' % (cx, cy, r * 0.92, col, r * 0.07))
    out.append('<path d="M%.1f,%.1fA%.1f,%.1f 0 0 1 %.1f,%.1fZ" fill="%s"/>' % (cx - r * 0.42, cy + r * 0.12, r * 0.42, r * 0.42, cx + r * 0.42, cy + r * 0.12, col))
    import math
    for k in range(7):
        a = math.radians(180 + 30 * k)
        out.append('<path d="M%.1f,%.1fL%.1f,%.1f" stroke="%s" stroke-width="%.1f" stroke-linecap="round"/>'
                   % (cx + math.cos(a) * r * 0.52, cy + r * 0.12 + math.sin(a) * r * 0.52,
                      cx + math.cos(a) * r * 0.7, cy + r * 0.12 + math.sin(a) * r * 0.7, col, r * 0.06))
    out.append('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s"/>' % (cx - r * 0.62, cy + r * 0.2, r * 1.24, r * 0.1, col))
    out.append('<rect x="%.1f" y="%.1f" width="%.1f" height="%.1f" fill="%s"/>' % (cx - r * 0.4, cy + r * 0.38, r * 0.8, r * 0.07, col))
    return "".join(out)


def newspaper_face():
    W, H = 760, 1000
    defs, b = sheet_base(W, H, "nf", 11, tint=mix("Paper", "Fog", 0.08))
    o = [b]
    # masthead band: a heavy and a light rule above, the light and a heavy below
    o += [rule(40, 30, 720, 30, 4), rule(40, 37, 720, 37, 1), rule(40, 129, 720, 129, 1), rule(40, 136, 720, 136, 4)]
    o.append(emblem(75, 83, 32))
    o.append(emblem(685, 83, 32))
    # dateline strip
    o += [rule(40, 164, 720, 164, 1)]
    # photograph box and its frame
    o.append('<rect x="40" y="270" width="680" height="425" fill="%s"/>' % mix("Paper", "Ink", 0.45))
    o.append('<rect x="39" y="269" width="682" height="427" fill="none" stroke="%s" stroke-width="2"/>' % INK)
    o.append(rule(40, 712, 720, 712, 1, op=0.6))
    # lead and columns
    o.append(rule(488, 726, 488, 962, 1))
    o.append('<rect x="504" y="728" width="150" height="9" fill="%s" opacity="0.6"/>' % INK)
    o.append(greek(504, 746, 216, 212, 5))
    o += [rule(40, 970, 720, 970, 1), rule(40, 975, 720, 975, 3)]
    write("newspaper_face.svg", svg(W, H, "".join(o), defs))


def newspaper_back():
    W, H = 760, 1000
    defs, b = sheet_base(W, H, "nb", 12, tint=mix("Paper", "Fog", 0.08))
    o = [b]
    # a ghost of the front page's photograph through the paper
    o.append('<rect x="40" y="270" width="680" height="425" fill="%s" opacity="0.035"/>' % INK)
    o += [rule(40, 30, 720, 30, 3), rule(40, 84, 720, 84, 1), rule(40, 89, 720, 89, 1)]
    # three columns: the wide text (two columns' width) and the third, with the notices box at its foot
    o.append(rule(496, 100, 496, 962, 1))
    # third column: the weather box, filler, then the small notices
    o.append('<rect x="508" y="102" width="212" height="138" fill="none" stroke="%s" stroke-width="1.2"/>' % INK)
    o.append(weather_glyph(614, 160))
    o.append('<rect x="524" y="212" width="180" height="5" fill="%s" opacity="0.3"/>' % INK)
    o.append('<rect x="524" y="224" width="120" height="5" fill="%s" opacity="0.3"/>' % INK)
    o.append('<rect x="508" y="258" width="130" height="9" fill="%s" opacity="0.6"/>' % INK)
    o.append(greek(508, 276, 212, 380, 9))
    o.append('<rect x="508" y="676" width="212" height="286" fill="none" stroke="%s" stroke-width="3"/>' % INK)
    o.append('<rect x="514" y="682" width="200" height="274" fill="none" stroke="%s" stroke-width="1"/>' % INK)
    # the box itself is left blank: the window lays the day's small notices in it
    o += [rule(40, 970, 720, 970, 1), rule(40, 975, 720, 975, 3)]
    write("newspaper_back.svg", svg(W, H, "".join(o), defs))


def weather_glyph(cx, cy):
    """A sun behind a small cloud, as the weather box prints it."""
    return ('<circle cx="%d" cy="%d" r="24" fill="none" stroke="%s" stroke-width="3"/>'
            '<path d="M%d,%d h88 a16,16 0 0 0 -14,-26 a22,22 0 0 0 -40,-6 a14,14 0 0 0 -24,14 a10,10 0 0 0 -10,18Z" fill="%s" stroke="%s" stroke-width="3"/>'
            % (cx - 14, cy - 8, INK, cx - 40, cy + 26, mix("Paper", "Fog", 0.08), INK))


def letter_face():
    W, H = 700, 950
    defs, b = sheet_base(W, H, "lf", 21, tint=P["Paper"])
    o = [b]
    o.append('<rect x="0" y="34" width="700" height="104" fill="%s"/>' % P["DeepWater"])
    o.append('<rect x="0" y="138" width="700" height="6" fill="%s"/>' % P["Mustard"])
    o.append(emblem(86, 86, 38, col=P["Paper"]))
    o.append(rule(90, 170, 90, 900, 1.4, col=P["Brick"], op=0.7))
    o.append(rule(40, 900, 660, 900, 1, op=0.5))
    o.append(emblem(350, 922, 12, col=P["DeepWater"]))
    write("letter_face.svg", svg(W, H, "".join(o), defs))


def letter_back():
    W, H = 700, 950
    defs, b = sheet_base(W, H, "lb", 22, tint=P["Paper"])
    o = [b]
    # the letterhead and the margin, faintly through the sheet and the other way round
    o.append('<rect x="0" y="34" width="700" height="104" fill="%s" opacity="0.07"/>' % P["DeepWater"])
    o.append(rule(610, 170, 610, 900, 1.4, col=P["Brick"], op=0.16))
    # the fold, in three
    o.append(rule(0, 317, 700, 317, 1.2, col=P["Manila"], op=0.9))
    o.append(rule(0, 634, 700, 634, 1.2, col=P["Manila"], op=0.9))
    write("letter_back.svg", svg(W, H, "".join(o), defs))


def bill():
    W, H = 700, 950
    defs, b = sheet_base(W, H, "bl", 31, tint=mix("Paper", "Manila", 0.35))
    o = [b]
    o.append('<rect x="40" y="36" width="620" height="96" fill="none" stroke="%s" stroke-width="3"/>' % P["Oxblood"])
    o.append(emblem(92, 84, 34, col=P["Oxblood"]))
    # the form's ruled body: rows for the account's lines
    o.append('<rect x="40" y="160" width="620" height="520" fill="none" stroke="%s" stroke-width="1.4"/>' % P["Oxblood"])
    for y in range(200, 680, 40):
        o.append(rule(40, y, 660, y, 0.8, col=P["Oxblood"], op=0.35))
    # the amount
    o.append('<rect x="420" y="700" width="240" height="84" fill="%s" opacity="0.5"/>' % P["Paper"])
    o.append('<rect x="420" y="700" width="240" height="84" fill="none" stroke="%s" stroke-width="3"/>' % P["Oxblood"])
    o.append('<g opacity="0.18">%s</g>' % emblem(540, 740, 34, col=P["Oxblood"]))
    # the tear-off stub
    o.append('<path d="%s" fill="%s" opacity="0.7"/>' % ("".join("M%d,819h6v2h-6Z" % x for x in range(20, 680, 12)), P["Oxblood"]))
    import math
    o.append('<path d="%s" fill="%s" opacity="0.6"/>' % ("".join("M%.1f,%.1fh2v2h-2Z" % (599 + 40 * math.cos(k * math.tau / 36), 879 + 40 * math.sin(k * math.tau / 36)) for k in range(36)), P["Oxblood"]))
    o.append(greek(60, 850, 300, 60, 3, pitch=12, bar=4, op=0.25, para=3))
    write("bill.svg", svg(W, H, "".join(o), defs))


def hand_note():
    W, H = 600, 800
    rnd = random.Random(8)
    # a leaf torn from a pocket book: ragged at the top where the spiral held it
    pts = ["M24,60"]
    x = 24
    while x < 576:
        x = min(576, x + rnd.uniform(8, 18))
        pts.append("L%.1f,%.1f" % (x, 52 + rnd.uniform(-7, 9)))
    pts.append("L578,776 L22,780Z")
    leaf = "".join(pts)
    defs = ('<clipPath id="hn-c"><path d="%s"/></clipPath>' % leaf) + grain_pattern("hn-g", INK, 41, count=150)
    o = ['<path d="%s" fill="%s" opacity="0.35" transform="translate(5 7)"/>' % (leaf, INK)]
    o.append('<path d="%s" fill="%s"/>' % (leaf, mix("Paper", "Highlight", 0.3)))
    o.append('<g clip-path="url(#hn-c)">')
    for y in range(140, 770, 34):
        o.append(rule(22, y, 578, y, 1, col=P["Fog"], op=0.9))
    o.append(rule(72, 50, 72, 780, 1.2, col=P["Rose"], op=0.9))
    o.append('<rect width="600" height="800" fill="url(#hn-g)" opacity="0.25"/>')
    # a thumb's smudge of pencil, and a crease
    o.append('<ellipse cx="520" cy="720" rx="26" ry="18" fill="%s" opacity="0.06"/>' % INK)
    o.append(rule(22, 420, 578, 404, 1.4, col=P["Manila"], op=0.8))
    o.append("</g>")
    write("hand_note.svg", svg(W, H, "".join(o), defs))


def disc_button(inner, name):
    """A round paper button as the notebook's: a shadow, a Manila disc, a lighter face, an Ink mark."""
    body = ('<circle cx="50" cy="52" r="42" fill="%s" opacity="0.3"/><circle cx="48" cy="48" r="42" fill="%s"/>'
            '<circle cx="48" cy="48" r="35" fill="#E0C89C"/>%s' % (INK, P["Manila"], inner))
    write(name, svg(96, 96, body))


def buttons():
    disc_button('<path d="M54,31l-17,17l17,17" fill="none" stroke="%s" stroke-width="7.5" stroke-linecap="round" stroke-linejoin="round"/>' % INK, "arrow_left.svg")
    disc_button('<path d="M42,31l17,17l-17,17" fill="none" stroke="%s" stroke-width="7.5" stroke-linecap="round" stroke-linejoin="round"/>' % INK, "arrow_right.svg")
    # flip: a sheet seen turning over (its back a darker tone) inside a round arrow
    flip = ('<path d="M36,30 h20 l8,8 v28 h-28Z" fill="%s"/><path d="M56,30 v8 h8Z" fill="%s"/>'
            '<path d="M48,30 h8 l8,8 v28 h-16Z" fill="%s" opacity="0.5"/>'
            '<path d="M24,44 a25,25 0 0 1 44,-14" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round"/>'
            '<path d="M70,20 l-1,13 l-12,-3" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
            '<path d="M72,52 a25,25 0 0 1 -44,14" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round"/>'
            '<path d="M26,76 l1,-13 l12,3" fill="none" stroke="%s" stroke-width="5" stroke-linecap="round" stroke-linejoin="round"/>'
            % (P["Paper"], P["Manila"], P["Walnut"], INK, INK, INK, INK))
    disc_button(flip, "flip.svg")


def envelope_icon():
    body = ('<circle cx="50" cy="52" r="42" fill="%s" opacity="0.5"/><circle cx="48" cy="48" r="42" fill="%s"/>'
            '<circle cx="48" cy="48" r="37.5" fill="none" stroke="%s" stroke-width="2" opacity="0.7"/>'
            '<g transform="translate(48 50) rotate(-8)">'
            '<rect x="-26" y="-17" width="52" height="35" rx="3" fill="#C2AA80"/>'
            '<path d="M-26,18 0,-3 26,18Z" fill="%s"/><path d="M-26,-16 0,8 26,-16Z" fill="%s"/>'
            '<path d="M-26,-17 0,5 26,-17Z" fill="#E6D1AA"/><circle cx="0" cy="3" r="6.5" fill="%s"/></g>'
            '<circle cx="74" cy="22" r="11" fill="%s"/><circle cx="74" cy="22" r="11" fill="none" stroke="%s" stroke-width="2.5"/>'
            % (INK, INK, P["Mustard"], P["Manila"], P["Walnut"], P["Oxblood"], P["Lamplight"], INK))
    write("envelope_icon.svg", svg(96, 96, body))


def mailbox_open():
    W, H = 1280, 720
    defs = ('<linearGradient id="mo-l" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s" stop-opacity="0.55"/>'
            '<stop offset="0.5" stop-color="%s" stop-opacity="0"/></linearGradient>' % (P["Lamplight"], P["Lamplight"])
            + '<radialGradient id="mo-v" cx="50%" cy="45%" r="75%"><stop offset="0.5" stop-color="#1B2238" stop-opacity="0"/>'
              '<stop offset="1" stop-color="#1B2238" stop-opacity="0.7"/></radialGradient>'
            + grain_pattern("mo-g", P["Paper"], 51, count=120))
    o = ['<rect width="1280" height="720" fill="%s"/>' % mix("Walnut", "Ink", 0.45)]
    # the box's back wall in planks
    for k in range(9):
        x = k * 150 - 20
        o.append('<rect x="%d" y="0" width="146" height="720" fill="%s"/>' % (x, mix("Walnut", "Ink", 0.32 + 0.05 * (k % 3))))
        o.append('<path d="M%d,0V720" stroke="%s" stroke-width="4" opacity="0.5"/>' % (x + 146, P["Ink"]))
    # the slot at the top and its light falling in
    o.append('<path d="M420,0H860L1000,720H280Z" fill="url(#mo-l)"/>')
    o.append('<rect x="400" y="0" width="480" height="34" fill="%s"/>' % P["Ink"])
    o.append('<rect x="430" y="10" width="420" height="12" rx="6" fill="%s"/>' % P["Lamplight"])
    # the brass flap, pushed in by the last letter and hanging open on its hinge
    o.append('<path d="M420,34 H860 L840,70 H440Z" fill="%s"/>' % P["Mustard"])
    o.append('<path d="M440,62 H840 L836,70 H444Z" fill="%s" opacity="0.35"/>' % P["Ink"])
    o.append('<rect x="420" y="30" width="440" height="6" rx="3" fill="%s"/>' % mix("Mustard", "Ink", 0.3))
    # the floor of the box, and damp creeping at its corner
    o.append('<rect x="0" y="640" width="1280" height="80" fill="%s"/>' % mix("Walnut", "Ink", 0.6))
    o.append('<path d="M0,640 Q160,600 260,640 Q300,680 0,700Z" fill="%s" opacity="0.55"/>' % P["DeepWater"])
    o.append('<path d="M30,648 q80,-18 150,0" stroke="%s" stroke-width="2" fill="none" opacity="0.4"/>' % P["Fog"])
    for x, y in ((60, 60), (1220, 60), (60, 600), (1220, 600)):
        o.append('<circle cx="%d" cy="%d" r="9" fill="%s"/><circle cx="%d" cy="%d" r="4" fill="%s" opacity="0.6"/>' % (x, y, P["Ink"], x - 2, y - 2, P["Mustard"]))
    o.append('<rect width="1280" height="720" fill="url(#mo-g)" opacity="0.2"/><rect width="1280" height="720" fill="url(#mo-v)"/>')
    write("mailbox_open.svg", svg(W, H, "".join(o), defs))


if __name__ == "__main__":
    newspaper_face()
    newspaper_back()
    letter_face()
    letter_back()
    bill()
    hand_note()
    buttons()
    envelope_icon()
    mailbox_open()
