using kolra.meta;
using kolra.meta.gacha;
using kolra.meta.quests;

namespace Game.Tests.Gacha;

/// <summary>A point reward claimer that takes every claim, or refuses every one, and keeps the thresholds asked for.</summary>
internal sealed class AnsweringPointClaimer : ISpinPointClaimer
{
    public List<int> Asked { get; } = [];

    public bool Refuses { get; init; }

    public Task<bool> Claim(SpinDetail wheel, PointReward reward)
    {
        Asked.Add(reward.point);
        return Task.FromResult(!Refuses);
    }
}
