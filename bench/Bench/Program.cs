using BenchmarkDotNet.Running;

namespace Bench;

/// <summary>Runs the benchmarks: <c>dotnet run -c Release --project bench/Bench</c> (BenchmarkDotNet options may follow <c>--</c>).</summary>
public static class Program
{
    public static void Main(string[] args) => BenchmarkRunner.Run(typeof(Program).Assembly, args: args);
}
