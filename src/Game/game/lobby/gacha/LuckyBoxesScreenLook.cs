using System.Numerics;
using Engine;
using Engine.UI;
using kolra.meta.gacha;

namespace game.lobby.gacha;

/// <summary>
/// The lucky boxes' screen: its title and the time left, the nine boxes in a three-by-three grid (a closed box is a
/// wrapped gift to press, an opened one shows its prize's icon and amount), the price of opening a box and a close
/// button.
/// </summary>
public static class LuckyBoxesScreenLook
{
    public const string kTitle = "Lucky boxes";
    public const string kOpenPrice = "Open a box";
    public const string kClose = "Close";

    public static readonly Vector2 kCellSize = new(170, 170);

    private static readonly Color s_opened = new(236, 226, 196);

    public static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var (_, panel) = UiFactory.Popup(root, new Vector2(640, 900), look);
        root.AddComponent<GatchaPopup>();
        var countDown = GatchaLooks.Heading(panel, kTitle, look);

        var grid = UiFactory.Element(panel, "Boxes").At(new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(3 * kCellSize.X + 32, 3 * kCellSize.Y + 32));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        (layout.cellSize, layout.spacing, layout.constraint, layout.constraintCount) = (kCellSize, new Vector2(16, 16), GridConstraint.FixedColumnCount, 3);
        grid.SceneObject.SetActive(false);
        var controller = grid.SceneObject.AddComponent<UILuckyBoxesController>();
        controller.boxContainer = grid.Transform;
        controller.countDownTime = countDown;
        controller.opener = new LobbyBoxOpener();
        Box(grid, look);

        var label = UiFactory.Label(panel, kOpenPrice, 28, look.Text, TextAnchor.MiddleRight, "Open price");
        label.RectTransform.At(new Vector2(0.5f, 0), new Vector2(-110, 120), new Vector2(220, 44));
        controller.price = GatchaLooks.Price(panel, new Vector2(0.5f, 0), new Vector2(74, 120), 40, look);
        var close = UiFactory.Button(panel, "Close", kClose, look.SecondaryButton, look);
        close.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 64));
        close.SceneObject.AddComponent<PopupCloseButton>();
        grid.SceneObject.SetActive(true);
    }

    /// <summary>The box every lucky box copies: a gift while closed, its prize on a light card once opened.</summary>
    private static void Box(RectTransform grid, UiLook look)
    {
        var frame = UiFactory.Image(grid, "Box", look.PanelBorder, 20);
        frame.RectTransform.sizeDelta = kCellSize;
        var body = UiFactory.Image(frame, "Body", look.Row, 16);
        body.RectTransform.Fill(5, 5, 5, 5);
        var box = frame.SceneObject.AddComponent<UILuckyBox>();
        box.openButton = frame.SceneObject.AddComponent<Button>();
        box.openButton.targetGraphic = body;
        box.closeNode = GatchaLooks.GiftMark(body, 120).SceneObject;
        var opened = UiFactory.Image(body, "Opened", s_opened, 14);
        opened.raycastTarget = false;
        opened.RectTransform.Fill(6, 6, 6, 6);
        box.reward = GatchaLooks.Prize(opened, 120, look with { Text = look.DarkText });
        box.openedNode = opened.SceneObject;
    }
}
