#!/usr/bin/env bash
# The outside measure: the released program started as a player starts it, under a virtual screen of its own, watched from
# outside its process (the window every 100 ms, resident memory from /proc). Prints the load beside every figure.
#   outside-launch.sh PROFILE [TREE] [OUT]
#     PROFILE  a data folder whose launch lands on the home screen (past the tutorials, with its chest slots full and no
#              season's end to be shown), without kept pictures; it is copied afresh for every run. "new" makes one from a
#              fresh start (see below), in OUT/profile.
#     TREE     the checkout to build (default: this one); OUT where to work (default: outside, in the temporary folder)
#   PROGRAM=.../Torvane outside-launch.sh ...   measures another program, such as an unpacked release's, instead of the
#                                                release that the bench measures
#   FIRST=3 LATER=5 MATCHES=0 outside-launch.sh ...   how many first starts, later starts and matches to measure (default 1,
#                                                     3 and 3); the later starts find what the first of the first starts kept
# The last lines sum up the first and later starts: when each answered, the least, the median and the most, with the loads.
# The launch is measured as the window's bench measures it: to the first click that the home screen answers. A player's
# click on the first chest slot is given every 150 ms from the moment the home screen shows until its popup opens. What
# the home screen looks like is taken first, from a first start left to settle, so that the reference always matches the
# program measured; with it, the home as it looked while its arena picture stood in for the photograph (its sky over its
# bare ground). A first start photographs the picture only in frames that no click needs, so a press held on the sky
# from the window's first picture keeps the stand-in on the screen, however soon the photograph would have come; it is
# let go once the home has stood still a moment, at three seconds at the earliest, so that the photograph is taken about
# when a measured first start takes its own, and shows its clouds where that one does. The home counts as shown when all
# but that picture is, as the bench counts it, whichever picture it shows; the scenery's arrival (the whole screen as
# the settled home's, and the picture as its photograph) is printed apart, the popup being closed with the back key half
# a second after it answered. The first start here is a stored profile's first start on a new install (nothing that the
# game keeps to start faster is in the data folder), which the bench measures as "first start of a stored profile"; the
# bench's own first start is a new player's, whose account is made as it starts, and which no profile given from outside
# can be.
# A new profile: the journeys' "outside-profile" part (./dev bench outside-profile) starts a player past the tutorials with
# full chest slots on the real date, brings it to the home screen past every page that comes first, and quits, so that the
# released program finds the same season and day and opens on the home screen.
# For the match, the two large changes after the last click are the countdown giving way to the loading screen and the arena
# drawn: their difference is what the bench calls "from the countdown's end to the arena drawn".
set -euo pipefail
here=$(cd "$(dirname "$0")" && pwd)
profile=${1:?a data folder whose launch lands on the home screen}
tree=${2:-$(cd "$here/../.." && pwd)}
out=${3:-${TMPDIR:-/tmp}/outside}
rm -rf "$out" && mkdir -p "$out"
# The program is the release that the window's benchmarks measure (published for this machine with its own runtime, and
# reused while no source changes): its game, as a player starts it, from the same folder and the same precompiled image.
if [[ -z ${PROGRAM-} ]]; then
    PROGRAM=$(CONFIGURATION=Release "$tree/dev" bench --publish | tail -n 1)/Torvane.Desktop
fi
measure() { python3 "$here/outside.py" "$PROGRAM" "$@"; }
if [[ $profile == new ]]; then
    profile=$out/profile
    TORVANE_OUTSIDE_PROFILE=$profile CONFIGURATION=Release "$tree/dev" bench outside-profile | grep -v '^Building'
    rm -rf "$profile"/{pictures,launch.jitprofile,launch.drawings,config-read-at-launch.txt}
fi
# The first chest slot, and an empty stretch of the home's sky under the arena's name, in the window's pixels.
slot=115,790
sky=300,330

echo "== the reference: the home screen of a first start, settled"
cp -a "$profile" "$out/data"
measure "$out/data" "$out/reference" --seconds 14 --hold "$sky@3" --keep "$out" | grep -E '^(load|the arena picture|no arena picture)'
rm -rf "$out/data"

answering=(--answer "$slot" --home "$out/settled.rgb" --stand-in "$out/stand-in.rgb")
# Each start's lines are kept in a file of its kind, for the sums at the end. The first of the first starts is watched until
# every arena picture is kept, for the later starts to find them; the others only past their photograph.
for run in $(seq "${FIRST:-1}"); do
    echo "== first start $run (no kept pictures or drawings)"
    rm -rf "$out/data" && cp -a "$profile" "$out/data"
    measure "$out/data" "$out/first$run" --seconds "$((run == 1 ? 40 : 10))" "${answering[@]}" | grep -v '^shots' |
        tee -a "$out/first.txt"
    ((run > 1)) || cp -a "$out/data" "$out/kept"
done
for run in $(seq "${LATER:-3}"); do
    echo "== later start $run"
    rm -rf "$out/data" && cp -a "$out/kept" "$out/data"
    measure "$out/data" "$out/later$run" --seconds 8 "${answering[@]}" | grep -v '^shots' | tee -a "$out/later.txt"
done
# A match is watched past the opponent's first shots and their hits, which the first 30 seconds ended on: the most resident
# of a match is told from what the arena holds as its first bullets fly and land, not only from its loading.
for run in $(seq "${MATCHES:-3}"); do
    echo "== into a match $run: play, arenas, the first arena"
    rm -rf "$out/data" && cp -a "$out/kept" "$out/data"
    measure "$out/data" "$out/match$run" --seconds 45 --click 300,670@6 --click 300,375@8 --click 300,775@11 | grep '^load'
    awk 'NR > 1 && $1 > 11 && $3 > 0.5 { printf "   %s s: %.0f %% of the screen changed (resident %s MB)\n", $1, 100 * $3, $2 }' \
        "$out/match$run/timeline.tsv" | head -3
done

# When each start answered a click on its home screen (what the bench calls "launch to an answering home screen"), and the
# loads at the starts of those runs.
for kind in first later; do
    [[ -s $out/$kind.txt ]] || continue
    sed -n 's/.*the first shot that answers a click at \([0-9.]*\) s.*/\1/p' "$out/$kind.txt" | sort -g |
        awk -v kind="$kind" -v loads="$(sed -n 's/^load \([0-9.]*\) at the start.*/\1/p' "$out/$kind.txt" | paste -sd' ')" '
            { seconds[NR] = $1 }
            END {
                if (NR == 0) { printf "== %s starts: none answered\n", kind; exit }
                printf "== %s starts answered: %.2f / %.2f / %.2f s (least / median / most of %d), the loads %s\n",
                    kind, seconds[1], seconds[int((NR + 1) / 2)], seconds[NR], NR, loads
            }'
done
