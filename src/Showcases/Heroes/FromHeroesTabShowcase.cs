using Engine;
using game.heroes.cards;
using game.heroes.collection;
using game.lobby.view;

namespace Showcases.Heroes;

/// <summary>
/// A showcase of the hero screens that reaches them as a player does: from the lobby, entered as a new guest, the
/// heroes tab opens the card grid, and a tap on a card of the grid opens that card's detail.
/// </summary>
public abstract class FromHeroesTabShowcase : FromLobbyShowcase
{
    /// <summary>The frames the heroes page and the card detail get to show.</summary>
    public const int kShowFrames = 600;

    /// <summary>Presses the lobby's heroes tab and waits until its page has slid in with the card grid.</summary>
    protected void OpenHeroesTab()
    {
        TapNamed("open the heroes tab", LobbyNames.kInventoryTab);
        WaitUntil("the heroes page shows its grid", static () => LobbyView.Ins!.pages is { smoothMoving: false } pages
            && pages.CurrTabItem?.Name == LobbyNames.kInventoryTab && Grid is { IsActiveAndEnabled: true }, kShowFrames);
    }

    /// <summary>Presses the grid card of the hero by its name and waits until the card's detail is set up.</summary>
    protected void OpenCardDetail(string name, Func<Hero> card)
    {
        Tap(name, () => World.FindAll<HeroCardViewsHolder>()
            .FirstOrDefault(cell => cell.IsActiveAndEnabled && cell.Hero == card())?.GetComponentInChildren<HeroesCardManager>()?.heroText, kShowFrames);
        WaitUntil("the card's detail is set up", () => CardDetailView.Current is { View.IsVisible: true, SetUp.IsCompleted: true }
            && CardDetailView.hero == card(), kShowFrames);
    }

    /// <summary>The card grid of the lobby's heroes page.</summary>
    protected static HeroInventoryView? Grid => World.FindFirst<HeroInventoryView>();

    /// <summary>The guest's first card of the hero of that name.</summary>
    protected static Hero OwnedCard(string name) =>
        Hero.FindAll(hero => hero.Name == name).FirstOrDefault()
        ?? throw new InvalidOperationException($"The guest owns no card of {name}.");
}
