#!/usr/bin/env python3
"""Draws the island's birds, its guide parrot and the other speakers of its story.

Every bird is one 300 x 300 drawing on the same rig (see content/art/island/birds/README.md): the named groups and
their pivots are the same in every file, so one cut-out rig animates them all. The portraits of the story's speakers
are the same drawings framed for the dialog window. Run it from the repository's root; it rewrites the files.
"""
import os

OUT = "content/art/island"

def rgb(h):
    h = h.lstrip('#')
    return tuple(int(h[i:i + 2], 16) for i in (0, 2, 4))

def hexc(c):
    return '#%02x%02x%02x' % tuple(max(0, min(255, int(round(v)))) for v in c)

def mix(a, b, t):
    a, b = rgb(a), rgb(b)
    return hexc(tuple(a[i] + (b[i] - a[i]) * t for i in range(3)))

def light(c, t=0.45):
    return mix(c, '#ffffff', t)

def dark(c, t=0.3):
    return mix(c, '#140f3a', t)

def outline(c):
    return mix(c, '#140f3a', 0.55)


class Art:
    def __init__(self):
        self.defs = []
        self.n = 0

    def grad(self, c, radial=False):
        self.n += 1
        gid = 'g%d' % self.n
        stops = '<stop offset="0" stop-color="%s"/><stop offset=".5" stop-color="%s"/><stop offset="1" stop-color="%s"/>' % (light(c), c, dark(c))
        if radial:
            self.defs.append('<radialGradient id="%s" cx=".38" cy=".32" r=".75">%s</radialGradient>' % (gid, stops))
        else:
            self.defs.append('<linearGradient id="%s" x1="0" y1="0" x2=".4" y2="1">%s</linearGradient>' % (gid, stops))
        return 'url(#%s)' % gid

    def shape(self, tag, c, attrs, radial=False, width=4):
        return '<%s %s fill="%s" stroke="%s" stroke-width="%s" stroke-linejoin="round" stroke-linecap="round"/>' % (
            tag, attrs, self.grad(c, radial), outline(c), width)

    def path(self, c, d, radial=False, width=4):
        return self.shape('path', c, 'd="%s"' % d, radial, width)

    def shadow_defs(self):
        self.defs.append('<radialGradient id="shade" cx=".5" cy=".5" r=".5"><stop offset="0" stop-color="#140f3a" stop-opacity=".35"/>'
                         '<stop offset=".6" stop-color="#140f3a" stop-opacity=".16"/><stop offset="1" stop-color="#140f3a" stop-opacity="0"/></radialGradient>')


GLOSS = '<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#ffffff" opacity=".45" transform="rotate(-30 {x} {y})"/>'


def group(gid, pivot, body, hidden=False):
    """A rig part: its transform is only the translate to its pivot; the drawing inside is put back."""
    px, py = pivot
    disp = ' display="none"' if hidden else ''
    return '<g id="%s" transform="translate(%g %g)"%s><g transform="translate(%g %g)">%s</g></g>' % (gid, px, py, disp, -px, -py, body)


# Pivots of the rig, shared by every bird.
PIVOTS = {
    'shadow': (150, 284),
    'tail': (112, 214),
    'wing_far': (150, 150),
    'legs': (150, 262),
    'body': (150, 262),
    'head': (170, 146),
    'crest': (170, 146),
    'eyes_open': (170, 146),
    'eyes_closed': (170, 146),
    'beak': (170, 146),
    'beak_open': (170, 146),
    'wing': (148, 152),
}


