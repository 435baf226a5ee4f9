using game.battle.board;
using game.battle.spells;
using game.effects.status.mob;
using game.units;

namespace game.effects.spells;

/// <summary>
/// Every mob of the side, now and every mob it creates later, once each, for the rest of the match: a slow by the
/// percentage for the duration.
/// </summary>
public sealed class WBMoveSpeedDecreaseSpellEffect : SpellEffect
{
    public readonly List<MobController> servedMobs = new();

    public WBMoveSpeedDecreaseSpellEffect(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        side.onMobCreate += Serve;
        side.UntilMatchEnds(() => side.onMobCreate -= Serve);
        foreach (var mob in side.Mobs.ToList())
        {
            Serve(mob);
        }
    }

    private void Serve(MobController mob)
    {
        if (servedMobs.Contains(mob))
        {
            return;
        }
        servedMobs.Add(mob);
        mob.AddStatusEffect(MobSlowEffect.Take(config.percentValue, config.duration));
    }
}
