using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.view;
using kolra.meta.progress.roads;
using kolra.userdata.stats;

namespace game.lobby.popups;

/// <summary>
/// The trophy road popup in the default look: its title, a close button and the shipped trophy road on cells in the
/// default road look, each step's need also written large beside its plate.
/// </summary>
public static class TrophyRoadPopupLook
{
    public const string kTitleTerm = "TXT_TROPHY_ROAD";

    private static readonly Vector2 s_size = new(680, 1000);

    public static void Register() => PopupDatabase.Register(TrophyRoadPopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, s_size, look);
        root.AddComponent<TrophyRoadPopup>();
        var title = UiFactory.Label(panel, Localization.Get(kTitleTerm), 40, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(s_size.X - 140, 56));
        var close = UiFactory.Button(panel, "Close", "×", look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(1, 1), new Vector2(-20, -20), new Vector2(60, 60));
        close.SceneObject.AddComponent<PopupCloseButton>();
        var column = UiFactory.Element(panel, "Road").At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(s_size.X - 20, s_size.Y - 100));
        StatProgressRoadLook.CellRoad<UIProgressDetailMain>(column, UserStatIds.kRankScore, 0, s_size.Y - 180, BigNeed);
    }

    /// <summary>The step's need in large figures in place of the plate's small ones, under the step's name.</summary>
    private static void BigNeed(UIProgressDetailMain node)
    {
        var plate = node.Transform.Find("Plate")?.SceneObject.GetComponent<RectTransform>() ?? node.Rect;
        node.requireBigValueText = StatProgressRoadLook.Label(plate, 36, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(140, 44));
        node.requireBigValueText.bold = true;
        node.requireValueText?.SceneObject.SetActive(false);
    }
}
