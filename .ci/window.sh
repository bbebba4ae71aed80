# shellcheck shell=bash
# Functions for driving the real window on a display of its own. Source this from a script that has "set -e".
# Positions are in the 1080 x 1920 units of the layout, counted from the upper left corner.

window_folder=$(mktemp -d)
display_pid=
game_pid=

clean_up_window() {
    kill $game_pid $display_pid 2>/dev/null || true
    wait $game_pid $display_pid 2>/dev/null || true
    rm -rf "$window_folder"
}
trap clean_up_window EXIT

fail() {
    echo "Window check failed: $*" >&2
    cat "$window_folder/errors" >&2
    exit 1
}

# wait_for WHAT COMMAND...: repeats the command until it succeeds, for at most 30 seconds.
wait_for() {
    local deadline=$((SECONDS + 30))
    until "${@:2}"; do
        [[ -z $game_pid ]] || expect_alive
        ((SECONDS < deadline)) || fail "waited in vain for $1"
        sleep 0.1
    done
}

start_display() {
    Xvfb -displayfd 3 -screen 0 1280x1008x24 -nolisten tcp -noreset \
        3>"$window_folder/display" 2>"$window_folder/errors" &
    display_pid=$!
    wait_for "the display" test -s "$window_folder/display"
    DISPLAY=:$(<"$window_folder/display")
    export DISPLAY
    unset WAYLAND_DISPLAY
}

# start_game COMMAND...: the player's files are new for each script, and last from one start to the next.
start_game() {
    [[ -n $display_pid ]] || start_display
    XDG_DATA_HOME=$window_folder/data SDL_AUDIO_DRIVER=${SDL_AUDIO_DRIVER:-dummy} "$@" 2>"$window_folder/errors" &
    game_pid=$!
    wait_for "the window" find_window
    xdotool windowfocus "$window"
}

find_window() { window=$(xdotool search --onlyvisible --name '^Trovel$'); }

# Ends the game as the desktop would, and expects it to go quietly.
stop_game() {
    expect_alive
    kill "$game_pid"
    wait "$game_pid" || fail "the game ended with code $?"
    game_pid=
    ! grep -q '^Error' "$window_folder/errors" || fail "the game logged an error"
}

expect_alive() { kill -0 "$game_pid" 2>/dev/null || fail "the game has died"; }

expect_picture() { wait_for "a picture in the window" shows_picture; }

# A blank window has one colour, or two with its margins. Any text brings dozens.
shows_picture() { (($(screenshot -format %k info: || echo 0) > 16)); }

expect_main_menu() { wait_for "the main menu" shows_main_menu; }

# No other screen has the accent colour where the button for a new canvas begins.
shows_main_menu() { [[ $(screenshot -resize 1080x1920 -format '%[hex:p{150,1390}]' -depth 8 info:) == F2B84B* ]]; }

# When the window is gone, import waits for somebody to pick another.
screenshot() { timeout 10 import -window "$window" "$@"; }

point_at() {
    local WIDTH HEIGHT
    eval "$(xdotool getwindowgeometry --shell "$window" | grep -E '^(WIDTH|HEIGHT)=')"
    local frame=$((HEIGHT * 9 < WIDTH * 16 ? HEIGHT : WIDTH * 16 / 9))
    xdotool mousemove --window "$window" \
        $((WIDTH / 2 + ($1 - 540) * frame / 1920)) $((HEIGHT / 2 + ($2 - 960) * frame / 1920))
}

click() {
    point_at "$1" "$2"
    xdotool click 1
}

# drag X Y TO_X TO_Y [STEPS [PAUSE]]: in twenty steps of 0.02 seconds, unless told otherwise.
drag() {
    local step steps=${5:-20}
    point_at "$1" "$2"
    xdotool mousedown 1
    for ((step = 1; step <= steps; step++)); do
        sleep "${6:-0.02}"
        point_at $(($1 + ($3 - $1) * step / steps)) $(($2 + ($4 - $2) * step / steps))
    done
    xdotool mouseup 1
}

# The colour of one point of the layout, as six hexadecimal digits.
colour_at() { screenshot -resize 1080x1920! -crop "1x1+$1+$2" +repage -depth 8 -format '%[hex:p{0,0}]' info: | cut -c1-6; }

# near X Y RRGGBB: whether the point has about that colour.
near() {
    local actual
    actual=$(colour_at "$1" "$2") || return 1
    local channel
    for channel in 0 2 4; do
        local difference=$((16#${actual:channel:2} - 16#${3:channel:2}))
        ((difference * difference <= 24 * 24)) || return 1
    done
}

# count_colour FILE RRGGBB X Y WIDTH HEIGHT: how many points of a rectangle of a picture have about that colour.
count_colour() {
    convert "$1" -crop "$5x$6+$3+$4" +repage -fuzz 12% -fill black +opaque "#$2" \
        -fill white -opaque "#$2" -format '%[fx:round(mean*w*h)]' info:
}

# Moves the pointer out of the way, so that no button shows its hover.
rest_pointer() { point_at 540 20; }
