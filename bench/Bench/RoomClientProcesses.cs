/*
 * Drives each worker over its standard streams, one request line in and one answer line out. The
 * constructor starts the processes and hands out the tokens; JoinAll must come next, since it
 * takes the ready line that would otherwise be read as the answer to the first request. Round
 * trips and outcomes come back through a temporary file per worker and its companion, which
 * Dispose deletes.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// A room benchmark's clients spread over client processes of their own (<see cref="RoomClientWorker"/>), each with
/// an even share of the rooms, so that no process holds more sockets than its limit of open files; the round trips
/// they report are merged into one set.
/// </summary>
internal sealed class RoomClientProcesses : IRoomBenchClients
{
    private readonly List<(Process Process, string File)> _workers = new();

    public RoomClientProcesses(int processes, int masterPort, IReadOnlyList<string> tokens, RoomLoad load, int timeoutMs)
    {
        // Two tokens make a room, so an odd last token goes unused.
        var rooms = tokens.Count / 2;
        for (var k = 0; k < processes; k++)
        {
            // Each share ends where the next begins, so rounding loses no room: 10 rooms over 3
            // processes give 0 to 3, 3 to 6 and 6 to 10, ends excluded.
            var first = rooms * k / processes;
            var end = rooms * (k + 1) / processes;
            var file = Path.GetTempFileName();
            var start = BenchProcess.StartInfo([RoomClientWorker.Verb, .. Invariant(masterPort, first, load.PingsPerSecond, load.StatesPerSecond, timeoutMs), file]);
            var process = Process.Start(start) ?? throw new InvalidOperationException("A room client process did not start.");
            _workers.Add((process, file));
            for (var i = 2 * first; i < 2 * end; i++)
            {
                process.StandardInput.WriteLine(tokens[i]);
            }
            // The empty line ends the token list; until it arrives the worker keeps reading and
            // joins nothing.
            process.StandardInput.WriteLine();
        }
    }

    public TimeSpan CpuTime => _workers.Aggregate(TimeSpan.Zero, (sum, worker) =>
    {
        // Process caches its figures, so without a refresh a second reading could repeat the
        // first.
        worker.Process.Refresh();
        return sum + worker.Process.TotalProcessorTime;
    });

    public Collections CollectionsSoFar() => AskAll(RoomClientWorker.CollectionsLine)
        .Select(words => words is [_, var count, var paused] ? Collections.Parse(count, paused) : throw Unexpected(words))
        .Aggregate(default(Collections), (sum, one) => sum + one);

    public void JoinAll()
    {
        foreach (var (process, _) in _workers)
        {
            Expect(process.StandardOutput.ReadLine(), RoomClientWorker.ReadyLine);
        }
    }

    public void Run() => AskAll(RoomClientWorker.RunLine);

    public void Measure(bool on) => AskAll($"{RoomClientWorker.MeasureLine} {(on ? "on" : "off")}");

    public RoomClientResults Stop()
    {
        var counts = AskAll(RoomClientWorker.StopLine)
            .Select(words => words is [_, var events, var states] ? (Events: int.Parse(events, CultureInfo.InvariantCulture), States: int.Parse(states, CultureInfo.InvariantCulture)) : throw Unexpected(words))
            .ToList();
        // Each worker writes its file before it answers the stop line, so the files are complete
        // once AskAll has returned.
        var samples = RoundTripSamples.Merge(_workers.Select(worker => ReadSamples(worker.File)));
        return new RoomClientResults(samples, counts.Sum(count => count.Events), counts.Sum(count => count.States));
    }

    public void SplitAt(long timestamp) => AskAll(FormattableString.Invariant($"{RoomClientWorker.SplitLine} {timestamp}"));

    public IReadOnlyList<ClientOutcome> Outcomes()
    {
        AskAll(RoomClientWorker.OutcomesLine);
        return [.. _workers.SelectMany(worker => ClientOutcome.ReadAll(RoomClientWorker.OutcomesFile(worker.File)))];
    }

    /// <summary>Sends the line to every process first and then reads each answer, so the processes act on it together.</summary>
    private List<string[]> AskAll(string line)
    {
        foreach (var (process, _) in _workers)
        {
            process.StandardInput.WriteLine(line);
        }
        // Only the first word is expected back: "measure on" accepts an answer starting with
        // "measure" or the general "ok".
        return [.. _workers.Select(worker => Expect(worker.Process.StandardOutput.ReadLine(), line.Split(' ')[0]))];
    }

    private static string[] Expect(string? answer, string first)
    {
        // A worker that has ended gives null, which becomes an empty array, fails the pattern and
        // throws.
        var words = answer?.Split(' ') ?? [];
        return words is [var head, ..] && (head == first || head == RoomClientWorker.DoneLine) ? words : throw Unexpected(words);
    }

    private static InvalidOperationException Unexpected(string[] words) =>
        new($"A room client process answered unexpectedly or ended: {string.Join(' ', words)}");

    private static double[] ReadSamples(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // Eight bytes make a sample, so 24 bytes give 3.
        var samples = new double[bytes.Length / sizeof(double)];
        Buffer.BlockCopy(bytes, 0, samples, 0, samples.Length * sizeof(double));
        return samples;
    }

    private static IEnumerable<string> Invariant(params object[] values) => values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)!);

    public void Dispose()
    {
        foreach (var (process, file) in _workers)
        {
            // End of input ends the worker's loop, letting it exit by itself; one still running
            // after ten seconds is killed.
            process.StandardInput.Close();
            if (!process.WaitForExit(TimeSpan.FromSeconds(10)))
            {
                process.Kill();
            }
            process.Dispose();
            File.Delete(file);
            // Deleting a file that does not exist is no error, so this also works when outcomes
            // were never asked for.
            File.Delete(RoomClientWorker.OutcomesFile(file));
        }
    }
}
