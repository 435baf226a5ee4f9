using game.core;
using game.effects.bullets;

namespace game.effects.buffs.hero;

/// <summary>
/// Every fourth activation (suppressed ones count) puts a chain lightning on the hero's last bullet: a magic hit of
/// the percentage of the hero's spell damage that jumps on to level x 2 + 2 mobs behind the struck one. A second copy
/// raises the level; a rune buff does not chain under IgnorePassive.
/// </summary>
public sealed class HeroChainingLightingHitBuff : HeroBuff
{
    public const int kEveryActivations = 4;

    private int _triggerCount;
    private int _chainTargets;

    public HeroChainingLightingHitBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
        ApplyOnce = false;
        IsUpgradable = true;
        OnLevelChanged();
    }

    public int ChainTargets => _chainTargets;

    protected override void OnLevelChanged() => _chainTargets = Level * 2 + 2;

    protected override void OnApply()
    {
        var count = _triggerCount++;
        if (count != kEveryActivations - 1)
        {
            return;
        }
        _triggerCount = 0;
        var hero = Owner;
        if (PassiveSuppressed || hero.LastBullet is not { } bullet)
        {
            return;
        }
        var chain = BuffEffectComponents.AddUntilFinished<ChainingLightingBullet>(bullet);
        chain.maxTarget = _chainTargets;
        chain.damage = hero.CreateDamage(hero.data.AbilityDamage * PercentValue);
        chain.beamFx = GameConfig.Ins?.chainingLightingFx;
    }

    protected override void OnRemove()
    {
    }
}
