using Engine;
using Engine.UI;
using game.core;
using game.heroes.cards;
using game.heroes.gear;
using kolra.userdata.heroes;
using kolra.userdata.items;

namespace Showcases.Heroes;

/// <summary>
/// The hero card detail opened from the lobby's heroes tab, entered as a new guest: the guest's Alena card, dressed as
/// a transcended, equipped card with runes, shows its model, identity, star row, stat panel, skills and slots; the
/// arrows page to the next card and back, the stat panel previews level 2 at star 2, and an evolution animation starts
/// and is skipped.
/// </summary>
public sealed class HeroDetailShowcase : FromHeroesTabShowcase
{
    public const string kHero = "Alena";

    private Hero? _card;

    public override string Name => "heroes/detail";

    public override string Description => "A hero card's detail from the heroes tab: model, stats, skills, paging and the evolution animation.";

    public CardDetailView View => CardDetailView.Current ?? throw new InvalidOperationException("The detail is not built.");

    public Hero Card => _card ?? throw new InvalidOperationException("No card is dressed.");

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("dress Alena", () => _card = Dress());
        OpenHeroesTab();
        OpenCardDetail("open Alena's detail", () => Card);
        WaitUntil("the card and its model are shown", () => Shown(Card), 300);
        Assert("the evolve and transcend buttons show at grade 20 with two stars and one tier", () =>
            View.evolutionBtn!.SceneObject.ActiveSelf && View.transcendBtn!.SceneObject.ActiveSelf);
        Step("page to the next card", () => View.ChangeHeroBtn(false));
        WaitUntil("the next card is shown", () => CardDetailView.hero != Card && Shown(CardDetailView.hero!), 300);
        Step("page back", () => View.ChangeHeroBtn(true));
        WaitUntil("Alena is shown again", () => Shown(Card), 300);
        Step("preview level 2 at star 2", () =>
        {
            View.ChangeLevelBtn(false);
            View.ChangeStarBtn(false);
        });
        Assert("the attack shows the preview gain", () => View.adText!.text.Contains(CardDetailView.kValueBonusPrefix, StringComparison.Ordinal));
        Step("play the evolution", () => View.EvolutionAnim());
        WaitFrames("the model evolves with the panels hidden", 30);
        Assert("the panels are hidden and the skip button shows", () =>
            View.cancelAnim!.ActiveSelf && View.relatedObj.All(static part => !part.ActiveSelf));
        Step("skip it", () => View.cancelAnim!.GetComponent<Button>()!.Click());
        Assert("the panels and turning are back", () => GameGlobals.HeroModelRotatable && View.relatedObj.All(static part => part.ActiveSelf));
        WaitFrames("the detail is drawn", 60);
    }

    private bool Shown(Hero card) =>
        CardDetailView.hero == card && View.SetUp.IsCompleted && View.nameText?.text == card.Name && View.uIHero3D?.Model is not null;

    /// <summary>Alena's card at grade 20 with two stars and one tier, two pieces of equipment and a rune.</summary>
    private static Hero Dress()
    {
        var card = OwnedCard(kHero);
        var detail = card.Detail;
        (card.grade, card.expert, card.hyperExpert, card.rarity) = (20, 2, 1, HeroRarity.SR);
        (card.Class, card.Origin, card.TargetType) = (detail.Class, detail.Origin, detail.TargetType);
        var equipment = EquipmentDetail.All.Where(static item => item.detail is not null).Select(static item => item.id).ToList();
        var runes = RuneDetail.All.Where(static rune => rune.detail is not null).Select(static rune => rune.id).ToList();
        (card.Equipment1, card.Equipment2, card.Rune1) = (equipment[0], equipment[3], runes[0]);
        UserInventory.Ins.dirty = true;
        return card;
    }
}
