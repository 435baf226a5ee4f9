/*
 * Builds the labels and the close button of the reward popup and hands them to its component,
 * which fills the texts in SetParams and hooks the button in Start. Register does not look for an
 * earlier registration; EventLeaderboardRewardInfoPopup.Show does so before calling it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The leaderboard reward popup in the default look, registered in the popup database: a title, the place, the brackets and a close button.</summary>
public static class EventLeaderboardRewardInfoPopupLook
{
    public static void Register() => PopupDatabase.Register(EventLeaderboardRewardInfoPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(640, 480), look);
        var popup = root.AddComponent<EventLeaderboardRewardInfoPopup>();
        var title = UiFactory.Label(panel, "Leaderboard rewards", 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -36), new Vector2(600, 60));
        // Starts empty, because the place is known only when SetParams receives it.
        popup.rankText = UiFactory.Label(panel, string.Empty, 28, look.Text, name: "Place");
        popup.rankText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(600, 44));
        popup.bracketsText = UiFactory.Label(panel, string.Empty, 24, look.Text, TextAnchor.UpperLeft, "Brackets");
        // A bracket lists its rewards on one line, so a long list has to wrap within the label's
        // width of 580.
        popup.bracketsText.wrap = true;
        popup.bracketsText.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -240), new Vector2(580, 220));
        popup.closeButton = UiFactory.Button(panel, "Close", "Close", look.SecondaryButton, look);
        popup.closeButton.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 70));
    }
}