def bird_parts(a, b):
    """The groups of one bird, in drawing order, as (id, svg, hidden)."""
    c = b['colors']
    parts = []
    parts.append(('shadow', '<ellipse cx="150" cy="284" rx="70" ry="9" fill="url(#shade)"/>', False))

    # Tail behind everything.
    tail = b.get('tail', 'fan')
    tc = c.get('tail', c['wing'])
    if tail == 'fan':
        t = a.path(tc, 'M118 206C92 226 70 252 58 282C78 284 96 276 108 264C110 276 118 284 126 286C132 262 136 240 134 220Z')
    elif tail == 'long':
        t = (a.path(tc, 'M120 210C96 236 64 262 20 292C48 292 84 278 112 256C104 272 96 288 94 298C120 280 134 252 138 224Z') +
             a.path(dark(tc, .15), 'M122 214C108 240 92 268 70 296C98 286 122 262 134 232Z', width=3))
    elif tail == 'short':
        t = a.path(tc, 'M118 212C104 224 92 240 86 258C100 258 114 250 124 240C126 250 130 256 136 258C138 242 138 228 134 218Z')
    elif tail == 'wires':
        t = (a.path(tc, 'M118 212C104 224 92 240 88 256C102 256 116 248 126 238Z') +
             '<path d="M118 228C96 250 96 270 112 286M126 232C112 262 124 280 140 288" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % outline(tc) +
             a.shape('circle', c['accent'], 'cx="112" cy="288" r="10"', radial=True, width=3) +
             a.shape('circle', c['accent'], 'cx="142" cy="290" r="10"', radial=True, width=3))
    elif tail == 'duck':
        t = a.path(tc, 'M110 214C94 212 80 204 70 194C72 210 82 226 100 236Z')
    elif tail == 'fork':
        t = (a.path(tc, 'M120 210C100 232 78 258 54 290C74 288 96 272 112 252Z') +
             a.path(dark(tc, .1), 'M126 214C114 244 104 270 96 298C114 286 128 262 136 232Z'))
    parts.append(('tail', t, False))

    parts.append(('wing_far', a.path(dark(c['wing'], .25), 'M168 158C200 150 222 166 228 188C212 190 196 186 178 180Z', width=3), False))

    leg = c.get('legs', '#8a8a9a')
    legs = ''.join('<path d="M%g 246L%g 268M%g 268l-11 6M%g 268l2 10M%g 268l11 5" fill="none" stroke="%s" stroke-width="6" stroke-linecap="round"/>'
                   % (x, x - 2, x - 2, x - 2, x - 2, dark(leg, .25)) for x in (140, 166))
    parts.append(('legs', legs, False))

    body = a.path(c['body'], 'M150 112C206 112 214 186 206 222C198 256 172 266 148 266C114 266 90 246 92 206C94 160 110 112 150 112Z', radial=True)
    body += a.path(c['belly'], 'M176 150C204 166 204 214 192 236C180 254 160 258 148 252C170 230 178 190 176 150Z', width=3)
    if b.get('bib'):
        body += a.path(b['bib'], 'M160 150C182 148 198 160 200 176C188 182 172 180 158 170Z', width=3)
    if b.get('sails'):
        body += a.path(b['sails'], 'M128 150C112 130 120 112 132 104C140 120 146 136 146 154Z', width=3)
    body += GLOSS.format(x=128, y=150, rx=18, ry=9)
    parts.append(('body', body, False))

    head = a.shape('circle', c['head'], 'cx="176" cy="110" r="48"', radial=True)
    if b.get('face'):
        head += a.path(b['face'], 'M186 82C214 84 226 108 222 126C210 134 194 132 184 122C176 108 176 92 186 82Z', width=3)
    if c.get('cheek'):
        head += '<ellipse cx="196" cy="128" rx="12" ry="8" fill="%s" opacity=".75"/>' % c['cheek']
    if b.get('whiskers'):
        head += '<path d="M196 96C212 90 226 90 236 96M198 122C214 128 228 134 238 144" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % b['whiskers']
    if b.get('ruff'):
        head += ''.join(a.path(b['ruff'], 'M%g %gC%g %g %g %g %g %gZ' % (150, 100 + i * 14, 118, 80 + i * 18, 114, 110 + i * 14, 146, 128 + i * 12), width=3) for i in range(3))
    head += GLOSS.format(x=160, y=84, rx=14, ry=7)
    parts.append(('head', head, False))

    crest = b.get('crest')
    cc = c.get('crest', c['head'])
    cr = ''
    if crest == 'fan':
        for i, (dx, dy) in enumerate([(-44, -56), (-22, -72), (2, -78), (24, -68)]):
            col = [cc, c.get('crest2', cc), cc, c.get('crest2', cc)][i]
            cr += a.path(col, 'M170 72Q%g %g %g %gQ%g %g 184 74Z' % (170 + dx * .4 - 8, 72 + dy * .5, 170 + dx, 72 + dy, 170 + dx * .6 + 10, 72 + dy * .55), width=3)
    elif crest == 'tuft':
        cr = a.path(cc, 'M160 66C156 44 168 32 180 28C176 42 182 50 194 48C186 58 180 66 180 70Z', width=3)
    elif crest == 'mohawk':
        cr = a.path(cc, 'M138 86C140 56 168 44 196 54C182 58 176 64 178 70C164 68 150 74 138 86Z', width=3)
    elif crest == 'casque':
        cr = a.path(cc, 'M196 80C214 58 246 56 262 70C250 72 236 78 222 90Z', width=3)
    elif crest == 'plumes':
        for sx in (1, -1):
            cr += '<path d="M172 66C%g 30 %g 10 %g -2" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % (172 + sx * 20, 172 + sx * 60, 172 + sx * 96, outline(cc))
            for k in range(4):
                x = 172 + sx * (30 + k * 18)
                y = 34 - k * 9
                cr += a.path(cc, 'M%g %gl%g -10l%g 4Z' % (x, y, sx * 12, sx * 4), width=2)
    parts.append(('crest', cr, False))

    eye = b.get('eye', '#2a1b12')
    ring = b.get('eye_ring')
    eo = ''
    if ring:
        eo += '<circle cx="196" cy="100" r="15" fill="%s" stroke="%s" stroke-width="2"/>' % (ring, outline(ring))
    eo += '<circle cx="196" cy="100" r="10" fill="#ffffff" stroke="%s" stroke-width="2"/>' % outline(c['head'])
    eo += '<circle cx="198" cy="100" r="7" fill="%s"/><circle cx="200" cy="97" r="2.6" fill="#ffffff"/>' % eye
    parts.append(('eyes_open', eo, False))
    parts.append(('eyes_closed', '<path d="M186 101Q196 108 206 101" fill="none" stroke="%s" stroke-width="4" stroke-linecap="round"/>' % outline(c['head']), True))

    bc = c['beak']
    kind = b.get('beak', 'hook')
    if kind == 'hook':
        beak = a.path(bc, 'M214 92C236 90 250 104 246 126C242 120 234 118 226 120C222 112 218 104 214 92Z') + a.path(dark(bc, .15), 'M216 118C224 116 232 118 236 126C228 132 220 130 214 124Z', width=3)
        beak_o = a.path(bc, 'M214 90C236 86 250 98 248 118C242 112 234 110 224 112C220 104 216 98 214 90Z') + a.path(dark(bc, .15), 'M216 124C226 124 236 130 238 140C228 142 218 136 212 128Z', width=3)
    elif kind == 'toucan':
        beak = a.path(bc, 'M212 90C250 78 286 90 296 112C270 118 236 120 214 122Z') + a.path(c.get('beak2', dark(bc, .2)), 'M294 110C290 104 284 98 276 94C284 104 288 110 296 112Z', width=2)
        beak_o = a.path(bc, 'M212 88C250 72 286 80 296 100C270 108 236 110 214 112Z') + a.path(dark(bc, .1), 'M214 118C240 120 268 122 290 126C266 134 236 134 212 128Z', width=3)
    elif kind == 'long':
        beak = a.path(bc, 'M214 96C240 92 266 98 282 110C262 118 236 120 214 118Z')
        beak_o = a.path(bc, 'M214 94C240 86 266 90 282 100C262 108 236 110 214 110Z') + a.path(dark(bc, .15), 'M214 116C238 118 262 122 280 130C260 134 236 132 214 124Z', width=3)
    elif kind == 'duck':
        beak = a.path(bc, 'M214 104C232 100 246 104 250 112C246 120 230 122 214 118Z')
        beak_o = a.path(bc, 'M214 102C232 96 246 98 250 104C246 110 230 112 214 110Z') + a.path(dark(bc, .15), 'M214 116C230 116 244 120 248 126C240 130 226 128 214 122Z', width=3)
    elif kind == 'wide':
        beak = a.path(bc, 'M214 98C230 94 244 100 246 110C238 118 226 120 214 118Z')
        beak_o = a.path(bc, 'M214 96C230 90 244 94 246 102C238 108 226 110 214 108Z') + a.path(dark(bc, .15), 'M214 114C228 116 240 120 244 126C236 130 224 128 214 122Z', width=3)
    else:  # small
        beak = a.path(bc, 'M216 100C228 100 238 106 240 112C232 116 224 116 216 114Z')
        beak_o = a.path(bc, 'M216 98C228 96 238 100 240 104C232 108 224 108 216 106Z') + a.path(dark(bc, .15), 'M216 112C226 114 234 118 236 122C228 124 222 122 216 118Z', width=3)
    parts.append(('beak', beak, False))
    parts.append(('beak_open', beak_o, True))

    wing = a.path(c['wing'], 'M134 146C166 142 184 170 176 204C168 234 140 252 112 262C110 236 108 212 112 188C114 168 120 152 134 146Z')
    wing += a.path(c.get('wing_tip', dark(c['wing'], .15)), 'M116 214C124 230 130 244 124 258C116 262 112 262 112 262C110 244 110 228 116 214Z', width=3)
    if c.get('shoulder'):
        wing += a.path(c['shoulder'], 'M136 150C156 148 170 160 170 176C154 176 140 168 130 158Z', width=3)
    wing += GLOSS.format(x=140, y=168, rx=10, ry=5)
    parts.append(('wing', wing, False))
    return parts


