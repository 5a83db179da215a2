# Draws docs/levels-winrates.png from docs/levels-winrates.dat (one line per level:
# list level greedy% random% difficulty, difficulty 0 normal, 1 hard, 2 very hard; -1 where not measured).
# Run from the repository root: gnuplot docs/levels-winrates.gp
set terminal pngcairo size 1600,1500 font "Sans,10"
set output "docs/levels-winrates.png"
set datafile separator whitespace
set multiplot layout 5,2 title "Measured wins per level: greedy and random play"
set yrange [0:105]
set ylabel "wins %"
set grid ytics
set key outside right top
lists = "A B Christmas MarkTessa Chick Pyramid Beaver Blitz"
ends = "241 241 16 106 8 8 8 21"
steps = "20 20 1 15 1 1 1 5"
do for [i = 1:words(lists)] {
    list = word(lists, i)
    # the two main lists take a whole row each
    # five rows under the page's title: the main lists one a row, the events two a row
    row = (i <= 2 ? i - 1 : 2 + int((i - 3) / 2))
    if (i <= 2) { set size 1, 0.192; set origin 0, 0.96 - (row + 1) * 0.192 } else { set size 0.5, 0.192; set origin ((i - 3) % 2) * 0.5, 0.96 - (row + 1) * 0.192 }
    if (i == 1) { set key outside right top } else { unset key }
    set title (i <= 2 ? "List ".list : list)
    set xrange [0:word(ends, i) + 0]
    set xtics 0, word(steps, i) + 0
    # Levels 1 to 10 of every list are to win 85% or more; each MarkTessa trip starts again at its first level.
    unset arrow
    if (list eq "MarkTessa") {
        do for [t = 0:6] { set arrow from t * 15 + 0.5, 85 to t * 15 + 10.5, 85 nohead lc rgb "#bbbbbb" dt 2 }
    } else {
        # a list shorter than ten levels draws the line only as far as its last level
        set arrow from 0.5, 85 to (word(ends, i) + 0 < 11 ? word(ends, i) - 0.5 : 10.5), 85 nohead lc rgb "#bbbbbb" dt 2
    }
    set xlabel "level"
    plot 50 with lines lc rgb "#bbbbbb" dt 2 notitle, \
         95 with lines lc rgb "#bbbbbb" dt 2 notitle, \
         "docs/levels-winrates.dat" using ((strcol(1) eq list && $5 == 0 && $3 >= 0) ? $2 : 1/0):3 with points pt 7 ps 0.8 lc rgb "#2a7ab8" title "greedy, normal", \
         "" using ((strcol(1) eq list && $5 == 1) ? $2 : 1/0):3 with points pt 5 ps 1.1 lc rgb "#e08a1e" title "greedy, hard", \
         "" using ((strcol(1) eq list && $5 == 2) ? $2 : 1/0):3 with points pt 9 ps 1.4 lc rgb "#c8322d" title "greedy, very hard", \
         "" using ((strcol(1) eq list && $4 >= 0) ? $2 : 1/0):4 with points pt 6 ps 0.7 lc rgb "#888888" title "random"
}
unset multiplot
