using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>
/// Runs the benchmarks: <c>dotnet run -c Release --project bench/Bench</c> (BenchmarkDotNet options may follow <c>--</c>),
/// or the local services' load driver with <c>-- services</c>.
/// </summary>
public static class Program
{
    public static async Task Main(string[] args)
    {
        if (args is ["services"])
        {
            await ServicesLoad.RunAsync();
            return;
        }
        BenchmarkRunner.Run(typeof(Program).Assembly, args: args);
    }
}
