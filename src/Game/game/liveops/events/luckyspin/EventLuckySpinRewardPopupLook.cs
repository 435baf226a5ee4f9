/*
 * Builds the won-prize popup and connects its parts to EventLuckySpinRewardPopup. That popup's
 * Show calls RegisterOnce before queueing, so the database knows how to build the name by the time
 * it is asked for. The labels and pictures start empty, and OnShow fills them from the won entry
 * each time.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace game.liveops.events.luckyspin;

/// <summary>Builds the won-prize popup: a title ribbon, a glowing disc behind the drawn prize, its name and amount, and a collect button.</summary>
public static class EventLuckySpinRewardPopupLook
{
    public const string kTitle = "YOU WON";
    public const string kCollect = "Collect";

    private static readonly Vector2 s_size = new(460, 460);
    private static readonly Color s_ribbon = new(170, 90, 230);
    private static readonly Color s_glow = new(255, 214, 90, 90);

    public static void RegisterOnce()
    {
        // Keeps repeated calls from registering again; a look already stored under this name stays
        // in place.
        if (!PopupDatabase.Contains(EventLuckySpinRewardPopup.kPopupName))
        {
            PopupDatabase.Register(EventLuckySpinRewardPopup.kPopupName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, s_size, look);
        var popup = root.AddComponent<EventLuckySpinRewardPopup>();
        var ribbon = UiFactory.Image(panel, "Title", s_ribbon, 16);
        ribbon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(s_size.X - 60, 60));
        var title = UiFactory.Label(ribbon, kTitle, 34, Color.White);
        title.bold = true;
        title.RectTransform.Fill();
        var glow = UiFactory.Image(panel, "Glow", s_glow, 90);
        glow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -100), new Vector2(180, 180));
        popup.rewardIcon = UiFactory.Image(glow, "Icon", Color.White);
        popup.rewardIcon.RectTransform.Fill(30, 30, 30, 30);
        // OnShow turns the icon on only when the entry has a picture, so no blank white square
        // shows before that.
        popup.rewardIcon.SceneObject.SetActive(false);
        // The width is also an input: OnShow passes sizeDelta.X, here 110, to ItemIcon.Redraw as
        // the drawing size.
        popup.rewardArt = UiFactory.Element(glow, "Prize").At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110, 110));
        popup.rewardName = UiFactory.Label(panel, string.Empty, 30, look.Header, name: "Name");
        popup.rewardName.bold = true;
        popup.rewardName.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -292), new Vector2(s_size.X - 40, 40));
        popup.rewardAmount = UiFactory.Label(panel, string.Empty, 30, look.Text, name: "Amount");
        // The column is tight: the name takes 292 to 332 from the top, the amount 334 to 374, and
        // the button begins at 460 - 22 - 64 = 374, so a taller label needs a larger panel.
        popup.rewardAmount.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -334), new Vector2(s_size.X - 40, 40));
        popup.closeButton = UiFactory.Button(panel, "Collect", kCollect, look.Button, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 22), new Vector2(220, 64));
    }
}