def svg(title, width, height, viewbox, defs, parts, rig=True):
    out = ['<svg xmlns="http://www.w3.org/2000/svg" width="%d" height="%d" viewBox="%s">' % (width, height, viewbox),
           '<title>%s</title>' % title, '<defs>' + ''.join(defs) + '</defs>']
    for gid, body, hidden in parts:
        if rig:
            out.append(group(gid, PIVOTS.get(gid, (150, 150)), body, hidden))
        elif not hidden:
            out.append('<g>%s</g>' % body)
    out.append('</svg>')
    return '\n'.join(out) + '\n'


def bird_files(key, b):
    a = Art()
    a.shadow_defs()
    parts = bird_parts(a, b)
    rig = svg('%s (bird rig)' % b['title'], 300, 300, '0 0 300 300', a.defs, parts)
    icon = svg('%s (icon)' % b['title'], 128, 128, '20 -10 300 300', a.defs, parts, rig=False)
    portrait = svg('%s (portrait)' % b['title'], 420, 420, '40 -20 260 300', a.defs, parts, rig=False)
    return rig, icon, portrait


def write(path, text):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, 'w') as f:
        f.write(text)


BIRDS = {
    'cockatoo_inka_male': dict(title='Tequila, a pink cockatoo with a red and gold crest', crest='fan', beak='hook',
        colors=dict(body='#f6c6cf', belly='#ffe1e6', head='#f8d0d8', wing='#f3e8ea', crest='#e8433f', crest2='#ffc53d', beak='#e9e1d2', cheek='#ff9fb0', tail='#f6dde2')),
    'black_cockatoo': dict(title='Baako, a black cockatoo with a red tail', crest='tuft', beak='hook',
        colors=dict(body='#3b3550', belly='#4e4766', head='#433c5b', wing='#35304a', crest='#4a4262', beak='#9a92a8', tail='#d8352f', cheek='#d8352f')),
    'cockatoo_inka_female': dict(title='Grace, a pale pink cockatoo with a lemon crest', crest='fan', beak='hook',
        colors=dict(body='#fbe0e4', belly='#fff1f2', head='#fce6ea', wing='#ffffff', crest='#ffd84d', crest2='#ff9a5c', beak='#e9e1d2', cheek='#ffb4c2', tail='#fbe9ec')),
    'lori': dict(title='Ben, a rainbow lorikeet', beak='hook', face='#3f5fd8', bib='#ff8a1f',
        colors=dict(body='#3cb84a', belly='#ffcf2e', head='#3f5fd8', wing='#2fa343', beak='#ff5a3c', tail='#37a84a', legs='#9a8a9a')),
    'toucan': dict(title='Jackie, a toucan with a rainbow bill', beak='toucan', face='#ffe39a', eye_ring='#7be0c8',
        colors=dict(body='#2f2a3c', belly='#ffe39a', head='#2f2a3c', wing='#2a2536', beak='#ffa51f', beak2='#e8433f', tail='#2f2a3c', legs='#5a7fd8')),
    'hawk_headed_parrot': dict(title='Indigo, a hawk-headed parrot with a red and blue ruff', beak='hook', ruff='#d8352f',
        colors=dict(body='#3aa94e', belly='#e0604d', head='#8a6a4a', wing='#2f9843', beak='#4a4a58', tail='#2f8a43', cheek='#c9b48a')),
    'rhinoceros_hornbill': dict(title='Albert, a rhinoceros hornbill', crest='casque', beak='long',
        colors=dict(body='#2c2838', belly='#f2efe6', head='#2c2838', wing='#262232', crest='#ff7a2a', beak='#ffd45c', tail='#f2efe6')),
    'mandarin_duck': dict(title='Mandarin, a mandarin duck with orange sails', crest='mohawk', beak='duck', tail='duck', face='#fff4e6', sails='#ff8a2a',
        colors=dict(body='#7a4a8a', belly='#ff9a3c', head='#2f8a6a', wing='#b07a4a', crest='#c8503c', beak='#e8433f', cheek='#ffb070', legs='#ff9a3c')),
    'king_bird_of_paradise': dict(title='Milana, a king bird of paradise', beak='small', tail='wires',
        colors=dict(body='#e0263a', belly='#ffffff', head='#e8403c', wing='#c81f33', accent='#2fb37a', beak='#ffd45c', tail='#c81f33', legs='#4a6ad8')),
    'yellow_bibbed_lory': dict(title='Lou, a yellow-bibbed lory', beak='hook', bib='#ffd52e',
        colors=dict(body='#e8303a', belly='#ff5a4a', head='#2a2438', wing='#3aa94e', beak='#ff7a2a', tail='#d8252f', shoulder='#5a6ad8')),
    'king_of_saxony': dict(title='Kiki, a King of Saxony bird of paradise with two long plumes', crest='plumes', beak='small',
        colors=dict(body='#2a2438', belly='#ffd45c', head='#2a2438', wing='#241f30', crest='#7fd0ff', beak='#3a3448', tail='#241f30')),
    'quetzal': dict(title='Chuckie, a quetzal with a long green tail', crest='mohawk', beak='small', tail='long',
        colors=dict(body='#1fae72', belly='#e8303a', head='#27c07f', wing='#179a63', crest='#2fd08a', beak='#ffd45c', tail='#18a06a')),
    'bord_bill': dict(title='Bruno, a green broadbill', crest='mohawk', beak='wide', tail='short',
        colors=dict(body='#5fd04a', belly='#9ae65a', head='#5fd04a', wing='#3fae3a', crest='#4ac23a', beak='#3a6a2a', tail='#3a9a34', cheek='#ffe08a')),
    'canary': dict(title='Timmy, a canary', beak='small', tail='short',
        colors=dict(body='#ffd52e', belly='#fff08a', head='#ffdc3a', wing='#f2b51f', beak='#ff9a3c', tail='#f2b51f', cheek='#ffb43a', legs='#e8a58a')),
    'whiskered_treeswift': dict(title='Barry, a whiskered treeswift with white whiskers', crest='tuft', beak='small', tail='fork', whiskers='#ffffff',
        colors=dict(body='#6a6a8a', belly='#b8b8d0', head='#5a5a7a', wing='#4a4a6a', crest='#5a5a7a', beak='#3a3448', tail='#4a4a6a', cheek='#c8603c')),
}

