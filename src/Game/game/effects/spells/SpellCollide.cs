using Engine;
using game.battle.board;
using game.units;
using game.units.mobs;

namespace game.effects.spells;

/// <summary>
/// The meteor's strike, on the meteor template: once its particles' start delay has passed, every mob on
/// <see cref="hitLayer"/> inside its sphere collider takes one magic hit of five times its maximum hit points (the
/// largest 32-bit amount at most), a hero mob clone instead ends its hit lives at once, and a boss is spared.
/// </summary>
public sealed class SpellCollide : Component
{
    public int hitLayer = Physics.AllLayers;
    public ParticleEffect? parSys;

    private SphereCollider? _collider;

    public SphereCollider Collider => _collider ??= GetComponent<SphereCollider>()
        ?? throw new InvalidOperationException($"The meteor {Name} has no sphere collider.");

    public void Strike(CharacterController side) =>
        Tweens.DelayedCall(parSys?.startDelay ?? 0, () => Hit(side));

    /// <summary>Five times the maximum hit points, saturated at the largest 32-bit amount.</summary>
    public static int HitAmount(long maxHp) => (int)Math.Clamp(5 * Math.Max(0, maxHp), 0, int.MaxValue);

    private void Hit(CharacterController side)
    {
        foreach (var collider in Physics.OverlapSphere(Transform.Position, Collider.WorldRadius, hitLayer))
        {
            if (collider.GetComponent<MobController>() is not { } mob || mob.IsBoss)
            {
                continue;
            }
            if (mob.IsClone)
            {
                mob.ExpireHitLives();
                continue;
            }
            var amount = HitAmount(mob.data.maxHp);
            mob.TakeDamage(side, new DamageInfo(amount, amount, DamageType.Magic, critical: true, directHit: false, mob.data.EffectiveMagicResist));
        }
    }
}
