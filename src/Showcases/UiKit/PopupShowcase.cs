/*
 * Exercises the popup queue and the recycling list together, over a plain backdrop made by
 * BuildScreen. Build registers the popup templates first, since the steps ask the queue for popups
 * by those names. The first step fills the shared locals for the popup and its view, and the later
 * steps type, claim, scroll and check through them. The confirmation is queued last, while the
 * rewards popup is still open, so that the final check can see it waiting.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Showcases.UiKit;

/// <summary>
/// A rewards popup from the popup queue over a game screen: a recycling list of rewards, a name field and buttons,
/// all in the current language; then a confirmation queued behind it.
/// </summary>
public sealed class PopupShowcase : Showcase
{
    public override string Name => "ui/popup";
    public override string Description => "A rewards popup from the popup queue over a game screen, with a confirmation queued behind it.";

    public override void Build(Scene scene)
    {
        // Keeps a language that is already chosen, and picks the default one only when its
        // resource exists.
        if (Localization.CurrentLanguage.Length == 0 && Resources.Exists($"{Localization.Folder}/{Localization.DefaultLanguage}"))
        {
            Localization.SetLanguage(Localization.DefaultLanguage);
        }
        RewardsPopupTemplate.Register();
        BuildScreen();
        var popups = UiSystem.Require().Popups;
        // Captured by the steps below and null until the step that assigns each has run, so the
        // order of the steps cannot be changed freely.
        UiPopup? rewards = null;
        UiPopup? confirm = null;
        RewardsPopupView? view = null;

        Step("show the rewards popup from the queue", () =>
        {
            rewards = popups.GetPopup(RewardsPopupTemplate.Rewards)!;
            view = rewards.GetComponent<RewardsPopupView>();
            popups.Show(rewards, addToQueue: true);
        });
        WaitUntil("it has finished showing", () => rewards!.Visibility == ViewVisibility.Visible, 120);
        // The upper bound shows that the list makes cells for the visible rows instead of one for
        // each day.
        Assert("the list shows only the rows in view", () => view!.list!.ActiveCells.Count is > 0 and < 12);
        Step("type a hero name", () =>
        {
            view!.nameField!.Focus();
            view.nameField.text = "Aria Stormblade";
        });
        // Cells are keyed by a zero-based row index, so key 1 is day two, and the claimed set
        // checked next holds 1 and not 2.
        Step("claim day two with its button", () => view!.list!.ActiveCells[1].GetComponent<RewardRowCell>()!.claimButton!.Click());
        Assert("day two is claimed", () => view!.Claimed.SetEquals(new[] { 1 }));
        Step("scroll down the list", () => view!.list!.scrollRect!.verticalNormalizedPosition = 0.5f);
        // Halfway down, the row of the middle day has to be among the active cells, while the
        // total ever created stays below 14; a list that built new cells on scrolling would exceed
        // that.
        Assert("cells were reused, not made per row", () => view!.list!.CreatedCells < 14 && view.list.ActiveCells.ContainsKey(RewardsPopupView.Days / 2));
        Step("scroll back to the top", () => view!.list!.scrollRect!.verticalNormalizedPosition = 1);
        Step("queue a confirmation behind it", () =>
        {
            confirm = popups.GetPopup(RewardsPopupTemplate.Confirm)!;
            popups.Show(confirm, addToQueue: true);
        });
        WaitFrames("let the queue settle", 10);
        // The count is expected to be 1 while two popups were queued, because the one already
        // showing no longer counts as waiting.
        Assert("the confirmation waits its turn", () => popups.QueueCount == 1 && !confirm!.IsVisible && rewards!.IsVisible);
    }

    private static void BuildScreen()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Screen");
        var background = UiFactory.Image(canvas, "Background", new Color(22, 28, 46));
        background.RectTransform.Fill();
        var glow = UiFactory.Image(background, "Glow", new Color(48, 60, 104), 300);
        glow.RectTransform.At(new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(640, 640));
        var bar = UiFactory.Image(background, "Top bar", look.Panel, 0);
        bar.RectTransform.At(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(720, 110));
        var title = UiFactory.Label(bar, "", 44, look.Header);
        title.bold = true;
        // In the bar of 110 units the title takes 14 to 70 and the hint below it 70 to 102, so the
        // two bands meet without overlapping.
        title.RectTransform.Fill(top: 14, bottom: 40);
        title.SceneObject.AddComponent<LocalizedText>().term = "showcase.title";
        var hint = UiFactory.Label(bar, "", 24, look.Text);
        hint.RectTransform.Fill(top: 70, bottom: 8);
        hint.SceneObject.AddComponent<LocalizedText>().term = "showcase.hint";
        var play = UiFactory.Button(background, "Play", "▶", look.Button, look);
        play.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(320, 110));
    }
}