# The guide: a green parrot with a golden forehead and red shoulders; bigger than the birds, same rig.
GUIDE = dict(title='Ray, the island\'s guide: a green parrot with a golden brow and red shoulders', crest='tuft', beak='hook', face='#ffd52e',
             colors=dict(body='#46c24a', belly='#9ae65a', head='#4ccc4f', wing='#2fa343', crest='#ffd52e', beak='#efe6d2', tail='#e8433f', shoulder='#e8433f', cheek='#ffb43a'))

FLAMINGO = dict(title='the flamingo', beak='long', tail='short',
                colors=dict(body='#ff8fae', belly='#ffc2d2', head='#ff9ab6', wing='#ff7a9c', beak='#2a2438', tail='#ff7a9c', legs='#ff7a9c', cheek='#ffffff'))


def animal(title, draw):
    a = Art()
    a.shadow_defs()
    body = draw(a)
    return svg(title + ' (portrait)', 420, 420, '0 0 300 300', a.defs, [('x', '<ellipse cx="150" cy="280" rx="90" ry="10" fill="url(#shade)"/>' + body, False)], rig=False)


def eyes(x1, x2, y, r=11):
    return ''.join('<circle cx="%g" cy="%g" r="%g" fill="#ffffff" stroke="#3a2a2a" stroke-width="2"/><circle cx="%g" cy="%g" r="%g" fill="#2a1b12"/><circle cx="%g" cy="%g" r="2.6" fill="#fff"/>'
                   % (x, y, r, x + 2, y, r * .65, x + 4, y - 3) for x in (x1, x2))


