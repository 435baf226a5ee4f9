using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.rewards.online;
using kolra.ui.meta.quests;
using kolra.ui.tabs;
using kolra.ui.widgets;

namespace game.liveops.quests;

/// <summary>
/// The ranking quests' page of the periodic-quest popup in the default look: the week's renewal countdown over the
/// ranking quests in a scrolling column, each row with its title, progress bar and count, and at its right the chest
/// it pays, a claim button while it can be claimed, or a "Done" tick with the countdown to the renewal once claimed.
/// </summary>
public static class LeaderboardQuestPageLook
{
    public const string kTitle = "Ranking";
    public const string kRenewsIn = "Renews in";

    private static readonly Color s_done = new(140, 220, 140);
    private static readonly Color s_gold = new(255, 196, 84);

    /// <summary>The page under <paramref name="pages"/>, its quests bound by the ranking group's view.</summary>
    public static UITabContent Page(RectTransform pages, UiLook look)
    {
        var (page, content, countdown, list) = QuestListLook.Page(pages, kTitle, look);
        Row(list, look);
        var group = page.SceneObject.AddComponent<UIQuestGroup>();
        (group.groupId, group.questContainer, group.refeshTimeText, group.statusSorting) =
            (PeriodicQuestNames.kLeaderboardGroup, list.SceneObject, countdown, true);
        return content;
    }

    /// <summary>The row the group's list copies.</summary>
    private static void Row(RectTransform list, UiLook look)
    {
        var view = QuestListLook.Row<UILeaderboardQuest>(list, "Ranking quest", 340, look);
        var plate = view.GetComponent<Image>()!;
        view.chestIcon = Chest(plate).SceneObject;
        var claimNode = UiFactory.Element(plate, "Claim node").At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(120, 60));
        var claim = UiFactory.Button(claimNode, "Claim", "Claim", look.Button, look);
        claim.GetComponent<RectTransform>()!.Fill();
        view.claimButton = claim;
        view.claimNode = claimNode.SceneObject;
        var claimed = UiFactory.Element(plate, "Claimed").At(new Vector2(1, 0.5f), new Vector2(-16, 0), new Vector2(130, 90));
        var done = UiFactory.Label(claimed, "✓ Done", 26, s_done, name: "Done");
        done.bold = true;
        done.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -2), new Vector2(130, 30));
        var renews = UiFactory.Label(claimed, kRenewsIn, 18, look.Text, name: "Renews in");
        renews.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -34), new Vector2(130, 22));
        view.countDownTime = OnlineRewardLooks.Countdown(claimed, 20, s_gold);
        view.countDownTime.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 1), new Vector2(0, -58), new Vector2(130, 26));
        view.claimedNode = claimed.SceneObject;
    }

    /// <summary>The chest the quest pays: a box with its lid and a gold clasp, placed left of the claim place.</summary>
    private static Image Chest(Image plate)
    {
        var box = UiFactory.Image(plate, "Chest", new Color(176, 102, 48), 10);
        box.raycastTarget = false;
        box.RectTransform.At(new Vector2(1, 0.5f), new Vector2(-156, 0), new Vector2(60, 50));
        var lid = UiFactory.Image(box, "Lid", new Color(120, 64, 30), 4);
        lid.raycastTarget = false;
        lid.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(60, 5));
        var clasp = UiFactory.Image(box, "Clasp", s_gold, 3);
        clasp.raycastTarget = false;
        clasp.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -11), new Vector2(12, 15));
        return box;
    }
}
