using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.upgrades;
using game.shop.currencies;
using kolra;
using kolra.boot;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Showcases.Heroes;

/// <summary>
/// The evolution popup over the player's cards on the device: an R card at grade 10 with an R copy and crystals
/// opens the popup on its model and crystal cost, the chooser lists the copy, which is chosen and confirmed into the
/// slot, and the evolve button shows.
/// </summary>
public sealed class EvolutionPopupShowcase : Showcase
{
    public const string kHero = "Ragnar";
    public const int kCrystals = 20;

    private Hero? _card;
    private EvolutionHeroPopup? _popup;

    public override string Name => "heroes/evolution";

    public override string Description => "The evolution popup over the player's cards on the device.";

    public EvolutionHeroPopup Popup => _popup ?? throw new InvalidOperationException("The popup is not shown.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        Localization.SetLanguage(Localization.DefaultLanguage);

        Step("dress an R card with an R copy and open the popup", () =>
        {
            _card = Dress();
            _popup = EvolutionHeroPopup.Show(_card);
        });
        WaitUntil("the popup shows the model and its materials", () => _popup is { } popup && popup.Popup.IsVisible
            && popup.MaterialList!.Loading.IsCompleted && popup.uIHero3D?.Model is not null, 300);
        Step("open the chooser", () => Popup.SelectHero!.SetActive(true));
        WaitFrames("the chooser lays out its cells", 5);
        Assert("the chooser lists the copy alone", () => Popup.MaterialList!.heroMaterials.Count == 1);
        Step("choose the copy and confirm", () =>
        {
            Popup.MaterialList!.scroller!.ActiveCells.Values.First().GetComponent<HeroCellView>()!.button!.Click();
            Popup.ConfirmMaterial();
        });
        Assert("the copy is in the slot and the evolve button shows", () =>
            Popup.confirmedMaterial is not null && Popup.EvolutionBtn!.SceneObject.ActiveSelf);
        WaitFrames("the popup is drawn", 60);
    }

    /// <summary>Ragnar's R card at grade 10 with one star, an R copy and the crystals of its expert level.</summary>
    private static Hero Dress()
    {
        var detail = HeroDetail.All.First(static hero => hero.Name == kHero);
        var cards = Hero.FindAll(hero => hero.Detail.id == detail.id);
        var card = cards.Count > 0 ? cards[0] : Hero.Create(detail.id);
        var copy = cards.Count > 1 ? cards[1] : Hero.Create(detail.id);
        foreach (var each in (Hero[])[card, copy])
        {
            (each.grade, each.expert, each.hyperExpert, each.rarity) = (each == card ? 10 : 1, 1, 0, HeroRarity.R);
            (each.Class, each.Origin, each.TargetType) = (detail.Class, detail.Origin, detail.TargetType);
        }
        RisenCrystal.SetValue(kCrystals);
        UserInventory.Ins.dirty = true;
        return card;
    }
}
