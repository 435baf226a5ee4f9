/*
 * Builds the emoji picker's objects in code and registers that builder under the tooltip's name.
 * Build frames a panel, adds the EmojiTooltip component to the root, and gives it the transform of
 * the grid that holds the buttons.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.social.emoji;

/// <summary>The in-match emoji picker's look, registered in the popup database: a frame holding a grid of four emoji buttons a row; a tap elsewhere hides it.</summary>
public static class EmojiTooltipLook
{
    public const float kCell = 84;

    public static void Register()
    {
        if (!PopupDatabase.Contains(EmojiTooltip.kTooltipName))
        {
            PopupDatabase.Register(EmojiTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        // Sized for two rows of four cells with a gap of 10 around each: 4 * 84 + 5 * 10 = 386
        // wide and 2 * 84 + 3 * 10 = 198 high.
        var panel = TooltipFrame.Build(root, new Vector2(4 * kCell + 5 * 10, 2 * kCell + 3 * 10), look);
        var tooltip = root.AddComponent<EmojiTooltip>();
        tooltip.offset = new Vector2(0, 70);
        var group = UiFactory.Element(panel, "Emoji buttons").Fill(10, 10, 10, 10);
        var grid = group.SceneObject.AddComponent<GridLayoutGroup>();
        (grid.cellSize, grid.spacing, grid.constraint, grid.constraintCount) = (new Vector2(kCell), new Vector2(10), GridConstraint.FixedColumnCount, 4);
        tooltip.emojisGroupTrans = group.Transform;
        BuildButton(group, look);
    }

    private static void BuildButton(RectTransform group, UiLook look)
    {
        var back = UiFactory.Image(group, "Emoji button", look.Row, kCell / 2);
        var view = back.SceneObject.AddComponent<EmojiActiveButton>();
        view.button = back.SceneObject.AddComponent<Button>();
        view.button.targetGraphic = back;
        view.emojiIcon = UiFactory.Image(back, "Icon", Color.White, 0);
        // The icon covers most of the button, so it is kept out of raycasts and taps land on the
        // background image.
        view.emojiIcon.raycastTarget = false;
        view.emojiIcon.RectTransform.Fill(6, 6, 6, 6);
    }
}
