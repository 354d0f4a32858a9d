#!/usr/bin/env bash
# Installs what is missing, builds, checks formatting and content, and runs every test.
set -euo pipefail
cd "$(dirname "$0")"

install_missing() {
  local missing=()
  command -v Xvfb >/dev/null || missing+=(xvfb)
  command -v xauth >/dev/null || missing+=(xauth)
  command -v xdotool >/dev/null || missing+=(xdotool)
  command -v ffmpeg >/dev/null || missing+=(ffmpeg)
  if command -v dpkg >/dev/null; then
    for library in libgl1 libgl1-mesa-dri libglx-mesa0; do
      dpkg -s "$library" >/dev/null 2>&1 || missing+=("$library")
    done
  fi
  [ ${#missing[@]} -gt 0 ] || return 0

  if ! command -v apt-get >/dev/null; then
    echo "Please install these first: ${missing[*]}" >&2
    exit 1
  fi
  local as_root=()
  [ "$(id -u)" = 0 ] || as_root=(sudo)
  "${as_root[@]}" apt-get update -qq
  "${as_root[@]}" env DEBIAN_FRONTEND=noninteractive apt-get install -y -qq --no-install-recommends "${missing[@]}" >/dev/null
}

playtest() { dotnet run --project tools/playtest -c Release --no-build -- "$@"; }

install_missing
dotnet build -c Release --nologo -v quiet
dotnet format whitespace --folder --exclude artifacts --verify-no-changes
playtest check
playtest play tools/playtest/scripts/new-player.script
playtest play tools/playtest/scripts/developer-commands.script
playtest play tools/playtest/scripts/run-by-pointer.script
playtest monkey --seed 1 --minutes 3
playtest kills 5
playtest mutations 45
# Each lane has a display of its own, numbered apart so that two lanes never race for one.
tests() {
  local display=$1
  shift
  ALSOFT_DRIVERS=null xvfb-run -a -n "$display" -s "-screen 0 1280x1920x24" dotnet test "$1" -c Release --no-build --nologo "${@:2}"
}

# Every scenario loads the game anew, and each load keeps memory mappings in its test host until the host ends. One host cannot
# hold the mappings of every game scenario, so they run in parts, each in a host of its own. The kill table restarts the game
# hundreds of times, so it has two lanes of its own: the tutorial's rows, and the rest.
lane_framework() {
  tests 110 tests/engine
  tests 110 tests/desktop
  tests 110 tests/framework
  tests 110 tests/game --filter "FullyQualifiedName~Velmora.Tests.Combat."
  tests 110 tests/game --filter "FullyQualifiedName~Velmora.Tests.Menus."
}
lane_tutorial_kills() { tests 170 tests/game --filter "FullyQualifiedName~Velmora.Tests.Run.KillTests.ATutorial"; }
lane_kills() {
  tests 130 tests/game --filter "FullyQualifiedName~Velmora.Tests.Run.KillTests&FullyQualifiedName!~Velmora.Tests.Run.KillTests.ATutorial"
}
lane_game() {
  tests 150 tests/game --filter "FullyQualifiedName~Velmora.Tests.Meta."
  # The last part takes whatever the others leave, so that a test in a namespace of its own still runs.
  tests 150 tests/game --filter "FullyQualifiedName!~Velmora.Tests.Combat.&FullyQualifiedName!~Velmora.Tests.Menus.&FullyQualifiedName!~Velmora.Tests.Meta.&FullyQualifiedName!~Velmora.Tests.Run.KillTests"
}

# The lanes run side by side; each prints when it is done, so that the log reads lane by lane.
logs=$(mktemp -d)
trap 'rm -rf "$logs"' EXIT
pids=()
for lane in lane_framework lane_tutorial_kills lane_kills lane_game; do
  (set -e; "$lane") >"$logs/$lane" 2>&1 &
  pids+=($!)
done
failed=0
for i in "${!pids[@]}"; do
  wait "${pids[$i]}" || failed=1
done
for lane in lane_framework lane_tutorial_kills lane_kills lane_game; do
  cat "$logs/$lane"
done
exit $failed
