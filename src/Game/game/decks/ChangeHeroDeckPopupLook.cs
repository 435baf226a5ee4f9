using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.heroes;
using game.heroes.cards;
using game.heroes.synergies;

namespace game.decks;

/// <summary>
/// The hero-placing popup in the default look, registered in the popup database: a title and a hint, the three deck
/// tabs whose pages stand the deck's 3D heroes on their drop-zone plates, the row of the active synergies of the deck
/// in use under them, the draggable card of the hero below and a close button; a tap outside the panel closes it too.
/// </summary>
public static class ChangeHeroDeckPopupLook
{
    public static readonly Vector2 kPanelSize = new(680, 1040);
    public static readonly Vector2 kCardSize = new(210, 290);

    private const float kColumn = 124;
    private const float kGap = 6;
    private const float kPageHeight = 400;
    private const float kSynergyRowHeight = UISynergies.kViewSize + 8;

    private static readonly Color s_stage = new(30, 36, 60);
    private static readonly Color s_card = new(70, 58, 110);
    private static readonly Color s_cardFace = new(40, 34, 66);
    private static readonly Color s_hint = new(180, 196, 230);

    public static void Register() => PopupDatabase.Register(ChangeHeroDeckPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, kPanelSize, look);
        popup.hideOnTapOutside = true;
        var title = UiFactory.Label(panel, "Place a hero", 44, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(640, 60));
        var hint = UiFactory.Label(panel, "Drag the card onto a slot of the deck in use", 24, s_hint, name: "Hint");
        hint.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(640, 36));
        var block = UiFactory.Element(panel, "Decks").At(new Vector2(0.5f, 1), new Vector2(0, -130),
            new Vector2(kPanelSize.X - 30, DeckLook.kTabHeight + 10 + kPageHeight));
        var pages = new List<UIChangeHeroDecks>();
        var decks = DeckLook.Tabs(block, (page, _) => pages.Add(Page(page)));
        foreach (var deck in decks.Decks)
        {
            deck.selectable = true;
        }
        var view = root.AddComponent<ChangeHeroDeckPopup>();
        view.decks = decks;
        view.uiTab = decks.Tab;
        view.lsDeck3D = pages;
        view.synergies = UISynergies.Build(panel, new Vector2(0.5f, 1), new Vector2(0, -138 - DeckLook.kTabHeight - 10 - kPageHeight),
            new Vector2(kPanelSize.X - 30, kSynergyRowHeight));
        view.heroCard = Card(panel);
        view.closeButton = UiFactory.Button(panel, "Close", "CLOSE", look.SecondaryButton, look);
        view.closeButton.GetComponent<RectTransform>()!.At(new Vector2(1, 0), new Vector2(-24, 30), new Vector2(180, 76));
    }

    /// <summary>A deck page: a stage with five columns, each a slot plate with the icon at its foot and a 3D hero on it.</summary>
    private static UIChangeHeroDecks Page(RectTransform page)
    {
        var stage = UiFactory.Image(page, "Stage", s_stage, 20);
        stage.RectTransform.Fill();
        stage.raycastTarget = false;
        var slots = GameConfig.Ins?.deskSize ?? 5;
        var width = slots * kColumn + (slots - 1) * kGap;
        var row = UiFactory.Element(page, "Slots").Fill();
        row.SceneObject.AddComponent<UIDeck>();
        var models = UiFactory.Element(page, "3D deck").Fill();
        var changeDecks = models.SceneObject.AddComponent<UIChangeHeroDecks>();
        for (var i = 0; i < slots; i++)
        {
            var x = -width / 2 + kColumn / 2 + i * (kColumn + kGap);
            var slot = DeckLook.Slot(row, $"Slot {i + 1}", new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(kColumn, kPageHeight - 24), 64, iconAtBottom: true);
            changeDecks.lsChangeZone.Add(slot.button!.SceneObject);
            DeckLook.HeroView(models, $"Hero {i + 1}", new Vector2(x, 90), new Vector2(kColumn, kPageHeight - 120));
        }
        changeDecks.uiDeck3D = models.SceneObject.AddComponent<UIDeck3D>();
        return changeDecks;
    }

    /// <summary>The draggable card: a framed face with the hero's 3D view, its icon and its name.</summary>
    private static UIDraggableCard Card(Image panel)
    {
        var frame = UiFactory.Image(panel, "Hero card", s_card, 20);
        frame.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 30), kCardSize);
        var card = frame.SceneObject.AddComponent<UIDraggableCard>();
        var face = UiFactory.Image(frame, "Face", s_cardFace, 16);
        face.RectTransform.Fill(6, 6, 6, 6);
        face.raycastTarget = false;
        card.uIHero3D = DeckLook.HeroView(frame, "Hero 3D", new Vector2(0, 64), new Vector2(180, 220));
        var iconHolder = UiFactory.Element(frame, "Icon").At(new Vector2(0, 1), new Vector2(12, -12), new Vector2(48, 48));
        card.image = HeroIcon.Build(iconHolder, 48);
        card.nameText = UiFactory.Label(frame, "", 26, Color.White, name: "Name");
        card.nameText.bold = true;
        card.nameText.raycastTarget = false;
        card.nameText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(kCardSize.X - 16, 40));
        var sfx = frame.SceneObject.AddComponent<SoundPlayer>();
        (sfx.database, sfx.soundName) = (DeckLook.kSoundDatabase, DeckLook.kPickSound);
        card.sfx = sfx;
        return card;
    }
}
