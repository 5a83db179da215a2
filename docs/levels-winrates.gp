# Draws docs/levels-winrates.png from docs/levels-winrates.dat (one line per level:
# list level greedy% random% difficulty, difficulty 0 normal, 1 hard, 2 very hard; -1 where not measured).
# Run from the repository root: gnuplot docs/levels-winrates.gp
set terminal pngcairo size 1200,820 font "Sans,11"
set output "docs/levels-winrates.png"
set datafile separator whitespace
set multiplot layout 3,1 title "Measured wins per level: greedy and random play"
set yrange [0:105]
set ylabel "wins %"
set grid ytics
set key outside right top
do for [list in "A B Christmas"] {
    set title "List ".list
    set xrange [0:(list eq "Christmas" ? 16 : 61)]
    step = (list eq "Christmas" ? 1 : 5)
    set xtics 0, step
    # Levels 1 to 10 of the main lists are to win 85% or more.
    unset arrow
    if (list ne "Christmas") { set arrow from 0.5,85 to 10.5,85 nohead lc rgb "#bbbbbb" dt 2 }
    set xlabel "level"
    plot 50 with lines lc rgb "#bbbbbb" dt 2 notitle, \
         95 with lines lc rgb "#bbbbbb" dt 2 notitle, \
         "docs/levels-winrates.dat" using ((strcol(1) eq list && $5 == 0) ? $2 : 1/0):3 with points pt 7 ps 1.1 lc rgb "#2a7ab8" title "greedy, normal", \
         "" using ((strcol(1) eq list && $5 == 1) ? $2 : 1/0):3 with points pt 5 ps 1.3 lc rgb "#e08a1e" title "greedy, hard", \
         "" using ((strcol(1) eq list && $5 == 2) ? $2 : 1/0):3 with points pt 9 ps 1.6 lc rgb "#c8322d" title "greedy, very hard", \
         "" using ((strcol(1) eq list && $4 >= 0) ? $2 : 1/0):4 with points pt 6 ps 0.9 lc rgb "#888888" title "random"
}
unset multiplot
