using game.battle.board;
using game.battle.spells;
using game.units;

namespace game.effects.spells;

/// <summary>
/// For the rest of the match each mob death on the side pays, with the config's probability drawn from the side's
/// random source, the percentage of the mob's gold reward (truncated) on top.
/// </summary>
public sealed class WBGoldMobIncSpellEffect : SpellEffect
{
    public WBGoldMobIncSpellEffect(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        side.onMobDead += OnMobDead;
        side.UntilMatchEnds(() => side.onMobDead -= OnMobDead);
    }

    private void OnMobDead(MobController mob)
    {
        if (side.Random.Range(0f, 1f) < config.probability)
        {
            side.AddGold((int)(config.percentValue * mob.GoldReward));
        }
    }
}
