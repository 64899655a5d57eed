# Sourced by the scripts beside it: starts a small virtual display as jobs, which the caller ends when it exits.
unset WAYLAND_DISPLAY DBUS_SESSION_BUS_ADDRESS
export SDL_AUDIO_DRIVER=dummy
number=$(mktemp)
Xvfb -noreset -displayfd 3 -screen 0 600x560x24 3>"$number" 2>/dev/null &
timeout 30 sh -c "until [ -s '$number' ]; do sleep 0.2; done"
DISPLAY=":$(cat "$number")"
export DISPLAY
rm "$number"
openbox --sm-disable >/dev/null 2>&1 &
timeout 30 sh -c 'until xdotool get_num_desktops >/dev/null 2>&1; do sleep 0.2; done'