def beaver(a):
    return (a.path('#a8703a', 'M70 270C60 200 90 150 150 150C210 150 240 200 230 270Z', radial=True) +
            a.path('#8a5a2a', 'M200 250C250 240 286 250 290 272C260 286 220 282 200 270Z') +
            a.shape('circle', '#b07a42', 'cx="150" cy="120" r="64"', radial=True) +
            a.shape('circle', '#8a5a2a', 'cx="100" cy="70" r="16"') + a.shape('circle', '#8a5a2a', 'cx="200" cy="70" r="16"') +
            a.path('#e8c89a', 'M114 136C114 116 186 116 186 136C186 160 114 160 114 136Z') +
            a.shape('ellipse', '#3a2a2a', 'cx="150" cy="124" rx="12" ry="8"') +
            '<rect x="140" y="150" width="20" height="18" rx="3" fill="#ffffff" stroke="#6a5a4a" stroke-width="2"/>' +
            eyes(124, 176, 102) + GLOSS.format(x=118, y=84, rx=14, ry=7))


def frog(a):
    return (a.path('#5cc24a', 'M60 270C50 200 90 170 150 170C210 170 250 200 240 270Z', radial=True) +
            a.path('#bfe87a', 'M100 270C100 220 200 220 200 270Z') +
            a.path('#5cc24a', 'M70 160C70 110 230 110 230 160C230 200 70 200 70 160Z', radial=True) +
            a.shape('circle', '#5cc24a', 'cx="104" cy="118" r="28"', radial=True) + a.shape('circle', '#5cc24a', 'cx="196" cy="118" r="28"', radial=True) +
            eyes(104, 196, 114, 16) +
            '<path d="M110 168Q150 190 190 168" fill="none" stroke="#2a5a2a" stroke-width="5" stroke-linecap="round"/>' +
            '<ellipse cx="100" cy="164" rx="10" ry="6" fill="#ff9fb0" opacity=".7"/><ellipse cx="200" cy="164" rx="10" ry="6" fill="#ff9fb0" opacity=".7"/>')


