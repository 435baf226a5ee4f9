using Engine;
using game.heroes.cards;

namespace Showcases.Heroes;

/// <summary>
/// The card detail's skins page from the lobby's heroes tab, entered as a new guest: the guest's Aatrox card opens its
/// detail, which turns to its skins page, listing the default skin and its extra skins, and the next skin's page
/// previews that skin on the model.
/// </summary>
public sealed class HeroSkinsShowcase : FromHeroesTabShowcase
{
    public const string kHero = "Aatrox";

    private Hero? _card;

    public override string Name => "heroes/skins";

    public override string Description => "A hero card's skins page from the heroes tab, previewing the next skin on the model.";

    public CardDetailView View => CardDetailView.Current ?? throw new InvalidOperationException("The detail is not built.");

    public Hero Card => _card ?? throw new InvalidOperationException("No card is chosen.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        OpenHeroesTab();
        OpenCardDetail("open Aatrox's detail", () => _card ??= OwnedCard(kHero));
        WaitUntil("the card and its model are shown", () =>
            CardDetailView.hero == Card && View.SetUp.IsCompleted && View.uIHero3D?.Model is not null, 300);
        Step("turn to the skins page", () => View.heroDetailTab!.FocusTab(View.heroDetailTab.TabItems.First(tab => tab.SceneObject == View.skinsTabBtnObj)));
        WaitUntil("the skins are listed", () => View.SkinsFill.IsCompleted && View.skinsTab!.tabSkinShowed && View.skinsTab.ShownItems.Count() > 1, 300);
        WaitFrames("the equipped skin's page is focused", 30);
        Step("swipe to the next skin", () => View.skinsTab!.SetFocusTab(View.skinsTab.tabItems[1]));
        WaitFrames("the next skin is previewed on the model", 90);
        Assert("the next skin's page is shown", () => View.skinsTab!.CurrTabItem == View.skinsTab.tabItems[1]);
    }
}
