using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.overlays;

namespace game.social.ranking;

/// <summary>The opponent rank tooltip's look, registered in the popup database: a rank widget in a frame; a tap elsewhere hides it.</summary>
public static class OpponentRankTooltipLook
{
    public static void RegisterOnce()
    {
        if (!PopupDatabase.Contains(OpponentRankTooltip.kTooltipName))
        {
            PopupDatabase.Register(OpponentRankTooltip.kTooltipName, Build);
        }
    }

    private static void Build(SceneObject root)
    {
        var panel = TooltipFrame.Build(root, new Vector2(300, 90), UiLook.Default);
        var tooltip = root.AddComponent<OpponentRankTooltip>();
        tooltip.offset = new Vector2(20, 60);
        tooltip.rankDetail = UIUserRankLook.Build(panel, new Vector2(0.5f), Vector2.Zero, new Vector2(270, 70));
    }
}
