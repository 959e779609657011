#!/usr/bin/env bash
# Plays the game in its real window against the local services, with our network of apps switched on: builds the
# network's pictures and films, serves them with the configuration, accounts and time services, and starts the game on
# them. Saves go to artifacts/network-play, so a second start finds the pictures the first one downloaded, as a device
# would. Arguments go to the game, such as --size 1366x768. Closing the game stops the services.
set -euo pipefail
cd "$(dirname "$0")/.."
config=${CONFIG:-Debug}
folder=$(tr '[:upper:]' '[:lower:]' <<< "$config")_linux-x64
dotnet build tools/SundrelQuest.Tools.csproj -c "$config" -v quiet -nologo >/dev/null
tools=(dotnet "artifacts/bin/SundrelQuest.Tools/$folder/SundrelQuest.Tools.dll")
"${tools[@]}" creatives

settings=artifacts/network-play.json
log=$(mktemp)
rm -f "$settings"
"${tools[@]}" serve --settings "$settings" > "$log" 2>&1 &
server=$!
trap 'kill "$server" 2>/dev/null || true; rm -f "$log"' EXIT
for _ in $(seq 100); do
  [[ -s "$settings" ]] && break
  kill -0 "$server" 2>/dev/null || { cat "$log" >&2; exit 1; }
  sleep 0.1
done
head -n 1 "$log"

"artifacts/bin/SundrelQuest/$folder/SundrelQuest" --data-dir artifacts/network-play --settings "$settings" "$@"
