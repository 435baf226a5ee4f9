using Engine;
using game.heroes.cards;
using game.heroes.upgrades;
using game.shop.currencies;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Showcases.Heroes;

/// <summary>
/// The evolution popup from a card's detail on the lobby's heroes tab, entered as a new guest: the guest's Aatrox card,
/// dressed as an R card at grade 10 with an R copy and crystals, opens its detail, whose Evolve button opens the popup
/// on its model and crystal cost; the material slot opens the chooser, which lists the copy, the copy is chosen and
/// confirmed into the slot, and the evolve button shows.
/// </summary>
public sealed class EvolutionPopupShowcase : FromHeroesTabShowcase
{
    public const string kHero = "Aatrox";
    public const int kCrystals = 20;

    private const string kEvolve = "Evolve";
    private const string kMaterialSlot = "Material slot";
    private const string kMaterialCell = "Press";
    private const string kConfirm = "Confirm";

    private Hero? _card;

    public override string Name => "heroes/evolution";

    public override string Description => "The evolution popup from a hero card's detail, choosing a copy as the material.";

    public EvolutionHeroPopup Popup => World.FindFirst<EvolutionHeroPopup>() ?? throw new InvalidOperationException("The popup is not shown.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("dress an R card with an R copy", () => _card = Dress());
        OpenHeroesTab();
        OpenCardDetail("open the card's detail", () => _card!);
        TapText("press Evolve", static () => kEvolve);
        WaitUntil("the popup shows the model and its materials", () => World.FindFirst<EvolutionHeroPopup>() is { } popup && popup.Popup.IsVisible
            && popup.MaterialList!.Loading.IsCompleted && popup.uIHero3D?.Model is not null, 300);
        TapNamed("open the chooser by the material slot", kMaterialSlot);
        WaitFrames("the chooser lays out its cells", 5);
        Assert("the chooser lists the copy alone", () => Popup.SelectHero!.ActiveSelf && Popup.MaterialList!.heroMaterials.Count == 1);
        TapNamed("choose the copy", kMaterialCell);
        TapText("confirm", static () => kConfirm);
        Assert("the copy is in the slot and the evolve button shows", () =>
            Popup.confirmedMaterial is not null && Popup.EvolutionBtn!.SceneObject.ActiveSelf);
        WaitFrames("the popup is drawn", 60);
    }

    /// <summary>The guest's first Aatrox card as an R card at grade 10 with one star, its second as an R copy, and the crystals of its expert level.</summary>
    private static Hero Dress()
    {
        var cards = Hero.FindAll(static hero => hero.Name == kHero);
        var (card, copy, detail) = (cards[0], cards[1], cards[0].Detail);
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
