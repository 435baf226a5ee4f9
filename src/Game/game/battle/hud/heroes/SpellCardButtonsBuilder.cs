/*
 * Creates the fixed set of spell buttons and stores them in the deck's spellCards array, wiring
 * each part into a UISpellCardInGame. The buttons carry no spell yet: when the main side starts,
 * UIInGameDeck activates as many as there are owned deck cards and gives each its spell. The deck
 * also locks and unlocks them through the same array.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.effects.spells;
using kolra;
using kolra.ui.widgets;

namespace game.battle.hud.heroes;

/// <summary>
/// The spell card buttons of the deck bar in the default look, in a row above the bar's top right corner: each shows
/// the card's icon and name, a dark fill that drains over the start countdown with the seconds left, and a grey "Used"
/// cover once fired or while locked. The buttons start hidden.
/// </summary>
public static class SpellCardButtonsBuilder
{
    /// <summary>
    /// Tied to the catalog's deck limit, so the bar has one button for each spell card a deck can
    /// hold.
    /// </summary>
    public const int kButtons = SpellCardCatalog.kDeckSpellCards;
    public const string kUsedText = "Used";

    private static readonly Vector2 s_size = new(116, 116);
    private static readonly Color s_card = new(58, 44, 96);
    private static readonly Color s_cover = new(30, 30, 38, 200);
    private static readonly Color s_countdown = new(10, 12, 24, 170);

    public static void Build(Image bar, UIInGameDeck deck)
    {
        // Replaces the whole array; the deck matches cards to buttons by index, so the order built
        // here is the order shown.
        deck.spellCards = new UISpellCardInGame[kButtons];
        for (var i = 0; i < kButtons; i++)
        {
            deck.spellCards[i] = BuildButton(bar, i);
        }
    }

    private static UISpellCardInGame BuildButton(Image bar, int index)
    {
        var card = UiFactory.Image(bar, $"Spell {index}", s_card, 16);
        // Anchored to the bar's top right corner and growing leftwards: with a width of 116 and a
        // gap of 8, button 0 is at x -12 and button 1 at x -136. The y offset of 124 lifts the row
        // above the bar.
        card.RectTransform.At(Vector2.One, new Vector2(-12 - index * (s_size.X + 8), s_size.Y + 8), s_size);
        var view = card.SceneObject.AddComponent<UISpellCardInGame>();
        var button = card.SceneObject.AddComponent<Button>();
        // The card image is the button's graphic, which is why the icon, countdown fill and used
        // cover laid over it have raycasts turned off.
        button.targetGraphic = card;
        view.button = button;

        var available = UiFactory.Element(card, "Available").Fill();
        // Icon and name share one parent, so the view can switch both through availableGroup.
        view.availableGroup = available.SceneObject;
        view.icon = UiFactory.Image(available, "Icon", Color.White, 0);
        view.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(64, 64));
        view.icon.raycastTarget = false;
        view.nameSpell = UiFactory.Label(available, "", 17, Color.White, name: "Name");
        view.nameSpell.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(s_size.X - 8, 34));
        view.nameSpell.SceneObject.AddComponent<LocalizedText>();

        var fill = UiFactory.Image(card, "Countdown fill", s_countdown, 16);
        fill.RectTransform.Fill();
        // Filled vertically, so the countdown can drain the dark layer by changing the fill alone,
        // without resizing it.
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Vertical;
        fill.raycastTarget = false;
        view.cdFillImg = fill;
        var seconds = UiFactory.Label(card, "", 22, Color.White, name: "Countdown");
        seconds.bold = true;
        seconds.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -26), new Vector2(s_size.X, 30));
        // The ticker sits on the same object as the UICountDownTime added next, with an interval
        // of 1.
        seconds.SceneObject.AddComponent<TickInterval>().interval = 1;
        var countdown = seconds.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = seconds;
        view.uICountDownTime = countdown;

        var used = UiFactory.Image(card, "Used", s_cover, 16);
        used.RectTransform.Fill();
        used.raycastTarget = false;
        var usedText = UiFactory.Label(used, kUsedText, 24, new Color(200, 200, 210), name: "Used text");
        usedText.bold = true;
        usedText.RectTransform.Fill();
        view.usedGroup = used.SceneObject;
        // The cover is hidden separately from the card, so activating the card later doesn't bring
        // up the "Used" text.
        used.SceneObject.SetActive(false);
        card.SceneObject.SetActive(false);
        return view;
    }
}
