#!/usr/bin/env python3
"""Draws the Blitz window's parrot pictures: Ray, the guide, waving from a round view of each island location.

One 420 x 420 picture per location, named after it. Ray is the same drawing as everywhere on the island (birds.py);
only the view behind him changes. Run it from the repository's root; it rewrites the files.
"""
import os
import sys

sys.path.insert(0, os.path.dirname(os.path.abspath(__file__)))
from birds import Art, GUIDE, PIVOTS, bird_parts, dark, light, outline, write  # noqa: E402

OUT = "content/art/island/events"

# Each view: sky top and bottom, and what stands in it; drawn in a circle of radius 190 about (210, 210).
SKY = {
    'parrots_tree': ('#9fe3ff', '#e6f9ff'),
    'waterfall': ('#8fd8ff', '#dff6ff'),
    'harbor': ('#ffd39a', '#fff3dc'),
    'highlands': ('#b9c8ff', '#eef1ff'),
}


def view(a, key):
    if key == 'parrots_tree':
        return (a.path('#8a5a32', 'M250 420L262 250C262 220 250 200 236 190L276 196C296 222 300 256 296 420Z') +
                a.shape('circle', '#49b84e', 'cx="200" cy="120" r="86"', radial=True) +
                a.shape('circle', '#3ea845', 'cx="300" cy="150" r="70"', radial=True) +
                a.shape('circle', '#5ccc58', 'cx="110" cy="170" r="60"', radial=True) +
                a.path('#7ad35a', 'M0 330C80 300 160 310 240 330C320 350 380 330 420 320L420 420L0 420Z'))
    if key == 'waterfall':
        return (a.path('#8c8fa8', 'M0 120C60 90 120 100 150 130L150 420L0 420Z') +
                a.path('#9a9db6', 'M280 110C330 90 390 100 420 120L420 420L280 420Z') +
                a.path('#6fd0f2', 'M150 128C190 122 240 118 282 112L282 420L150 420Z') +
                '<path d="M176 140V400M212 136V400M248 130V400" stroke="#ffffff" stroke-width="8" stroke-linecap="round" opacity=".55"/>' +
                a.path('#5cc2ea', 'M0 340C100 320 200 330 300 340C360 346 400 340 420 336L420 420L0 420Z') +
                a.shape('ellipse', '#ffffff', 'cx="216" cy="336" rx="90" ry="16"', width=0))
    if key == 'harbor':
        return (a.shape('circle', '#ffcf4a', 'cx="310" cy="120" r="44"', radial=True, width=3) +
                a.path('#4fb6e0', 'M0 250C140 240 280 244 420 250L420 420L0 420Z') +
                '<path d="M40 290h60M180 310h80M300 286h70" stroke="#ffffff" stroke-width="6" stroke-linecap="round" opacity=".6"/>' +
                a.path('#a0643a', 'M250 330L420 330L420 350L250 350Z', width=3) +
                a.path('#8a5230', 'M270 350V420M330 350V420M390 350V420', width=8) +
                a.path('#e8433f', 'M70 240L150 240L138 262L82 262Z', width=3) +
                a.path('#ffffff', 'M108 238L108 150L150 230Z', width=3))
    return (a.path('#8f9bd8', 'M0 300L90 150L150 230L230 100L330 240L380 180L420 230L420 420L0 420Z') +
            a.path('#ffffff', 'M230 100L262 146L244 140L230 156L214 138L200 146Z', width=3) +
            a.path('#ffffff', 'M90 150L112 186L98 182L86 194L74 180Z', width=3) +
            a.path('#7ac85a', 'M0 330C100 300 200 310 300 330C360 340 400 330 420 326L420 420L0 420Z'))


def picture(key):
    a = Art()
    a.shadow_defs()
    top, bottom = SKY[key]
    a.defs.append('<linearGradient id="sky" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="%s"/><stop offset="1" stop-color="%s"/></linearGradient>' % (top, bottom))
    a.defs.append('<clipPath id="round"><circle cx="210" cy="210" r="186"/></clipPath>')
    scenery = '<rect width="420" height="420" fill="url(#sky)"/>%s' % view(a, key)
    frame = ('<circle cx="210" cy="210" r="190" fill="none" stroke="%s" stroke-width="14"/>' % '#1794b0' +
             '<circle cx="210" cy="210" r="182" fill="none" stroke="#ffc53d" stroke-width="4"/>' +
             '<circle cx="210" cy="210" r="197" fill="none" stroke="%s" stroke-width="3"/>' % outline('#1794b0'))
    parts = bird_parts(a, GUIDE)
    bird = []
    for gid, s, hidden in parts:
        if gid == 'beak' or hidden and gid != 'beak_open':
            continue
        px, py = PIVOTS[gid]
        rot = -55 if gid == 'wing' else 0
        bird.append('<g transform="rotate(%g %g %g)">%s</g>' % (rot, px, py, s))
    # Ray stands on the view's ground, a little larger than on a branch, seen through the round frame.
    ray = '<g transform="translate(28 48) scale(1.15)">%s</g>' % ''.join(bird)
    return ('<svg xmlns="http://www.w3.org/2000/svg" width="420" height="420" viewBox="0 0 420 420">\n'
            '<title>Ray waving from the %s, for the Blitz window</title>\n<defs>%s</defs>\n<g clip-path="url(#round)">%s\n%s</g>\n%s\n</svg>\n'
            % (key.replace('_', ' '), ''.join(a.defs), scenery, ray, frame))


def main():
    for key in SKY:
        write('%s/parrot_%s.svg' % (OUT, key), picture(key))


if __name__ == '__main__':
    main()
