using Engine;

namespace Game.Tests.Data;

/// <summary>Stands in for the addressable loader: counts the loads it is asked for and holds them until released.</summary>
internal sealed class HeldLoads
{
    private readonly TaskCompletionSource<object?> _gate = new();

    public HeldLoads() => Addressables.Provider = (_, _) =>
    {
        Count++;
        return _gate.Task;
    };

    public int Count { get; private set; }

    public void Release(object? result) => _gate.SetResult(result);
}
