using Backend.Contract.Records;
using Engine.UI;
using game.battle.modes.worldboss;
using game.liveops.events.leaderboard;
using game_service;
using kolra.userdata.stats;

namespace game.competition;

/// <summary>
/// The leaderboard list of the world boss end view: a recycling list of the board's places from the fourth on (item
/// i shows record i + 3, at place i + 4), which also scrolls by hand. It loads when it starts and each time
/// it is enabled again, then plays the climb on real time: a player in the first five places takes the short way
/// (after 2.5 s the own row flies to its podium slot or row and lands); any other player takes the long way (the
/// list starts at the bottom, and after 2.5 s runs up to the player's place over 2.5 s, ending at the top for a
/// player absent from the board).
/// </summary>
public sealed class EndGameLeaderboardList : EndGameClimbingList<EventLeaderboardData, EndGameLeaderboardViewsHolder>
{
    public const float kWaitSeconds = 2.5f;
    public const float kRunSeconds = 2.5f;
    public const int kShortWayPlace = 4;

    public EndWorldBossView? parent;

    public EndGameLeaderboardList() : base(64)
    {
    }

    /// <summary>Row k of those in view, counted from 0; none beyond them.</summary>
    public UIEventLeaderboardSlot? Slot(int k) => Row(k)?.Slot;

    /// <summary>Has the view load the board, shows it from the first item and plays the climb.</summary>
    public override async Task GetLeaderboard(bool isGetUser)
    {
        if (parent is not { } view)
        {
            return;
        }
        await view.GetLeaderboardAsync(isGetUser);
        records = view.seasonRecords;
        list?.ResetItems();
        ScrollTo(0);
        PlayRankAnimation(view);
    }

    protected override void Hold(EndGameLeaderboardViewsHolder holder, int index) => holder.ItemIndex = index;

    protected override void Show(EndGameLeaderboardViewsHolder holder, EventLeaderboardData record, int index) => holder.Bind(record, index);

    /// <summary>
    /// The climb to the player's place U on the board held by the game service; the service's event rank becomes U.
    /// Without rows (a failed load) the continue button shows at once.
    /// </summary>
    public void PlayRankAnimation(EndWorldBossView view)
    {
        if (NewClimb() is not { } climb)
        {
            return;
        }
        var place = GameService.EventLeaderboardData?.topUser ?? -1;
        if (place is >= 0 and <= kShortWayPlace)
        {
            Climb = climb.ShortWay(kWaitSeconds, () => LandingSlot(view)?.GetComponent<RectTransform>());
        }
        else
        {
            var count = records.Count;
            ScrollTo(count - 4);
            Climb = climb.LongWay(kWaitSeconds, k => Slot(k)?.GetComponent<RectTransform>(), count - 4, place - 3, kRunSeconds, value =>
            {
                ScrollTo((int)value);
                HideOwnFirstRow();
            });
        }
        GameService.EventUserRank = place;
    }

    /// <summary>The slot of the view's place that the own row lands on, made transparent: none for a place beyond row 1.</summary>
    private UIEventLeaderboardSlot? LandingSlot(EndWorldBossView view)
    {
        var slot = view.myRank switch
        {
            1 => view.top1st,
            2 => view.top2nd,
            3 => view.top3rd,
            4 or 5 => Slot(view.myRank - 4),
            _ => null,
        };
        slot?.SetAlpha(0);
        return slot;
    }

    /// <summary>Row 0 turns transparent while it shows the player, opaque otherwise.</summary>
    private void HideOwnFirstRow()
    {
        if (Slot(0) is { } first)
        {
            first.SetAlpha(first.Record?.userID == UserStatIds.UserId ? 0 : 1);
        }
    }
}
