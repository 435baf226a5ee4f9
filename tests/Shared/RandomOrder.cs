using Xunit.Abstractions;
using Xunit.Sdk;

namespace HeroDefence.Testing;

/// <summary>
/// Runs the test collections, and the cases of each class, in an order drawn from a seed: the value of
/// HERODEFENCE_TEST_SEED when it is set (to repeat a run), else a new one each run. The seed is reported at the start.
/// </summary>
public sealed class RandomOrder : ITestCollectionOrderer, ITestCaseOrderer
{
    public const string SeedVariable = "HERODEFENCE_TEST_SEED";

    private static readonly int s_seed = int.TryParse(Environment.GetEnvironmentVariable(SeedVariable), out var seed)
        ? seed
        : Environment.TickCount;

    public RandomOrder(IMessageSink diagnostics) =>
        diagnostics.OnMessage(new DiagnosticMessage($"Test order seed {s_seed} (set {SeedVariable} to repeat it)"));

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => Rank(collection.UniqueID.ToString())).ToList();

    public IEnumerable<TTestCase> OrderTestCases<TTestCase>(IEnumerable<TTestCase> testCases) where TTestCase : ITestCase =>
        testCases.OrderBy(testCase => Rank(testCase.UniqueID)).ToList();

    /// <summary>A position for the id that depends on the seed only, whatever order the ids come in.</summary>
    private static uint Rank(string id)
    {
        var hash = 2166136261u ^ (uint)s_seed;
        foreach (var c in id)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }
}
