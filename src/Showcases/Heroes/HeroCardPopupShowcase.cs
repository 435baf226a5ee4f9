using System.Numerics;
using Backend.Contract.Records;
using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.collection;
using game.heroes.gear;
using game.heroes.popup;
using game.heroes.synergies;
using game.playerdata;
using game_service.records;
using kolra;
using kolra.boot;
using kolra.ui.overlays;
using kolra.userdata.heroes;
using kolra.util;

namespace Showcases.Heroes;

/// <summary>
/// The compact card face of a token-bound hero record in a popup panel: its token id, rarity, stars, two pieces of
/// equipment and three runes, over the row of the active synergies of the player's deck in use (filled with one
/// class first). The class badge opens the synergy tooltip of the hero's class and the row's first synergy its group
/// tooltip; a tap elsewhere closes each.
/// </summary>
public sealed class HeroCardPopupShowcase : Showcase
{
    public const string kTokenId = "1024";

    private static readonly Color s_backdrop = new(16, 20, 36);

    private HeroCardPopupManager? _card;
    private UISynergies? _synergies;

    public override string Name => "heroes/card-popup";

    public override string Description => "A token hero's card face over the deck's synergies and their tooltips; no way in from the lobby.";

    public HeroCardPopupManager Card => _card ?? throw new InvalidOperationException("The card is not built.");

    public UISynergies Synergies => _synergies ?? throw new InvalidOperationException("The synergy row is not built.");

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile(Profiles.kDeviceOnlyName);
        Localization.SetLanguage(Localization.DefaultLanguage);
        BuildScreen();
        Step("put heroes of one class into the deck in use", DeckOfOneClassFirst);

        Step("show the token card", () => Card.Setup(TokenRecord()));
        Assert("the token row, rarity and gear are shown", () =>
            Card.tokenIDObj!.ActiveSelf && Card.tokenIDText!.text == HeroesCardManager.kTokenPrefix + kTokenId
            && Card.rateIcon!.SceneObject.ActiveSelf && Card.item1!.Enabled && !Card.item3!.Enabled && Card.rune3!.Enabled);
        WaitFrames("the card is drawn", 20);
        Step("tap the class badge", Card.ShowClassTooltip);
        Assert("the class synergy tooltip is open", () => BaseTooltip.Ins is SynergyTooltip { syneryEffect: not null });
        WaitFrames("the tooltip is drawn", 30);
        Step("tap elsewhere", () => BaseTooltip.Ins?.Hide());
        Assert("the deck's synergy row shows its active synergies", () => Synergies.listContainer.UIList.Any(static view => view.SceneObject.ActiveSelf));
        Step("tap the deck's first synergy", () => Synergies.listContainer.UIList[0].OnClick());
        Assert("the group tooltip lists the deck's heroes of that synergy", () => BaseTooltip.Ins is SynergyGroupTooltip { activeHeroCount: > 0 });
        WaitFrames("the group tooltip is drawn", 30);
        Step("tap elsewhere again", () => BaseTooltip.Ins?.Hide());
        WaitFrames("the card alone is drawn", 30);
    }

    /// <summary>
    /// Fills the deck in use with the player's cards of the class most of them share first (the device's starting
    /// team is shuffled, so it may hold no synergy), one card of each hero.
    /// </summary>
    private static void DeckOfOneClassFirst()
    {
        var deck = UserSaveData.Ins.UsingDeck;
        var cards = Hero.GetAllHeroes().Where(static card => !card.isNFT).DistinctBy(static card => card.GetServerId)
            .GroupBy(static card => card.Class).OrderByDescending(static group => group.Count()).SelectMany(static group => group);
        deck.heroIds = [.. cards.Take(deck.heroIds.Count).Select(static card => card.Id)];
        UserSaveData.Ins.OnDeckChanged();
    }

    /// <summary>A record of the first delivered hero, bound to a token, with two pieces of equipment and three runes.</summary>
    private static RemoteHeroData TokenRecord()
    {
        var hero = HeroDetail.All.First(static detail => detail.detail is not null);
        var equipment = EquipmentDetail.All.Where(static item => item.detail is not null).Take(2).Select(static item => item.Key);
        var runes = RuneDetail.All.Where(static rune => rune.detail is not null).Take(3).Select(static rune => rune.Key);
        return new RemoteHeroData
        {
            heroId = hero.GetServerId, heroClass = hero.Class, heroOrigin = hero.Origin, targetType = hero.TargetType,
            tokenId = kTokenId, original = true, gen = (int)HeroRarity.SSR, grade = 35, expert = 4, hyperExpert = 2,
            items = [.. equipment, 0], runes = [.. runes],
        };
    }

    private void BuildScreen()
    {
        var canvas = UiFactory.Canvas("Hero card popup");
        var backdrop = UiFactory.Image(canvas, "Backdrop", s_backdrop);
        backdrop.RectTransform.Fill();
        backdrop.raycastTarget = false;
        var look = UiLook.Default;
        var size = HeroCardPopupLook.kSize + new Vector2(40, 90);
        var frame = UiFactory.Image(canvas, "Popup", look.PanelBorder, look.Radius);
        frame.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 40), size);
        var panel = UiFactory.Image(frame, "Panel", look.Panel, look.Radius - 4);
        panel.RectTransform.Fill(4, 4, 4, 4);
        var title = UiFactory.Label(panel, "Hero", 34, look.Header);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(300, 50));
        _card = HeroCardPopupLook.Build(panel, new Vector2(16, -66));
        var caption = UiFactory.Label(canvas, "Deck synergies", 26, look.Header);
        caption.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(400, 36));
        _synergies = UISynergies.Build(canvas, new Vector2(0.5f, 0), new Vector2(0, 160), new Vector2(560, UISynergies.kViewSize));
    }
}
