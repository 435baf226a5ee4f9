using System.Numerics;
using game.battle.board;
using game.battle.spells;
using game.core;
using game.units.heroes;
using kolra;

namespace game.effects.spells;

/// <summary>
/// Gain mana: every hero of the side gains the flat amount of mana and shows the instant-mana visual; the mirror shows
/// the visual at every hero and changes no mana.
/// </summary>
public sealed class AllHeroesSpellEffect(SpellEffectConfig config, CharacterController side) : SpellEffect(config, side)
{
    public override void Apply()
    {
        foreach (var hero in side.Heroes.ToList())
        {
            hero.AddMana(config.flatValue);
            ShowVisual(hero);
        }
    }

    public override void ApplyMirror()
    {
        foreach (var hero in side.Heroes.ToList())
        {
            ShowVisual(hero);
        }
    }

    private static void ShowVisual(HeroController hero)
    {
        if (GameConfig.Ins?.instantMana is not { } template || PoolSystem.RequireObject(template) is not { } visual)
        {
            return;
        }
        visual.Transform.Position = hero.Transform.Position;
        visual.Transform.Rotation = Quaternion.Identity;
    }
}
