# Sourced by the scripts beside it: starts a small virtual display as jobs, which the caller ends when it exits.
unset WAYLAND_DISPLAY DBUS_SESSION_BUS_ADDRESS
export SDL_AUDIO_DRIVER=dummy
# A start that is refused says so in a message box too, which would wait for a click that no one gives.
export DUDEDU_NO_DIALOGS=1
# ROBUSTNESS_DISPLAY names the display to start, such as :12; without it the server takes a free one.
if [ -n "${ROBUSTNESS_DISPLAY:-}" ]; then
  Xvfb "$ROBUSTNESS_DISPLAY" -noreset -screen 0 600x560x24 2>/dev/null &
  timeout 30 sh -c "until [ -S /tmp/.X11-unix/X${ROBUSTNESS_DISPLAY#:} ]; do sleep 0.2; done"
  DISPLAY=$ROBUSTNESS_DISPLAY
else
  number=$(mktemp)
  Xvfb -noreset -displayfd 3 -screen 0 600x560x24 3>"$number" 2>/dev/null &
  timeout 30 sh -c "until [ -s '$number' ]; do sleep 0.2; done"
  DISPLAY=":$(cat "$number")"
  rm "$number"
fi
export DISPLAY
openbox --sm-disable >/dev/null 2>&1 &
timeout 30 sh -c 'until xdotool get_num_desktops >/dev/null 2>&1; do sleep 0.2; done'
