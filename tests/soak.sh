#!/usr/bin/env bash
# Runs the whole suite in each soak configuration: ten test order seeds, three faked clocks (a year's end, a leap day
# in the earliest time zone, a daylight-saving change), a machine kept busy by stress-ng and two slow backends (each
# call held up to 100 ms, then up to 250 ms). Fails, naming the configuration, when any run fails.
#   tests/soak.sh [seeds|time|stress|latency|all]    (default all)
set -euo pipefail

readonly GROUP="${1:-all}"
readonly SEEDS=(1 7 42 1234 31337 65537 271828 1000003 20270101 2147483647)
readonly STRESS_CPUS=12
readonly LATENCIES_MS=(100 250)
readonly ROOT="$(cd "$(dirname "${BASH_SOURCE[0]}")/.." && pwd)"
readonly LOGS="$ROOT/TestResults/soak"

case "$GROUP" in
    seeds|time|stress|latency|all) ;;
    *) echo "usage: $0 [seeds|time|stress|latency|all]" >&2; exit 2 ;;
esac

names=()
times=()
verdicts=()
failed=0
stress_pid=""

stop_stress()
{
    if [[ -n "$stress_pid" ]]; then
        kill -- "$stress_pid" 2>/dev/null || true
        wait "$stress_pid" 2>/dev/null || true
        stress_pid=""
    fi
}
trap stop_stress EXIT
trap 'exit 130' INT TERM

# Installs the packages the chosen group needs when they are missing (as root), else says what to install.
need()
{
    local missing=()
    local tool
    for tool in "$@"; do
        command -v "$tool" >/dev/null || missing+=("$tool")
    done
    [[ ${#missing[@]} -eq 0 ]] && return
    if [[ $(id -u) -eq 0 ]] && command -v apt-get >/dev/null; then
        apt-get update
        apt-get install -y "${missing[@]}"
    else
        echo "soak: install ${missing[*]} first (apt-get install ${missing[*]})" >&2
        exit 1
    fi
}

# Runs the built suite once under the given command prefix; records the configuration's time and verdict.
run()
{
    local name="$1"
    shift
    local log="$LOGS/${name//[^A-Za-z0-9._-]/_}.log"
    echo "=== $name"
    local start=$SECONDS
    local verdict=passed
    if ! (cd "$ROOT" && "$@" dotnet test --no-build >"$log" 2>&1); then
        verdict=FAILED
        failed=1
        echo "!!! configuration '$name' FAILED (log: $log)" >&2
        grep -E "\[FAIL\]|^\s*Failed |Test Run Aborted|hang dump" "$log" | head -40 >&2 || true
    fi
    local took=$((SECONDS - start))
    grep -E "^(Passed|Failed)!" "$log" || true
    echo "--- $name: $verdict in ${took}s"
    names+=("$name")
    times+=("$took")
    verdicts+=("$verdict")
}

run_seeds()
{
    local seed
    for seed in "${SEEDS[@]}"; do
        run "seed $seed" env "HERODEFENCE_TEST_SEED=$seed"
    done
}

run_time()
{
    need faketime
    run "faketime 2027-12-31 23:59:30" faketime -f '@2027-12-31 23:59:30'
    run "faketime Pacific/Kiritimati 2028-02-29 23:58:30" env TZ=Pacific/Kiritimati faketime -f '@2028-02-29 23:58:30'
    run "faketime Europe/Berlin 2027-03-28 00:59:30" env TZ=Europe/Berlin faketime -f '@2027-03-28 00:59:30'
}

run_stress()
{
    need stress-ng
    stress-ng --cpu "$STRESS_CPUS" --quiet &
    stress_pid=$!
    sleep 2
    run "stress-ng --cpu $STRESS_CPUS" env
    stop_stress
}

run_latency()
{
    local ms
    for ms in "${LATENCIES_MS[@]}"; do
        run "backend calls held up to $ms ms" env "HERODEFENCE_TEST_BACKEND_LATENCY_MS=$ms"
    done
}

mkdir -p "$LOGS"
echo "=== build"
(cd "$ROOT" && dotnet build --nologo -v quiet)

case "$GROUP" in
    seeds) run_seeds ;;
    time) run_time ;;
    stress) run_stress ;;
    latency) run_latency ;;
    all) run_seeds; run_time; run_stress; run_latency ;;
esac

echo
echo "=== summary"
for i in "${!names[@]}"; do
    printf '%-8s %5ss  %s\n' "${verdicts[$i]}" "${times[$i]}" "${names[$i]}"
done
if [[ $failed -ne 0 ]]; then
    echo "soak: FAILED configurations above (logs in $LOGS)" >&2
    exit 1
fi
echo "soak: every configuration passed"
