using System.Globalization;
using Engine.UI;
using game.liveops.events.leaderboard;
using game_service;
using kolra.meta.progress;
using kolra.ui.helpers;
using kolra.ui.popups;
using kolra.ui.widgets;

namespace game.liveops.rewards.season;

/// <summary>
/// The season prize table: the season number and the time to its end, one row per range of final places of
/// <see cref="SeasonPrizeConfig.Current"/>, the table's total places and ZEK, and the player's place and prize.
/// </summary>
public sealed class SeasonRewardPopup : BasePopup
{
    public const string kPopupName = "rewards/season-prize";
    public const string kSeasonPrefix = "Season ";
    public const string kNoPlaceText = UIEventLeaderboardSlot.kUnrankedText;
    public const string kNoPrizeText = UIEventLeaderboardSlot.kEmptyScoreText;

    public TextLabel? seasonText;
    public UICountDownTime? seasonCountDownt;
    public RectTransform? rewardTrans;
    public SeasonRewardSlot? rewardSlotTemplate;
    public TextLabel? myRankTxt;
    public TextLabel? myRewardTxt;
    public TextLabel? slotTxt;
    public TextLabel? totalZEKTxt;
    public Button? closeButton;

    /// <summary>The player's place given to <see cref="Show"/>; 0 = none.</summary>
    public int myRank;

    /// <summary>Shows the popup through the queue for the player's place (0 when the player has none).</summary>
    public static SeasonRewardPopup? Show(int myRank)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            SeasonRewardPopupLook.Register();
        }
        return ShowWithParams<SeasonRewardPopup>(kPopupName, myRank);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        myRank = (int)parameters[0]!;
    }

    protected override void Start()
    {
        if (closeButton is not null)
        {
            closeButton.Clicked += Hide;
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (seasonText is not null)
        {
            var season = (GameService.ConfigData?.currentSeason ?? 0) + 1;
            seasonText.text = kSeasonPrefix + season.ToString(CultureInfo.InvariantCulture);
        }
        seasonCountDownt?.StartWithDuration((float)Math.Max(0, UserArena.Ins.LastSeconds));
        SetupRewardDetail();
        SetupMyReward();
    }

    /// <summary>Sorts the table's rows by last place and shows them in the children of the row parent, adding rows that are missing.</summary>
    public void SetupRewardDetail()
    {
        var rows = SeasonPrizeConfig.Current.rows;
        rows.Sort(static (a, b) => a.rankTo.CompareTo(b.rankTo));
        if (rewardTrans is not null && rewardSlotTemplate is not null)
        {
            var children = rewardTrans.SceneObject.GetChildren(true).ToList();
            for (var i = 0; i < rows.Count; i++)
            {
                var slot = i < children.Count ? children[i].GetComponent<SeasonRewardSlot>()!
                    : TemplateCopies.PlaceCopy(rewardSlotTemplate.SceneObject, rewardTrans.SceneObject).GetComponent<SeasonRewardSlot>()!;
                var row = rows[i];
                slot.SetRow(row.rankFrom, row.rankTo, row.count, row.perPlayer, row.pool);
            }
        }
        Set(slotTxt, CountSlot(rows));
        Set(totalZEKTxt, CountTotalZEK(rows));
    }

    private void SetupMyReward()
    {
        if (myRank > 0)
        {
            Set(myRankTxt, myRank);
            Set(myRewardTxt, CheckReward(SeasonPrizeConfig.Current.rows, myRank));
            return;
        }
        SetText(myRankTxt, kNoPlaceText);
        SetText(myRewardTxt, kNoPrizeText);
    }

    public static int CountSlot(IReadOnlyList<SeasonPrizeRow> rows) => rows.Sum(static row => row.count);

    public static int CountTotalZEK(IReadOnlyList<SeasonPrizeRow> rows) => rows.Sum(static row => row.pool);

    /// <summary>
    /// The ZEK per player of a place in rows sorted by last place: places 1 to 5 by the row ending there, later
    /// places by the range holding them; a place beyond the last row or in no row pays 0.
    /// </summary>
    public static int CheckReward(IReadOnlyList<SeasonPrizeRow> rows, int rank)
    {
        SeasonPrizeRow? match;
        if (rank <= 5)
        {
            match = rows.FirstOrDefault(row => row.rankTo == rank);
        }
        else if (rows.Count == 0 || rows[^1].rankTo < rank)
        {
            match = null;
        }
        else
        {
            match = rows.FirstOrDefault(row => row.rankFrom <= rank && rank <= row.rankTo);
        }
        return match?.perPlayer ?? 0;
    }

    private static void Set(TextLabel? label, int value) => SetText(label, value.ToString(CultureInfo.InvariantCulture));

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.text = text;
        }
    }
}