def turtle(a):
    return (a.path('#8acb6a', 'M222 206C254 196 272 170 262 146C246 134 222 146 212 170Z', radial=True) +
            a.path('#6aa04a', 'M50 250C50 170 100 130 160 130C220 130 250 180 246 250Z', radial=True) +
            a.path('#4a8a3a', 'M100 200L130 160L180 160L210 200L180 240L130 240Z', width=3) +
            a.path('#e8d28a', 'M46 250C90 262 210 262 250 250C240 272 60 272 46 250Z') +
            '<circle cx="246" cy="160" r="8" fill="#fff" stroke="#2a3a2a" stroke-width="2"/><circle cx="248" cy="160" r="5" fill="#2a1b12"/>' +
            '<path d="M240 180Q252 186 262 178" fill="none" stroke="#2a5a2a" stroke-width="4" stroke-linecap="round"/>')


def fur_seal(a):
    return (a.path('#8a7a8a', 'M80 280C60 210 80 120 150 110C220 120 240 210 220 280Z', radial=True) +
            a.path('#c8bac8', 'M120 280C110 230 120 180 150 170C180 180 190 230 180 280Z') +
            a.path('#7a6a7a', 'M70 240C40 250 30 270 40 282C70 282 90 270 96 256Z') +
            a.path('#7a6a7a', 'M230 240C260 250 270 270 260 282C230 282 210 270 204 256Z') +
            eyes(128, 172, 140, 12) + a.shape('ellipse', '#2a2438', 'cx="150" cy="162" rx="10" ry="7"') +
            '<path d="M120 170l-30 -4M120 176l-30 6M180 170l30 -4M180 176l30 6" stroke="#f2efe6" stroke-width="3" stroke-linecap="round"/>' +
            GLOSS.format(x=124, y=128, rx=14, ry=7))


