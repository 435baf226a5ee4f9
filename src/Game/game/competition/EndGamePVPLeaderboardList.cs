using Backend.Contract.Records;
using Engine.UI;
using game.lobby.endgame;
using kolra.leaderboard.widgets;
using kolra.userdata.stats;

namespace game.competition;

/// <summary>
/// The leaderboard list of the player-versus-player end view: a recycling list over the pages its view read, showing
/// the places from the fourth on (item i shows record i + 3, at place i + <see cref="topRank"/> + 4), which also
/// scrolls by hand. It loads when it starts and each time it is enabled again, then plays the climb on real time: a
/// new place of 4 or better takes the short way (after 3 s the own row flies to its podium slot or row and lands);
/// any other takes the long way (the list starts at the old place, and after 3 s runs to the new one over 2 s for a
/// climb of 50 places or fewer, else 4 s, while the own row counts its place).
/// </summary>
public sealed class EndGamePVPLeaderboardList : EndGameClimbingList<LeaderboardResultData, EndGamePVPLeaderboardViewsHolder>
{
    public const float kWaitSeconds = 3;
    public const float kShortRunSeconds = 2;
    public const float kLongRunSeconds = 4;
    public const int kShortRunPlaces = 50;
    public const int kShortWayRank = 4;

    public EndGameView? parent;

    /// <summary>The place before the first record read: the new place rounded down to a hundred.</summary>
    public int topRank;

    public EndGamePVPLeaderboardList() : base(60)
    {
    }

    /// <summary>Row k of those in view, counted from 0; none beyond them.</summary>
    public UILeaderboardSlot? Slot(int k) => Row(k)?.Slot;

    /// <summary>Has the view read the climb's pages, shows them from the first item and plays the climb.</summary>
    public override async Task GetLeaderboard(bool isGetUser)
    {
        if (parent is not { } view)
        {
            return;
        }
        await view.GetLeaderboardAsync(isGetUser);
        records = view.seasonRecords;
        topRank = view.myRank / EndGameView.kPageSize * EndGameView.kPageSize;
        list?.ResetItems();
        ScrollTo(0);
        PlayRankAnimation(view);
    }

    protected override void Hold(EndGamePVPLeaderboardViewsHolder holder, int index)
    {
        holder.owner = this;
        holder.ItemIndex = index;
    }

    protected override void Show(EndGamePVPLeaderboardViewsHolder holder, LeaderboardResultData record, int index) => holder.Bind(record, index);

    /// <summary>
    /// The climb from the view's old place P to the new place R over the rows read; without rows read (a failed read)
    /// the continue button shows at once.
    /// </summary>
    public void PlayRankAnimation(EndGameView view)
    {
        if (NewClimb() is not { } climb)
        {
            return;
        }
        var rank = view.myRank;
        if (rank is >= 0 and <= kShortWayRank)
        {
            Climb = climb.ShortWay(kWaitSeconds, () => LandingSlot(view)?.GetComponent<RectTransform>());
            return;
        }
        var from = view.prevRank?.data?.rank ?? rank;
        ScrollTo(from - topRank);
        if (view.isUnranked)
        {
            view.ShownOwnSlot?.ShowRank(0);
        }
        else
        {
            view.ShownOwnSlot?.ShowRank(from);
        }
        var seconds = from - rank <= kShortRunPlaces ? kShortRunSeconds : kLongRunSeconds;
        Climb = climb.LongWay(kWaitSeconds, k => Slot(k)?.GetComponent<RectTransform>(), from - topRank - 9, rank - topRank - 4, seconds, value =>
        {
            var item = (int)value;
            ScrollTo(item);
            view.ShownOwnSlot?.ShowRank(item + topRank + PinnedOwnRow.kPodiumPlaces + 1);
            HideOwnFirstRow();
        });
    }

    /// <summary>The slot of the view's place that the own row lands on, made transparent: none for a place beyond row 1.</summary>
    private UILeaderboardSlot? LandingSlot(EndGameView view)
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
