/*
 * Carries an opponent's rank points and medal into a rank widget. Show passes both as a parameter
 * array, SetParams unpacks them into fields and OnShow draws from those fields, so SetParams has
 * to run first.
 */
using Engine;
using kolra.ui.overlays;

namespace game.social.ranking;

/// <summary>The opponent's rank over the match screen: the opponent's rank points and medal in a rank widget.</summary>
public sealed class OpponentRankTooltip : BaseTooltip
{
    public const string kTooltipName = "ranking/opponent-rank-tooltip";

    public UIUserRank? rankDetail;
    public int rankPoint;
    public int medal;

    public static OpponentRankTooltip? Show(Transform target, int rp, int medal)
    {
        OpponentRankTooltipLook.RegisterOnce();
        return ShowWithParams(kTooltipName, target, [rp, medal]) as OpponentRankTooltip;
    }

    /// <summary>
    /// Anything but two leading ints leaves both fields as they were.
    /// </summary>
    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        if (parameters is [int rp, int shownMedal, ..])
        {
            (rankPoint, medal) = (rp, shownMedal);
        }
    }

    protected override void OnShow()
    {
        base.OnShow();
        rankDetail?.ShowByMedal(rankPoint, medal);
    }
}
