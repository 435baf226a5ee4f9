using Engine.UI;
using kolra;

/// <summary>The medal change popup: the previous medal beside the new one, queued, closed with its button.</summary>
public sealed class RankUpdatePopup : BasePopup
{
    public const string kPopupName = "competition/rank-update";
    public const string kTitleTerm = "TXT_MEDAL_UPDATED";

    public UIRankMedal? oldMedal;
    public UIRankMedal? newMedal;

    private int _newRank;
    private int _oldRank;

    /// <summary>Queues the popup for the new and the previous medal (values of the current-medal stat).</summary>
    public static RankUpdatePopup? Show(int newRank, int oldRank)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            RankUpdatePopupLook.Register();
        }
        return ShowWithParams<RankUpdatePopup>(kPopupName, newRank, oldRank);
    }

    public override void SetParams(object?[] parameters)
    {
        if (parameters is [int newRank, int oldRank, ..])
        {
            (_newRank, _oldRank) = (newRank, oldRank);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        oldMedal?.SetMedal(Medal(_oldRank));
        newMedal?.SetMedal(Medal(_newRank));
    }

    private static ProgressDetail? Medal(int rank) => StatProgressAsset.Ins?.Find(UserStatIds.kCurrentMedal, rank);
}
