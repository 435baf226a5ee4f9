using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.lobby.tooltips;

/// <summary>The level reward tooltip's look, registered in the popup database: one line of description in a frame; a tap elsewhere hides it.</summary>
public static class UserLevelTooltipLook
{
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(UserLevelTooltip.kTooltipName))
        {
            PopupDatabase.Register(UserLevelTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var panel = TooltipFrame.Build(root, new Vector2(320, 80), look);
        var tooltip = root.AddComponent<UserLevelTooltip>();
        tooltip.offset = new Vector2(20, 60);
        tooltip.description = UiFactory.Label(panel, "", 26, look.Header, name: "Description");
        tooltip.description.bold = true;
        tooltip.description.RectTransform.Fill(left: 12, right: 12, top: 8, bottom: 8);
    }
}
