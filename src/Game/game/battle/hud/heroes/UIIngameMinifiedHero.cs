using Engine;
using Engine.UI;
using game.battle.heroes;
using game.core;
using game.heroes.cards;

namespace game.battle.hud.heroes;

/// <summary>
/// An opponent's deck card: the card's look and its in-match level, following the card's level-ups and star-ups; its
/// icon opens the card's in-match detail.
/// </summary>
public sealed class UIIngameMinifiedHero : UIIngameCard
{
    protected override void OnDestroy() => Unbind();

    /// <summary>Binds the card (none leaves the view unbound) and shows its look and level.</summary>
    public void SetHeroDeck(IngameHero? card)
    {
        if (Bind(card))
        {
            SetLevel(card.Level);
        }
    }

    /// <summary>The max-level text in yellow at the cap, else the level in white.</summary>
    public void SetLevel(int level) => HudTexts.ShowLevel(levelText, level);

    /// <summary>Opens the in-match detail of the opponent's card, paging through the opponent's deck.</summary>
    public override void ShowCardDetailClick()
    {
        if (HeroDeck is { } card)
        {
            CardDetailView.Show(card, GameGlobals.OpponentDeckHeroes is { Count: > 0 } team ? team : [card], true);
        }
    }

    protected override void OnLevelUp(IngameHero card) => SetLevel(card.Level);
}
