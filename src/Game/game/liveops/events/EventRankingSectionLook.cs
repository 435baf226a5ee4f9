using System.Numerics;
using Engine;
using Engine.UI;
using game.battle.modes.worldboss;
using game.liveops.events.leaderboard;

namespace game.liveops.events;

/// <summary>
/// Draws the event page's ranking section: the event's leaderboard, which is the world boss leaderboard of best
/// scores the backend keeps (the podium, the places after it and the player's own row), loaded each time the section
/// shows unless its last load is fresh, and a button that lists the rank rewards with the player's place marked.
/// </summary>
public static class EventRankingSectionLook
{
    public const string kViewName = "event-ranking";
    public const string kRewardsButton = "Rank rewards";
    private const float kListTop = -470;
    private const float kListHeight = 360;
    private const float kOwnRowTop = -845;

    public static WorldBossLeaderboard Build(RectTransform section)
    {
        var look = UiLook.Default;
        var panel = UiFactory.Image(section, "Ranking panel", look.Panel, look.Radius);
        panel.RectTransform.Fill();
        panel.SceneObject.AddComponent<UiView>().viewName = kViewName;
        var board = WorldBossLeaderboardLook.Build(panel, kListTop, kListHeight, kOwnRowTop, look);
        board.leaderboardList!.parent = board;
        board.leaderboardList.SceneObject.SetActive(true);
        var rewards = UiFactory.Button(panel, kRewardsButton, kRewardsButton, look.SecondaryButton, look with { FontSize = 24 });
        rewards.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 24), new Vector2(240, 70));
        rewards.Clicked += () => EventLeaderboardRewardInfoPopup.Show(board.myRank);
        return board;
    }
}
