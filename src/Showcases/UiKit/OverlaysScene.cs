/*
 * Lays out the overlays screen and keeps the four parts that its showcase drives afterwards. Build
 * creates the titled background, then the tooltip target, the countdown row, the energy row and
 * finally the drawer on the canvas itself. The two rows share Row for their panel and name, and
 * each adds its own badge and time label. Nothing is started here: the countdown waits for a
 * duration and the drawer for a request to open.
 */
using System.Numerics;
using Engine.UI;
using kolra;
using kolra.ui.helpers;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace Showcases.UiKit;

/// <summary>
/// The screen of the overlays showcase: a tooltip target at the right edge, a countdown, the energy balance with the
/// countdown to its next unit, and the drawer that slides up from the bottom.
/// </summary>
public sealed class OverlaysScene
{
    /// <summary>
    /// Serves both as the row's caption and as the name by which the showcase finds the currency,
    /// so changing it affects the lookup too.
    /// </summary>
    public const string kEnergy = "Energy";
    public const string kTooltipText = "Tooltips turn towards the middle of the screen.";

    /// <summary>The share of the screen's width at which the tooltip target stands.</summary>
    public const float kTargetShare = 0.9f;

    /// <summary>
    /// These fields are null until Build has run, which fills them before it returns the scene; the
    /// private constructor keeps Build the way in.
    /// </summary>
    public Button tooltipTarget = null!;
    public UICountDownTime countdown = null!;
    public UICurrency energy = null!;
    public KitDrawer drawer = null!;

    private OverlaysScene()
    {
    }

    /// <summary>Builds the screen on a new canvas, the balance showing the currency <paramref name="energy"/>.</summary>
    public static OverlaysScene Build(CurrencyId energy)
    {
        var look = UiLook.Default;
        var (canvas, background) = UiKitLayout.TitledScreen("Overlays", "Overlays", look);
        var scene = new OverlaysScene();
        scene.BuildTarget(background, look);
        // Rows are 100 units high, so this one reaches from 560 to 660 and leaves a gap of 20
        // before the energy row at 680.
        scene.countdown = Countdown(Row(background, "Event ends in", 560, look), look);
        scene.BuildEnergy(Row(background, kEnergy, 680, look), energy, look);
        scene.drawer = KitDrawer.Build(canvas);
        return scene;
    }

    private static Image Row(Image background, string name, float top, UiLook look)
    {
        var row = UiFactory.Image(background, name, look.Panel, look.Radius);
        UiKitLayout.Strip(row.RectTransform, top, 100, 36);
        var label = UiFactory.Label(row, name, 30, look.Text, TextAnchor.MiddleLeft, "Name");
        // The left inset clears the round badge, which ends at 28 + 52 = 80, and the right inset
        // leaves room for the value or time.
        label.RectTransform.Fill(left: 100, right: 260);
        return row;
    }

    private static UICountDownTime Countdown(Image row, UiLook look)
    {
        var clock = UiFactory.Image(row, "Clock", look.Header, 26);
        clock.RectTransform.At(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(52, 52));
        var hand = UiFactory.Image(clock, "Hand", look.DarkText, 2);
        hand.RectTransform.At(new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(5, 20));
        var text = UiFactory.Label(row, "", 32, look.Header, TextAnchor.MiddleRight, "Time");
        text.RectTransform.Fill(left: 300, right: 28);
        text.SceneObject.AddComponent<TickInterval>();
        // The component writes its time into the label on the same object, which stays empty until
        // a duration is started.
        var countdown = text.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = text;
        return countdown;
    }

    private void BuildEnergy(Image row, CurrencyId currency, UiLook look)
    {
        Bolt(row, look);
        var value = UiFactory.Label(row, "", 36, look.Text, TextAnchor.MiddleRight, "Value");
        value.bold = true;
        // The right inset of 200 keeps the balance clear of the time box, which takes the last 180
        // units of the row (160 wide, 20 from the edge).
        value.RectTransform.Fill(left: 220, right: 200);
        var grow = UiFactory.Image(row, "Next", look.ListBackground, 14);
        grow.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(160, 56));
        var growText = UiFactory.Label(grow, "", 26, look.Placeholder, name: "Time");
        growText.RectTransform.Fill();
        growText.SceneObject.AddComponent<TickInterval>();
        var growCountdown = growText.SceneObject.AddComponent<UICountDownTime>();
        growCountdown.timeText = growText;
        // The row is switched off while the currency component is added, so that it is not active
        // before its currency, value label and countdown are set. Switching the row on again has
        // to stay last.
        row.SceneObject.SetActive(false);
        energy = row.SceneObject.AddComponent<UICurrency>();
        energy.currencyId = currency;
        energy.valueText = value;
        energy.growCountdown = growCountdown;
        row.SceneObject.SetActive(true);
    }

    /// <summary>A lightning bolt on a round badge: an upper and a lower stroke joined by a bar.</summary>
    private static void Bolt(Image row, UiLook look)
    {
        var badge = UiFactory.Image(row, "Bolt", look.Header, 26);
        badge.RectTransform.At(new Vector2(0, 0.5f), new Vector2(28, 0), new Vector2(52, 52));
        // Offsets are from the badge's centre. The upper stroke spans -1 to 19 in height and the
        // lower one -19 to 1, so both overlap the bar, which spans -3.5 to 3.5, and the three read
        // as one shape.
        foreach (var (position, size) in new[] { (new Vector2(5, 9), new Vector2(8, 20)), (Vector2.Zero, new Vector2(18, 7)), (new Vector2(-5, -9), new Vector2(8, 20)) })
        {
            UiFactory.Image(badge, "Stroke", look.DarkText, 2).RectTransform.At(new Vector2(0.5f, 0.5f), position, size);
        }
    }

    private void BuildTarget(Image background, UiLook look)
    {
        tooltipTarget = UiFactory.Button(background, "Info", "i", look.Button, look);
        tooltipTarget.GetComponentInChildren<TextLabel>()!.fontSize = 44;
        var rect = tooltipTarget.GetComponent<RectTransform>()!;
        // The share is the anchor and, through At, the pivot too, so the button reaches 72 units
        // left and 8 right of that point. The showcase compares the tooltip's pivot with the same
        // constant, so moving the target moves the expected value along.
        rect.At(new Vector2(kTargetShare, 0.5f), new Vector2(0, 130), new Vector2(80, 80));
        var hint = UiFactory.Label(background, "Info at the right edge", 26, look.Placeholder, TextAnchor.MiddleRight, "Hint");
        // With the same pivot share the hint's right end lies 202 units left of the anchor, which
        // leaves 130 units between it and the button.
        hint.RectTransform.At(new Vector2(kTargetShare, 0.5f), new Vector2(-240, 130), new Vector2(380, 50));
    }
}
