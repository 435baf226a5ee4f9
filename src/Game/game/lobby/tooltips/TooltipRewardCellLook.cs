using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;

namespace game.lobby.tooltips;

/// <summary>The reward cell of the reward tooltips in the default look: a framed icon over its amount, as wide as the cell less 6 units.</summary>
public static class TooltipRewardCellLook
{
    public static DrawnReward Build(Component parent, Vector2 size, UiLook look)
    {
        var cell = UiFactory.Image(parent, "Reward", look.Row, 12);
        cell.RectTransform.At(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        var reward = cell.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(cell, "Icon", Color.White);
        reward.icon.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(60, 60));
        reward.amountText = UiFactory.Label(cell, string.Empty, 22, look.Header, name: "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(size.X - 6, 30));
        reward.prefixX = true;
        return reward;
    }
}
