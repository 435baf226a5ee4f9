using game.battle.board;
using game.battle.heroes;
using game.battle.waves;

namespace game.battle.modes.pvp;

/// <summary>
/// The PvP hero-mob wave: group j sends the card at deck position j of the board's deck. The hit-point factor grows by
/// <see cref="HealStepGrowth"/> every wave, and the growth by <see cref="GameModeConfig.roundHealMultiply"/> every round after the first.
/// </summary>
public sealed class PVPHeroMobWave : HeroMobWave
{
    public PVPHeroMobWave(BaseWaveController controller, CharacterController side)
        : base(controller, side)
    {
    }

    /// <summary>The hit-point factor of this wave's hero mobs.</summary>
    public float HealStep { get; private set; }

    public float HealStepGrowth { get; private set; }

    public override void Reset()
    {
        base.Reset();
        HealStep = 0;
        HealStepGrowth = Controller.Config.healScale;
    }

    public override void OnNewRound() => HealStepGrowth += Controller.Config.roundHealMultiply;

    public override void BuildWave(int wave)
    {
        HealStep += HealStepGrowth;
        base.BuildWave(wave);
    }

    public override IngameHero CardForGroup(int groupIndex) =>
        Side.Deck?.GetCardAt(groupIndex) ?? throw new InvalidOperationException($"The board {Side.Name} has no deck card at position {groupIndex}.");

    /// <summary>(<see cref="HealStep"/> + best star − 1, or 1 when that is 0) × the card's maximum hit points, truncated.</summary>
    public override long HeroMobHp(IngameHero card, int wave)
    {
        var factor = HealStep + card.maxStar - 1;
        if (factor == 0)
        {
            factor = 1;
        }
        return (long)(factor * card.MaxHp);
    }
}
