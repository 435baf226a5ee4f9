using System.Globalization;
using Engine.Platform;

namespace Bench;

/// <summary>
/// A client process of a room benchmark (this program run with <c>rooms-clients PORT FIRST PINGS STATES TIMEOUT FILE</c>):
/// it reads one identity token a line up to an empty line, two for each of its rooms numbered from FIRST on, joins
/// them through the master at PORT and says <c>ready</c>; then it answers the lines its parent sends: <c>run</c>,
/// <c>measure on</c>, <c>measure off</c>, <c>split TIMESTAMP</c> (round trips sent from then on are also kept apart),
/// <c>collections</c>, <c>stop</c>, which writes its round trips to FILE (one little-endian double each) and says how
/// many events and states it was delivered, and <c>outcomes</c>, which writes what each client saw to FILE.outcomes.
/// </summary>
internal static class RoomClientWorker
{
    public const string Verb = "rooms-clients";
    public const string ReadyLine = "ready";
    public const string DoneLine = "ok";
    public const string RunLine = "run";
    public const string MeasureLine = "measure";
    public const string CollectionsLine = "collections";
    public const string StopLine = "stop";
    public const string SplitLine = "split";
    public const string OutcomesLine = "outcomes";

    /// <summary>The file a worker writes its clients' outcomes to, beside its round trips' file.</summary>
    public static string OutcomesFile(string file) => file + ".outcomes";

    public static void Serve(string[] args)
    {
        if (args is not [var port, var first, var pings, var states, var timeout, var file])
        {
            throw new ArgumentException($"{Verb} takes PORT FIRST PINGS STATES TIMEOUT FILE.");
        }
        var tokens = new List<string>();
        while (Console.ReadLine() is { Length: > 0 } token)
        {
            tokens.Add(token);
        }
        var load = new RoomLoad(double.Parse(pings, CultureInfo.InvariantCulture), double.Parse(states, CultureInfo.InvariantCulture));
        using var clients = new LocalRoomClients(new RoomServiceSettings("127.0.0.1", int.Parse(port, CultureInfo.InvariantCulture)),
            int.Parse(first, CultureInfo.InvariantCulture), tokens, load, int.Parse(timeout, CultureInfo.InvariantCulture));
        clients.JoinAll();
        Console.WriteLine(ReadyLine);
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(Answer(clients, line, file));
        }
    }

    private static string Answer(LocalRoomClients clients, string line, string file)
    {
        switch (line.Split(' '))
        {
            case [RunLine]:
                clients.Run();
                return DoneLine;
            case [MeasureLine, var on]:
                clients.Measure(on == "on");
                return DoneLine;
            case [SplitLine, var timestamp]:
                clients.SplitAt(long.Parse(timestamp, CultureInfo.InvariantCulture));
                return SplitLine;
            case [OutcomesLine]:
                ClientOutcome.WriteAll(OutcomesFile(file), clients.Outcomes());
                return OutcomesLine;
            case [CollectionsLine]:
                return $"{CollectionsLine} {clients.CollectionsSoFar().ToWords()}";
            case [StopLine]:
                var results = clients.Stop();
                using (var samples = new BinaryWriter(File.Create(file)))
                {
                    foreach (var sample in results.Samples.InOrder)
                    {
                        samples.Write(sample);
                    }
                }
                return FormattableString.Invariant($"{StopLine} {results.Events} {results.States}");
            default:
                throw new InvalidOperationException($"{Verb} was sent a line it does not know: {line}");
        }
    }
}
