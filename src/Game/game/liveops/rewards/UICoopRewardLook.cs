using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;

namespace game.liveops.rewards;

/// <summary>Builds the co-op match's reward panel: a drawn CGC gem, the CGC earned so far and the next wave's addition beside it.</summary>
public static class UICoopRewardLook
{
    public static readonly Vector2 kSize = new(184, 60);

    private static readonly Color s_back = new(20, 30, 60, 200);
    private static readonly Color s_cgc = new(120, 230, 255);
    private static readonly Color s_add = new(140, 240, 140);

    /// <summary>The panel at the anchor of the parent, at the offset.</summary>
    public static UICoopReward Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var back = UiFactory.Image(parent, "Co-op reward", s_back, 14);
        back.RectTransform.At(anchor, position, kSize);
        back.raycastTarget = false;
        var icon = UiFactory.Element(back, "Icon").At(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(44, 44));
        ItemIcon.Draw(icon, ItemType.ECGC, 44);
        var reward = back.SceneObject.AddComponent<UICoopReward>();
        reward.cgcText = UiFactory.Label(back, "0", 30, s_cgc, TextAnchor.MiddleLeft, "Earned");
        reward.cgcText.bold = true;
        reward.cgcText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(58, 0), new Vector2(60, 50));
        UiFactory.Label(back, "+", 24, s_add, TextAnchor.MiddleRight, "Plus").RectTransform.At(new Vector2(1, 0.5f), new Vector2(-66, 0), new Vector2(20, 50));
        reward.addText = UiFactory.Label(back, "0", 24, s_add, TextAnchor.MiddleLeft, "Next wave");
        reward.addText.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(58, 50));
        return reward;
    }
}
