using Engine;

namespace Game.Tests.Framework;

/// <summary>
/// A random source that answers integer draws from a script (a value outside the asked range fails the test) and
/// records every draw, so tests can check both the pick and the number and ranges of draws.
/// </summary>
internal sealed class ScriptedRandom : IRandomSource
{
    private readonly Queue<int> _script;

    public ScriptedRandom(params int[] script)
    {
        _script = new Queue<int>(script);
    }

    public List<(int Min, int MaxExclusive)> Draws { get; } = new();

    /// <summary>Installs a scripted source as the game's and gives back the previous one when disposed.</summary>
    public static Scope Install(params int[] script) => new(new ScriptedRandom(script));

    public int Range(int min, int maxExclusive)
    {
        Draws.Add((min, maxExclusive));
        var value = _script.Count > 0 ? _script.Dequeue() : min;
        Assert.InRange(value, min, maxExclusive - 1);
        return value;
    }

    public float Range(float min, float max) => throw new InvalidOperationException("No float draws are scripted.");

    internal sealed class Scope : IDisposable
    {
        private readonly IRandomSource _previous = GameRandom.Source;

        public Scope(ScriptedRandom source)
        {
            Source = source;
            GameRandom.Source = source;
        }

        public ScriptedRandom Source { get; }

        public List<(int Min, int MaxExclusive)> Draws => Source.Draws;

        public void Dispose() => GameRandom.Source = _previous;
    }
}
