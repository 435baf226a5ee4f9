using game.battle.board;
using game.battle.heroes;
using game.battle.waves;

namespace game.battle.modes.pvp;

/// <summary>The hero-mob wave of the developer's cheat match: group j sends the card at deck position j of its own board's deck, with the card's own hit points.</summary>
public sealed class CheatHeroMobWave : HeroMobWave
{
    public CheatHeroMobWave(BaseWaveController controller, CharacterController side)
        : base(controller, side)
    {
    }

    public override IngameHero CardForGroup(int groupIndex) =>
        Side.Deck?.GetCardAt(groupIndex) ?? throw new InvalidOperationException($"The board {Side.Name} has no deck card at position {groupIndex}.");

    public override long HeroMobHp(IngameHero card, int wave) => (long)card.MaxHp;
}
