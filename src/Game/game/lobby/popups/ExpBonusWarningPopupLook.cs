/*
 * Registers and builds the view that ExpBonusWarningPopup drives. RegisterOnce has to run before
 * the popup is shown, and Build then creates the panel and hands the view its hours label and two
 * countdowns. Those labels start empty, since the view fills in the hours and starts the
 * countdowns in its OnShow.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra;
using kolra.ui.widgets;
using kolra.util;

namespace game.lobby.popups;

/// <summary>The bonus warning's look: a title and notice, the hours added, the two countdowns under their captions and a close button.</summary>
public static class ExpBonusWarningPopupLook
{
    public const string kTitleTerm = "popup.exp-bonus.title";
    public const string kTextTerm = "popup.exp-bonus.text";
    public const string kCurrentCaption = "Running bonus ends in";
    public const string kTotalCaption = "With the new hours";

    public static void RegisterOnce()
    {
        // Show calls this each time, so the check keeps the dialog from being registered again.
        if (!PopupDatabase.Contains(ExpBonusWarningPopup.kPopupName))
        {
            PopupDatabase.Register(ExpBonusWarningPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (popup, panel) = UiFactory.Popup(root, new Vector2(620, 440), look);
        var view = root.AddComponent<ExpBonusWarningPopup>();
        var title = UiFactory.Label(panel, TextHelpers.Translate(kTitleTerm, false), 36, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(580, 46));
        var text = UiFactory.Label(panel, TextHelpers.Translate(kTextTerm, false), 22, look.Text, name: "Notice");
        text.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(560, 60));
        view.bonusTimeText = UiFactory.Label(panel, string.Empty, 40, new Color(255, 200, 70), name: "Hours added");
        view.bonusTimeText.bold = true;
        view.bonusTimeText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -136), new Vector2(300, 50));
        // The boxes are 270 wide and centred 150 to either side of the middle, so they span -285
        // to -15 and 15 to 285: a gap of 30 between them and 25 left at each edge of the 620
        // panel. With 2 h running and 3 h added, the view starts this one at 7200 s and the next
        // at 18000 s.
        view.curBonusTime = Countdown(panel, kCurrentCaption, -150);
        view.totalBonusTime = Countdown(panel, kTotalCaption, 150);
        var close = UiFactory.Button(panel, "Close", TextHelpers.Translate(ScriptTerms.TXT_OK, false), look.Button, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(200, 60));
        // Hides through the popup captured from the factory, so the button needs no reference to
        // the view.
        close.Clicked += () => popup.Hide();
    }

    /// <summary>
    /// The caption is also the box's name, so two countdowns with the same caption would share a
    /// name under the panel.
    /// </summary>
    private static UICountDownTime Countdown(Component panel, string caption, float x)
    {
        var look = UiLook.Default;
        var box = UiFactory.Image(panel, caption, look.Row, 12);
        box.RectTransform.At(new Vector2(0.5f, 1), new Vector2(x, -200), new Vector2(270, 120));
        var label = UiFactory.Label(box, caption, 20, look.Text, name: "Caption");
        label.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(250, 30));
        var time = UiFactory.Label(box, string.Empty, 34, look.Header, name: "Time");
        time.bold = true;
        time.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 14), new Vector2(250, 50));
        time.SceneObject.AddComponent<TickInterval>();
        var countdown = time.SceneObject.AddComponent<UICountDownTime>();
        // Ties the countdown to its label; the view holds only the countdown and never touches
        // this label itself.
        countdown.timeText = time;
        return countdown;
    }
}
