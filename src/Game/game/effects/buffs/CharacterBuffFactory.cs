using game.units.heroes;

namespace game.effects.buffs;

/// <summary>Makes side-wide buffs for a hero's rune effects by the buff type's creator.</summary>
public static class CharacterBuffFactory
{
    private static readonly Dictionary<BuffType, Func<BuffConfig, CharacterBuff>> Creators = new()
    {
        [BuffType.GainMana] = static c => new CharacterGainManaBuff(c.flatValue, c.percentValue),
    };

    /// <summary>The configured buff bound to the hero, or none for a type without a kind (logged).</summary>
    public static CharacterBuff? CreateForHero(HeroController hero, BuffConfig config) =>
        BuffFactory.Make(Creators, config) is { } buff ? Configure(buff, hero, config) : null;

    /// <summary>Copies the config's trigger fields (not its stack limit) and binds the buff to its source hero.</summary>
    public static CharacterBuff Configure(CharacterBuff buff, HeroController hero, BuffConfig config)
    {
        BuffFactory.CopyTrigger(buff, config);
        buff.BindSourceHero(hero);
        return buff;
    }
}
