using game.core;
using game.effects.bullets;

namespace game.effects.buffs.hero;

/// <summary>Every skill missile of the hero slows the mobs around the one it strikes by the percentage for the buff's duration.</summary>
public sealed class HeroFrozenSkillBuff : HeroSkillMissleBuff
{
    public HeroFrozenSkillBuff(int flatValue, float percentValue)
        : base(flatValue, percentValue)
    {
    }

    protected override void Equip(SkillMissle missile)
    {
        var slow = BuffEffectComponents.AddUntilFinished<AOESlowBullet>(missile);
        slow.slowVfx = GameConfig.Ins?.frostSlowTemplate;
        slow.slowValue = PercentValue;
        slow.slowDuration = Duration;
    }
}
