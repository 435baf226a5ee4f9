/*
 * Builds the event hero buff popup in code and leaves its content to EventWBHeroBuffInfoPopup.
 * Build creates a fixed number of cards and spell rows and stores them in the popup's arrays; each
 * time the popup shows, its OnShow activates as many as the config has entries for and sets them
 * up. Entries beyond the array lengths are not displayed, so the two counts here are upper limits.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud.heroes;
using game.battle.spells;

namespace game.battle.modes.worldboss;

/// <summary>The event hero buff popup in the default look, registered in the popup database: a title, a row of five event hero cards, three spell rows and a close button.</summary>
public static class EventWBHeroBuffInfoPopupLook
{
    public const int kHeroCards = 5;
    public const int kSpellRows = 3;

    private static readonly Color s_card = new(52, 64, 98);

    public static void Register() => PopupDatabase.Register(EventWBHeroBuffInfoPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(640, 660), look);
        var popup = root.AddComponent<EventWBHeroBuffInfoPopup>();
        var title = UiFactory.Label(panel, "Event hero buffs", 38, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(600, 50));
        // The word "five" is fixed text that matches the popup's default shownTier of 5; change
        // them together.
        var hint = UiFactory.Label(panel, "Play five event heroes in your deck for:", 24, look.Text, name: "Hint");
        hint.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -232), new Vector2(600, 36));
        popup.heroCards = new HeroCardBuff[kHeroCards];
        for (var i = 0; i < kHeroCards; i++)
        {
            var card = UiFactory.Image(panel, $"Event hero {i}", s_card, 10);
            // Offsets run 74, 197, 320, 443 and 566, mirrored around 320, half the panel's width
            // of 640. The step of 123 leaves 11 between cards 112 wide; a sixth would land at 689,
            // past the panel.
            card.RectTransform.At(new Vector2(0, 1), new Vector2(74 + i * 123, -140), new Vector2(112, 130));
            var hero = card.SceneObject.AddComponent<HeroCardBuff>();
            hero.heroIcon = UiFactory.Image(card, "Icon", Color.White, 8);
            hero.heroIcon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -52), new Vector2(88, 88));
            hero.heroName = UiFactory.Label(card, string.Empty, 17, Color.White, name: "Name");
            hero.heroName.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(108, 26));
            popup.heroCards[i] = hero;
        }
        popup.uiSpells = new UIWorldBossSpell[kSpellRows];
        for (var i = 0; i < kSpellRows; i++)
        {
            popup.uiSpells[i] = CardSpellInfoPopupLook.BuildRow(panel, i, look, top: -300);
        }
        // Must be assigned before the popup's Start runs, since Start subscribes Hide to the
        // button and skips a null one.
        popup.closeButton = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(220, 64));
    }
}
