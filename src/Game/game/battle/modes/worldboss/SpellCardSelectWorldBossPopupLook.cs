/*
 * Builds the pick popup's object tree in code and wires it to the components that run it. Build
 * makes the panel, title and countdown, then fills the view's card array through BuildCard.
 * Spells, texts and card visibility are left to the popup's OnShow, which reads the references
 * assigned here.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.hud;
using kolra;

namespace game.battle.modes.worldboss;

/// <summary>The world boss spell pick in the default look: a title, the seconds left, and three cards of an icon and a description side by side, each a button that taps it.</summary>
public static class SpellCardSelectWorldBossPopupLook
{
    public const int kCards = 3;
    public const string kTitle = "Pick a spell";

    public static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(700, 500), look);
        // Closing without a tap grants the first offered card's spell, so a back press must not
        // count as a close.
        popup.hideOnBack = false;
        var view = root.AddComponent<SpellCardSelectWorldBossPopup>();
        var title = UiFactory.Label(panel, kTitle, 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(460, 54));
        var time = UiFactory.Label(panel, "", 36, look.Text, name: "Countdown");
        time.RectTransform.At(new Vector2(1, 1), new Vector2(-20, -24), new Vector2(80, 50));
        var countdown = time.SceneObject.AddComponent<UICountdown>();
        countdown.timeText = time;
        var ticker = time.SceneObject.AddComponent<TickInterval>();
        ticker.interval = 1;
        countdown.ticker = ticker;
        view.countdown = countdown;
        // Array order matters: OnShow fills cards from index 0, and the first one offered is the
        // time-out choice.
        view.uiSpell = new UIWorldBossSpell[kCards];
        for (var i = 0; i < kCards; i++)
        {
            view.uiSpell[i] = BuildCard(panel, i, look);
        }
    }

    private static UIWorldBossSpell BuildCard(Image panel, int index, UiLook look)
    {
        var back = UiFactory.Image(panel, $"Card {index}", look.Row, 16);
        // Offsets are -224, 0 and 224, so 210-wide cards sit 14 apart and span 658 of the panel's
        // 700; the index - 1 centring holds only for three cards.
        back.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2((index - 1) * 224, -30), new Vector2(210, 360));
        var card = back.SceneObject.AddComponent<UIWorldBossSpell>();
        card.bg = back;
        card.icon = UiFactory.Image(back, "Icon", Color.White, 0);
        card.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(110, 110));
        card.desc = UiFactory.Label(back, "", 24, look.Text, TextAnchor.UpperCenter, "Description");
        // The icon ends 130 below the card's top (20 + 110), so text starting at 150 clears it.
        card.desc.RectTransform.Fill(left: 10, right: 10, top: 150, bottom: 12);
        card.desc.wrap = true;
        card.desc.SceneObject.AddComponent<LocalizedText>();
        back.SceneObject.AddComponent<Button>();
        return card;
    }
}
