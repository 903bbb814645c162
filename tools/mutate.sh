#!/usr/bin/env bash
# Mutation testing of a few source files against one test project, with dotnet-stryker from the tool manifest.
#
#   tools/mutate.sh TEST_PROJECT SOURCE_FILE... [-- STRYKER_OPTION...]
#
#   tools/mutate.sh tests/Buzzline.Game.Tests src/Buzzline.Game/_Gameplay_/Scripts/Gameplay/LineRenderController.cs
#   tools/mutate.sh tests/Buzzline.Engine.Tests src/Buzzline.Engine/Routines/Routines.cs
#   tools/mutate.sh tests/Buzzline.Game.Tests src/Buzzline.Game/_Gameplay_/Scripts/Gameplay/Bee.cs -- \
#       --test-case-filter "FullyQualifiedName~BeeTests"
#
# The files must lie in one project, which the test project references directly. The HTML and JSON reports land in
# out-mutation/NAME-OF-FIRST-FILE/, and the score of each file is printed at the end. STRYKER_CONCURRENCY sets the
# parallel test sessions (4). About 300 mutants of the game take ten minutes, the whole game hours: name the files
# you changed. A surviving mutant is a lead, not a fault: apply it by hand, run all three test projects, and write a
# test only where the change is a fault a player or maintainer would notice.
set -euo pipefail

root=$(cd "$(dirname "$0")/.." && pwd)
if [ $# -lt 2 ]; then
    sed -n '2,15p' "$0" | sed 's/^# \{0,1\}//'
    exit 2
fi
tests=$(cd "$1" && pwd)
shift
files=()
while [ $# -gt 0 ] && [ "$1" != "--" ]; do
    files+=("$(realpath "$1")")
    shift
done
[ "${1:-}" = "--" ] && shift

project=$(dirname "${files[0]}")
while [ "$project" != "$root" ] && ! ls "$project"/*.csproj >/dev/null 2>&1; do project=$(dirname "$project"); done

mutate=()
for file in "${files[@]}"; do mutate+=(--mutate "${file#"$project"/}"); done
name=$(basename "${files[0]}" .cs)
output="$root/out-mutation/$name"

cd "$root"
dotnet tool restore >/dev/null
cd "$project"
dotnet tool run dotnet-stryker \
    --test-project "$(ls "$tests"/*.csproj | head -n 1)" \
    "${mutate[@]}" \
    --reporter html --reporter json --reporter progress \
    --output "$output" \
    --concurrency "${STRYKER_CONCURRENCY:-4}" \
    "$@"
report="$output/reports/mutation-report"
echo "report: $report.html"
# Score per file: killed and timed-out mutants over those that ran or had no test; compile errors and ignored ones left out.
if command -v jq >/dev/null; then
    jq -r '.files | to_entries[] | select(.value.mutants | length > 0)
        | (.value.mutants | map(.status)) as $s
        | ($s | map(select(. == "Killed" or . == "Timeout")) | length) as $k
        | ($s | map(select(. == "Survived" or . == "NoCoverage")) | length) as $l
        | select($k + $l > 0)
        | "\(.key | split("/") | last): \((1000 * $k / ($k + $l) | round) / 10) % (\($k) killed, \($l) left)"' "$report.json"
fi
