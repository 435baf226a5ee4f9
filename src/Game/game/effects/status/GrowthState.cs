using System.Numerics;
using Engine;
using game.units;

namespace game.effects.status;

/// <summary>
/// What a growth changed: the mob's maximum hit points and scale before it, and a hold on the running scale tween;
/// with its handler on the mob's leaving play, made once.
/// </summary>
public sealed record GrowthState : EmptyBattleRecord
{
    public long maxHp;
    public Vector3 scale;
    public TweenHandle tween;

    /// <summary>The handler is on the mob, kept by whichever growth carries the record.</summary>
    public bool watching;

    public readonly Action<MobController> onGone;

    public GrowthState() => onGone = Gone;

    /// <summary>The tween stops and the saved size comes back at once.</summary>
    private void Gone(MobController mob)
    {
        mob.onDisappeared -= onGone;
        watching = false;
        tween.Kill();
        tween = default;
        mob.Transform.LocalScale = scale;
    }
}
