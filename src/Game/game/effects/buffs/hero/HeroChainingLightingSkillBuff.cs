using game.core;
using game.effects.bullets;

namespace game.effects.buffs.hero;

/// <summary>
/// Every skill missile of the hero jumps on to level + 1 mobs behind the one it strikes with its own hit times the
/// percentage; a second copy raises the level.
/// </summary>
public sealed class HeroChainingLightingSkillBuff : HeroSkillMissleBuff
{
    public HeroChainingLightingSkillBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue) => IsUpgradable = true;

    protected override void Equip(SkillMissle missile)
    {
        var chain = BuffEffectComponents.AddUntilFinished<ChainingLightingBullet>(missile);
        chain.maxTarget = Level + 1;
        chain.damage = missile.damageInfo.MultiplyDamage(PercentValue);
        chain.beamFx = GameConfig.Ins?.chainingLightingFx;
    }
}
