using System.Numerics;
using Engine;
using game.units;

namespace game.effects.status;

/// <summary>What a growth changed: the mob's maximum hit points and scale before it, and a hold on the running scale tween.</summary>
public sealed record GrowthState(long maxHp, Vector3 scale) : EmptyBattleRecord
{
    public TweenHandle tween;

    /// <summary>The handler on the mob's leaving play, kept by whichever growth carries the record.</summary>
    public Action<MobController>? onGone;
}
