using kolra.meta;
using kolra.meta.gacha;

namespace Game.Tests.Gacha;

/// <summary>A drawer that answers every spin with the given prize ids (none: refused), noting each request and each settle.</summary>
internal sealed class AnsweringSpinDrawer(params int[] prizeIds) : ISpinDrawer
{
    public List<(int Wheel, int Turns, bool Free)> Asked { get; } = [];

    public int Settled { get; private set; }

    public bool Refuses { get; init; }

    public Task<SpinDraw?> Draw(SpinDetail wheel, int turns, bool free)
    {
        Asked.Add((wheel.id, turns, free));
        return Task.FromResult(Refuses ? null : new SpinDraw(prizeIds, () => Settled++));
    }
}