def crab(a):
    legs = ''.join('<path d="M%g 220l%g 40" stroke="#b8352f" stroke-width="8" stroke-linecap="round"/>' % (x, d) for x, d in ((100, -30), (120, -24), (180, 24), (200, 30)))
    return (legs +
            a.path('#e8503a', 'M60 200C60 150 240 150 240 200C240 240 60 240 60 200Z', radial=True) +
            a.path('#e8503a', 'M70 170C40 150 30 110 50 90C70 100 60 120 80 130C90 110 110 110 100 140C96 156 86 166 70 170Z') +
            a.path('#e8503a', 'M230 170C260 150 270 110 250 90C230 100 240 120 220 130C210 110 190 110 200 140C204 156 214 166 230 170Z') +
            '<path d="M130 160L124 130M170 160L176 130" stroke="#b8352f" stroke-width="5" stroke-linecap="round"/>' +
            eyes(124, 176, 124, 12) +
            '<path d="M130 196Q150 210 170 196" fill="none" stroke="#7a1f1a" stroke-width="5" stroke-linecap="round"/>' +
            GLOSS.format(x=110, y=176, rx=20, ry=8))


SPEAKERS = {
    'BEAVER': ('the beaver who builds by the waterfall', beaver),
    'FROG': ('the frog of the frogs\' chorus', frog),
    'TURTLE': ('the old turtle of the harbour', turtle),
    'FURSEAL': ('the fur seal who naps on the pier', fur_seal),
    'CRAB': ('the crab who guards the harbour', crab),
}

# Which speaker each bird is; the portraits carry the speakers' names.
NAMES = {
    'cockatoo_inka_male': 'tequila', 'black_cockatoo': 'baako', 'cockatoo_inka_female': 'grace', 'lori': 'ben', 'toucan': 'jackie',
    'hawk_headed_parrot': 'l2_indigo', 'rhinoceros_hornbill': 'l2_albert', 'mandarin_duck': 'l2_mandarin', 'king_bird_of_paradise': 'l2_milana',
    'yellow_bibbed_lory': 'l2_lou', 'king_of_saxony': 'l3_kiki', 'quetzal': 'l3_chuckie', 'bord_bill': 'l3_bruno', 'canary': 'l3_timmy',
    'whiskered_treeswift': 'l3_barry',
}


def guide_poses():
    """The guide in the dialog window: three poses, wing at rest, wing raised and beak open, head tilted."""
    out = []
    for i, (wing, beak_open, tilt) in enumerate([(0, False, 0), (-55, True, 0), (-20, True, -8)]):
        a = Art()
        a.shadow_defs()
        parts = bird_parts(a, GUIDE)
        body = []
        for gid, s, hidden in parts:
            if gid == 'beak' and beak_open or gid == 'beak_open' and not beak_open or hidden and gid != 'beak_open':
                continue
            px, py = PIVOTS[gid]
            rot = wing if gid == 'wing' else tilt if gid in ('head', 'crest', 'eyes_open', 'beak', 'beak_open') else 0
            body.append('<g transform="rotate(%g %g %g)">%s</g>' % (rot, px, py, s))
        out.append('<svg xmlns="http://www.w3.org/2000/svg" width="420" height="420" viewBox="30 -20 270 300">\n<title>Ray, the guide, in the dialog window (pose %d)</title>\n<defs>%s</defs>\n%s\n</svg>\n'
                   % (i + 1, ''.join(a.defs), '\n'.join(body)))
    return out


def main():
    for key, b in BIRDS.items():
        rig, icon, portrait = bird_files(key, b)
        write('%s/birds/%s.svg' % (OUT, key), rig)
        write('%s/birds/icons/%s.svg' % (OUT, key), icon)
        write('%s/portraits/%s.svg' % (OUT, NAMES[key]), portrait)
    rig, icon, portrait = bird_files('ray', GUIDE)
    write('%s/guide/ray.svg' % OUT, rig)
    write('%s/portraits/ray.svg' % OUT, portrait)
    for i, pose in enumerate(guide_poses()):
        write('%s/guide/ray_pose_%d.svg' % (OUT, i + 1), pose)
    _, _, portrait = bird_files('flamingo', FLAMINGO)
    write('%s/portraits/flamingo.svg' % OUT, portrait)
    for name, (title, draw) in SPEAKERS.items():
        write('%s/portraits/%s.svg' % (OUT, name.lower()), animal(title[0].upper() + title[1:], draw))


if __name__ == '__main__':
    main()
