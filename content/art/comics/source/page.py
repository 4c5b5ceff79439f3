"""Draws the comic page behind a panel: python3 page.py."""
from lib import *
import random
r=random.Random(11)
dots=''.join('M%.1f,%.1fh1.6v1.6h-1.6z'%(r.uniform(0,1920),r.uniform(0,1080)) for _ in range(2400))
fib=''.join('M%.0f,%.0fq%.0f,%.0f %.0f,0'%(r.uniform(0,1920),r.uniform(0,1080),r.uniform(6,14),r.uniform(-3,3),r.uniform(14,30)) for _ in range(500))
X,Y,W,H=160,60,1600,900
svg=f'''<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1920 1080">
<!-- The comic page behind a panel: paper, the panel's frame at ({X}, {Y}) {W}x{H} with its gutter, the caption band in its bottom 180 px. -->
<defs><radialGradient id="pv" cx="0.5" cy="0.45" r="0.75"><stop offset="0.6" stop-color="#7A4E34" stop-opacity="0"/><stop offset="1" stop-color="#7A4E34" stop-opacity="0.22"/></radialGradient>
<linearGradient id="pfold" x1="0" y1="0" x2="1" y2="0"><stop offset="0" stop-color="#1B2238" stop-opacity="0"/><stop offset="0.5" stop-color="#1B2238" stop-opacity="0.05"/><stop offset="1" stop-color="#1B2238" stop-opacity="0"/></linearGradient></defs>
<rect width="1920" height="1080" fill="#EFE1C2"/>
<rect width="1920" height="1080" fill="url(#pv)"/>
<rect x="900" width="120" height="1080" fill="url(#pfold)"/>
<path d="{dots}" fill="#7A4E34" opacity="0.08"/>
<path d="{fib}" fill="none" stroke="#D9BC8A" stroke-width="1" opacity="0.5"/>
<rect x="{X-24+12}" y="{Y-24+12}" width="{W+48}" height="{H+48}" fill="#1B2238" opacity="0.35"/>
<rect x="{X-24}" y="{Y-24}" width="{W+48}" height="{H+48}" fill="#F5EAD0"/>
<rect x="{X-10}" y="{Y-10}" width="{W+20}" height="{H+20}" fill="#1B2238"/>
<rect x="{X}" y="{Y}" width="{W}" height="{H-180}" fill="#24454F"/>
<rect x="{X}" y="{Y+H-180}" width="{W}" height="180" fill="#F5EAD0"/>
<rect x="{X}" y="{Y+H-186}" width="{W}" height="6" fill="#1B2238"/>
<rect x="{X+24}" y="{Y+H-156}" width="{W-48}" height="132" fill="none" stroke="#D9BC8A" stroke-width="2"/>
<circle cx="{X+W-40}" cy="{Y+H-40}" r="8" fill="#662D36" opacity="0.6"/>
</svg>
'''
open(ART+'comics/page.svg','w').write(svg)
