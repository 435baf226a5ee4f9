using Engine;
using Engine.UI;
using game.heroes.cards;
using kolra;
using kolra.boot;
using kolra.userdata.heroes;

namespace Showcases.Heroes;

/// <summary>
/// The card detail's skins page over the player's cards on the device: Aatrox's detail turns to its skins page, which
/// lists the default skin and its extra skins, and the next skin's page previews that skin on the model.
/// </summary>
public sealed class HeroSkinsShowcase : Showcase
{
    public const string kHero = "Aatrox";

    private Hero? _card;

    public override string Name => "heroes/skins";

    public override string Description => "The card detail's skins page over the player's cards on the device.";

    public CardDetailView View => CardDetailView.Current ?? throw new InvalidOperationException("The detail is not built.");

    public Hero Card => _card ?? throw new InvalidOperationException("No card is chosen.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        Localization.SetLanguage(Localization.DefaultLanguage);

        Step("open Aatrox's detail", () =>
        {
            var detail = HeroDetail.All.First(static hero => hero.Name == kHero);
            _card = Hero.FindAll(hero => hero.Detail.id == detail.id).FirstOrDefault() ?? Hero.Create(detail.id);
            CardDetailView.Show(Card);
        });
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
