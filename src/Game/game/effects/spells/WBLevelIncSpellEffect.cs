using game.battle.board;
using game.battle.spells;

namespace game.effects.spells;

/// <summary>At its creation every in-match card of the side's deck levels up once, free.</summary>
public sealed class WBLevelIncSpellEffect : SpellEffect
{
    public WBLevelIncSpellEffect(SpellEffectConfig config, CharacterController side)
        : base(config, side)
    {
        foreach (var card in side.Deck?.Cards.ToList() ?? [])
        {
            side.UpgradeCard(card.HeroId);
        }
    }
}
