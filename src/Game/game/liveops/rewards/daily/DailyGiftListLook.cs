using System.Numerics;
using Engine;
using Engine.UI;
using game.lobby.gacha;
using kolra.ui.widgets;

namespace game.liveops.rewards.daily;

/// <summary>
/// The daily gift list in the default look: a vertical recycling list of the seven-day gift group, each row a plate
/// with the day, the quest's words, its login days as a bar and a count, the gift's reward, and the claim button or,
/// once claimed, a done mark.
/// </summary>
public static class DailyGiftListLook
{
    /// <summary>The shipped seven-day gift group.</summary>
    public const int kGiftGroup = 1005;

    public const float kRowHeight = 110;
    public const string kClaim = "Claim";
    public const string kDone = "✓ Done";

    private static readonly Color s_done = new(120, 220, 140);

    /// <summary>Adds the list, filling the parent; it reads the group's gifts when it first shows.</summary>
    public static UIDailyGiftRecycleList Build(RectTransform parent)
    {
        var look = UiLook.Default;
        var scroll = UiFactory.ScrollView(parent, "Gifts", vertical: true, look);
        scroll.GetComponent<RectTransform>()!.Fill();
        var recycling = scroll.SceneObject.AddComponent<RecyclingList>();
        recycling.scrollRect = scroll;
        var holder = Row(parent, look);
        var root = UiFactory.Element(parent, "Gift list").Fill();
        root.SceneObject.SetActive(false);
        var list = root.SceneObject.AddComponent<UIDailyGiftRecycleList>();
        (list.list, list.questGroupId, list.parameters.itemPrefab, list.rowHeight) = (recycling, kGiftGroup, holder, kRowHeight);
        root.SceneObject.SetActive(true);
        return list;
    }

    /// <summary>The row template the list copies.</summary>
    private static DailyGiftViewsHolder Row(RectTransform parent, UiLook look)
    {
        var plate = UiFactory.Image(parent, "Gift", look.Row, 16);
        plate.RectTransform.sizeDelta = new Vector2(0, kRowHeight - 8);
        plate.SceneObject.SetActive(false);
        var gift = plate.SceneObject.AddComponent<UIDailyGift>();
        gift.titleParam = UiFactory.Label(plate, string.Empty, 26, look.Header, TextAnchor.MiddleLeft, "Day");
        gift.titleParam.bold = true;
        gift.titleParam.RectTransform.At(new Vector2(0, 1), new Vector2(18, -10), new Vector2(110, 34));
        gift.nameText = UiFactory.Label(plate, string.Empty, 22, look.Text, TextAnchor.MiddleLeft, "Name");
        gift.nameText.RectTransform.At(new Vector2(0, 1), new Vector2(130, -10), new Vector2(250, 34));
        var bar = UiFactory.Slider(plate, "Login days", look);
        bar.interactable = false;
        bar.handleRect!.SceneObject.SetActive(false);
        bar.GetComponent<RectTransform>()!.At(new Vector2(0, 0), new Vector2(18, 18), new Vector2(290, 20));
        gift.progressor = bar;
        var count = UiFactory.Label(plate, string.Empty, 20, look.Text, name: "Count");
        count.RectTransform.At(new Vector2(0, 0), new Vector2(314, 14), new Vector2(70, 28));
        gift.progress = plate.SceneObject.AddComponent<UIProgress>();
        gift.progress.progressText = count;
        var reward = GatchaLooks.Prize(plate, 84, look);
        reward.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(84, 84));
        gift.rewardsContainer = reward;
        var claim = UiFactory.Button(plate, "Claim", kClaim, look.Button, look);
        claim.GetComponent<RectTransform>()!.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(120, 60));
        gift.claimButton = claim;
        gift.hideClaimButtonWhenClaimed = true;
        var done = UiFactory.Label(plate, kDone, 26, s_done, name: "Claimed");
        done.bold = true;
        done.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(120, 60));
        gift.claimedNode = done.SceneObject;
        return plate.SceneObject.AddComponent<DailyGiftViewsHolder>();
    }
}
