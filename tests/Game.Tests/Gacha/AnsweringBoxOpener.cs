using kolra.meta;
using kolra.meta.gacha;

namespace Game.Tests.Gacha;

/// <summary>An opener that answers the boxes with the given prize ids in turn (refusing when told to), noting each request and each settle.</summary>
internal sealed class AnsweringBoxOpener(params int[] prizeIds) : ILuckyBoxOpener
{
    public List<(int Set, int Opened)> Asked { get; } = [];

    public int Settled { get; private set; }

    public bool Refuses { get; init; }

    public Task<LuckyBoxDraw?> Open(LuckyBoxesDetail set, int opened)
    {
        Asked.Add((set.id, opened));
        return Task.FromResult(Refuses ? null : new LuckyBoxDraw(prizeIds[Asked.Count - 1], () => Settled++));
    }
}
