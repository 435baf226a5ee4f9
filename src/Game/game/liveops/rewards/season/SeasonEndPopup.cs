using Engine;
using Engine.UI;
using game.competition;
using kolra.data;
using kolra.data.definitions;
using kolra.meta.progress;
using kolra.ui.meta.rewards;
using kolra.ui.popups;

namespace game.liveops.rewards.season;

/// <summary>
/// The league the player reached when a season ended: its medal and reward; the waiting league reward is claimed when
/// the popup hides, however it is closed.
/// </summary>
public sealed class SeasonEndPopup : BasePopup
{
    public const string kPopupName = "rewards/season-end";

    public UIRankMedal? rankMedal;
    public UIRewardDetail? rewardDetail;
    public TextLabel? leagueName;
    public Button? closeButton;
    public LeagueDetail? leagueDetail;
    public ProgressDetail? progressDetail;

    /// <summary>Shows the popup for the league once the popup queue is empty.</summary>
    public static SeasonEndPopup? Show(LeagueDetail league)
    {
        if (!PopupDatabase.Contains(kPopupName))
        {
            SeasonEndPopupLook.Register();
        }
        return ShowWithParamsAndMethod<SeasonEndPopup>(kPopupName, PopupShowMethod.QUEUE_EMPTY, league);
    }

    /// <summary>Shows the popup for the league whose reward waits, unless one is already shown or waiting to show.</summary>
    public static void ShowWaitingReward()
    {
        var arena = UserArena.Ins;
        var pending = World.Require().State<Pending>();
        if (pending.popup.IsAlive() || !arena.CanClaimLeagueReward || ArenaAsset.Ins?.FindLeague(arena.LeagueReward) is not { } league)
        {
            return;
        }
        pending.popup = Show(league);
    }

    public override void SetParams(object?[] parameters)
    {
        base.SetParams(parameters);
        leagueDetail = parameters[0] as LeagueDetail;
        progressDetail = leagueDetail is not null && ArenaAsset.Ins is { } arena
            ? StatProgressAsset.Ins?.Find(arena.leagueStatId, leagueDetail.statValue)
            : null;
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
        if (leagueDetail is not null)
        {
            rewardDetail?.SetData(leagueDetail.reward);
        }
        if (leagueName is not null)
        {
            leagueName.text = leagueDetail is null ? string.Empty
                : leagueDetail.displayName.Length > 0 ? leagueDetail.displayName : leagueDetail.name;
        }
        rankMedal?.SetMedal(progressDetail);
    }

    protected override void OnHide()
    {
        base.OnHide();
        UserArena.Ins.ClaimLeagueReward();
        var pending = World.Require().State<Pending>();
        if (pending.popup == this)
        {
            pending.popup = null;
        }
    }

    /// <summary>One world's popup shown for the waiting reward.</summary>
    private sealed class Pending
    {
        public SeasonEndPopup? popup;
    }
}
