using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Bench</c> (BenchmarkDotNet options may follow <c>--</c>),
/// or instead the local services' load driver with <c>-- services</c> (with <c>--storage postgres --connection CS</c>
/// also on PostgreSQL, one instance and two; with <c>--mix --connection CS</c> a realistic mix against one and two
/// separate services processes on PostgreSQL), or the room service's round-trip and throughput
/// measurement with <c>-- rooms</c> (<c>-- rooms N</c>: only the realistic rates with N rooms), or a headless
/// bot-against-bot match with <c>-- bot-match</c>, or matches whose decks together hold the whole roster with
/// <c>-- roster-match</c>, or the balance simulation of scripted players on the delivered content
/// with <c>-- balance</c> (options <c>--seeds N</c> and <c>--csv PATH</c>), or co-op matches of scripted players beside the bot
/// with <c>-- coop</c> (the same options), or the desktop program's boot to the lobby for a
/// returning guest with <c>-- boot</c>.
/// </summary>
public static class Program
{
    public static async Task Main(string[] args)
    {
        if (args is ["services", "--mix", "--connection", var postgres])
        {
            await ServicesMix.RunAsync(postgres);
            return;
        }
        if (args is ["services", "--mix", "--connection", var pinned, "--cores-per-process", var cores])
        {
            await ServicesMix.RunAsync(pinned, int.Parse(cores, System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        if (args is ["services", ..])
        {
            await ServicesLoad.RunAsync(args[1..]);
            return;
        }
        if (args is ["bot-match"])
        {
            BotMatchRun.Run();
            return;
        }
        if (args is ["roster-match"])
        {
            RosterMatchRun.Run();
            return;
        }
        if (args is ["boot"])
        {
            BootRun.Run();
            return;
        }
        if (args is ["balance", ..])
        {
            Balance.BalanceRun.Run(args[1..]);
            return;
        }
        if (args is ["coop", ..])
        {
            Balance.CoopRun.Run(args[1..]);
            return;
        }
        if (args is ["rooms", ..])
        {
            await RoomRoundTrip.RunAsync(args);
            return;
        }
        if (args is [RoomClientWorker.Verb, ..])
        {
            RoomClientWorker.Serve(args[1..]);
            return;
        }
        if (args is ["rooms-server", ..])
        {
            await RoomBenchServer.ServeAsync(args[1..]);
            return;
        }
        BenchmarkRunner.Run(typeof(Program).Assembly, args: args);
    }
}
