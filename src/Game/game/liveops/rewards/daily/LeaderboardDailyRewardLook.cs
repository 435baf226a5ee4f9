/*
 * Builds the leaderboard's daily gold box in code and wires its parts into a
 * LeaderboardDailyReward, which does the work at run time. Build only creates and places the
 * parts; the component writes the amount when enabled and switches the parts by claim status. The
 * frame is still inactive on return, so neither happens until it is activated.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using game.core;
using game.shop;
using kolra;
using kolra.ui.widgets;

namespace game.liveops.rewards.daily;

/// <summary>The daily gold box in the default look: a gold icon and amount, a claim button, and the claimed mark with the countdown.</summary>
public static class LeaderboardDailyRewardLook
{
    /// <summary>The box's width.</summary>
    public const float kWidth = 400;

    private static readonly Color s_done = new(120, 220, 140);

    /// <summary>Adds the box to the parent at the position; it shows once its fields are set.</summary>
    public static LeaderboardDailyReward Build(Component parent, Vector2 anchor, Vector2 position)
    {
        var look = UiLook.Default;
        var frame = UiFactory.Image(parent, "Daily gold", look.Panel, 16);
        frame.RectTransform.At(anchor, position, new Vector2(kWidth, 200));
        // Inactive before the component is added, so its OnEnable cannot run while the label,
        // button and countdown fields are still null.
        frame.SceneObject.SetActive(false);
        var box = frame.SceneObject.AddComponent<LeaderboardDailyReward>();
        var title = UiFactory.Label(frame, "Daily reward", 28, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(kWidth - 20, 36));
        ItemIcon.Draw(UiFactory.Element(frame, "Icon").At(new Vector2(0, 0.5f), new Vector2(30, 4), new Vector2(70, 70)), ItemType.IGC, 70);
        // Left empty here; OnEnable writes the amount with a plus sign, so 50 gold reads "+50".
        box.rewardValue = UiFactory.Label(frame, string.Empty, 36, look.Header, TextAnchor.MiddleLeft, "Amount");
        box.rewardValue.RectTransform.At(new Vector2(0, 0.5f), new Vector2(110, 4), new Vector2(160, 50));
        box.claimRewardBtn = UiFactory.Button(frame, "Claim", "Claim", look.Button, look);
        box.claimRewardBtn.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-20, 4), new Vector2(130, 60));
        var dot = UiFactory.Image(box.claimRewardBtn.GetComponent<RectTransform>()!, "Dot", new Color(230, 60, 60), 10);
        dot.RectTransform.At(new Vector2(1, 1), new Vector2(4, 4), new Vector2(20, 20));
        box.canClaimObj = dot.SceneObject;
        var claimed = UiFactory.Label(frame, "Claimed", 26, s_done, name: "Claimed");
        // Same anchor, offset and size as the claim button: the status shows one or the other,
        // never both.
        claimed.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-20, 4), new Vector2(130, 60));
        box.claimedBtn = claimed.SceneObject;
        var time = UiFactory.Label(frame, string.Empty, 22, look.Text, name: "Next");
        time.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(kWidth - 20, 30));
        time.SceneObject.AddComponent<TickInterval>();
        box.countDownTime = time.SceneObject.AddComponent<UICountDownTime>();
        box.countDownTime.timeText = time;
        // The countdown's own object is the group, so ShowStatus activates it before restarting
        // the time, and a regained focus restarts it only while it is active.
        box.timeCountGroup = time.SceneObject;
        return box;
    }
}
