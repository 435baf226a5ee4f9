using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Bench</c> (BenchmarkDotNet options may follow <c>--</c>);
/// <c>-- rooms</c> runs the room service's round-trip and throughput measurement instead.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["rooms"])
        {
            RoomRoundTrip.Run();
            return;
        }
        BenchmarkRunner.Run(typeof(Program).Assembly, args: args);
    }
}
