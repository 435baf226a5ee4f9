/*
 * Builds a whole screen in code: Build creates a canvas, puts this component on its background and
 * hangs the bar, counter, status line and drop point below it. The counter and the drop point are
 * wired while inactive and switched on last, so their components are enabled with their fields
 * already set. The collect handler shares the counter with the Gold property and aims its icons at
 * that counter's icon.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.rewards;
using kolra.ui.widgets;
using kolra.userdata.currencies;

namespace game.liveops.rewards;

/// <summary>
/// The reward popup showcase's screen: a top bar with the gold counter, whose collect handler drops gold icons from
/// the middle of the screen and flies them to the counter's icon (slowly, to be watched), which bumps while the
/// count goes up.
/// </summary>
public sealed class RewardPopupScreen : Component
{
    /// <summary>
    /// Null until Build assigns it, as are the other two properties; adding the component by hand
    /// leaves them all unset.
    /// </summary>
    public UICurrency Gold { get; private set; } = null!;

    public CollectCurrencyHandler GoldCollect { get; private set; } = null!;

    /// <summary>
    /// Starts empty; Build only places it, and the caller writes the text.
    /// </summary>
    public TextLabel Status { get; private set; } = null!;

    /// <summary>
    /// Each call makes a new canvas, and only the id of the definition is read, so it must not be
    /// null.
    /// </summary>
    public static RewardPopupScreen Build(CurrencyDefinition gold)
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Rewards");
        var background = UiFactory.Image(canvas, "Background", new Color(28, 40, 70));
        background.RectTransform.Fill();
        var screen = background.SceneObject.AddComponent<RewardPopupScreen>();
        var bar = UiFactory.Image(background, "Top bar", look.Panel);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(Screen.DefaultWidth, 120));
        var title = UiFactory.Label(bar, "Rewards", 44, look.Header, TextAnchor.MiddleLeft);
        title.bold = true;
        title.RectTransform.Fill(left: 30, right: 300);
        screen.Status = UiFactory.Label(background, "", 28, look.Text, name: "Status");
        screen.Status.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(680, 40));

        var counter = UiFactory.Image(bar, "Gold counter", look.ListBackground, look.Radius);
        counter.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(240, 76));
        // Switched off before UICurrency is added, because that component needs its currency id,
        // icon and label before it is enabled.
        counter.SceneObject.SetActive(false);
        var icon = UiFactory.Image(counter, "Icon", Color.White);
        icon.RectTransform.At(new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(60, 60));
        screen.Gold = counter.SceneObject.AddComponent<UICurrency>();
        screen.Gold.currencyId = new CurrencyId(gold.id);
        screen.Gold.icon = icon;
        screen.Gold.valueText = UiFactory.Label(counter, "", 34, look.Text, TextAnchor.MiddleLeft, "Value");
        screen.Gold.valueText.bold = true;
        screen.Gold.valueText.RectTransform.Fill(left: 84, right: 12);

        // The icons start here, 60 units above the centre of the background.
        var origin = UiFactory.Element(background, "Gold drop").At(new Vector2(0.5f, 0.5f), new Vector2(0, 60), new Vector2(10, 10));
        origin.SceneObject.SetActive(false);
        var drop = origin.SceneObject.AddComponent<AnimDropConfig>();
        drop.target = icon.Transform;
        drop.bumpTarget = true;
        drop.dropDuration = new global::kolra.data.Range(1, 1.4f);
        drop.flyDuration = new global::kolra.data.Range(1, 1.4f);
        screen.GoldCollect = origin.SceneObject.AddComponent<CollectCurrencyHandler>();
        screen.GoldCollect.animConfig = drop;
        screen.GoldCollect.uiCurrency = screen.Gold;
        // The counter goes live before the handler that refers to it.
        counter.SceneObject.SetActive(true);
        origin.SceneObject.SetActive(true);
        return screen;
    }
}
