using System.Numerics;
using Engine;
using Engine.UI;
using game.shop;
using kolra;
using kolra.ui.meta.rewards;
using kolra.ui.widgets;

namespace game.liveops.rewards.online;

/// <summary>The pieces the online-time button and popup share: a reward view and a ticking countdown label.</summary>
public static class OnlineRewardLooks
{
    public static readonly Color kGlow = new(255, 214, 90);

    public const string kInfoName = "Reward info";

    /// <summary>A reward entry view: the entry's icon with its amount beside it, and when asked an info button for the entry's tooltip.</summary>
    public static UIReward Reward(Component parent, Vector2 anchor, Vector2 position, UiLook look, bool info = false)
    {
        var root = UiFactory.Element(parent, "Reward").At(anchor, position, new Vector2(116, 48));
        var reward = root.SceneObject.AddComponent<DrawnReward>();
        reward.icon = UiFactory.Image(root, "Icon", Color.White);
        reward.icon.raycastTarget = false;
        reward.icon.RectTransform.At(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(44, 44));
        reward.prefixX = true;
        reward.amountText = UiFactory.Label(root, string.Empty, 24, look.Text, TextAnchor.MiddleLeft, "Amount");
        reward.amountText.bold = true;
        reward.amountText.RectTransform.At(new Vector2(0, 0.5f), new Vector2(50, 0), new Vector2(70, 44));
        if (info)
        {
            reward.infoButton = UiFactory.Button(root, kInfoName, "i", look.Button, look with { FontSize = 18 });
            reward.infoButton.GetComponent<RectTransform>()!.At(new Vector2(0, 1), new Vector2(-10, 10), new Vector2(26, 26));
            reward.infoButton.Clicked += reward.OnInfoClick;
        }
        return reward;
    }

    /// <summary>A label that counts down once a countdown is started on it.</summary>
    public static UICountDownTime Countdown(Component parent, float size, Color color)
    {
        var label = UiFactory.Label(parent, string.Empty, size, color, name: "Time");
        label.SceneObject.AddComponent<TickInterval>();
        var countdown = label.SceneObject.AddComponent<UICountDownTime>();
        countdown.timeText = label;
        return countdown;
    }
}
