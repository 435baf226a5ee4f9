using System.Numerics;
using Engine;
using Engine.UI;
using game.liveops.events;
using game.liveops.rewards;
using game.liveops.rewards.daily;
using game.liveops.rewards.season;
using game.shop.currencies;
using game_service;
using kolra.boot;
using kolra.meta.progress;
using kolra.meta.quests;
using kolra.ui.popups;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// The ranking's reward views over the local backend: a new player signs in, the day's quest groups are built as at
/// the first login of a day, and the day's gold box and the season's rank rewards are read; the season prize table
/// opens for place 6 (its row lit by its prize), then the rank rewards with place 4 lit, then the season end popup for
/// the Gold league, whose closing grants the league reward; the day's gold is claimed from its box, which then counts
/// down to the end of the daily quest group, and the tournament prize of 250 CGC shows.
/// </summary>
public sealed class SeasonRewardsShowcase : Showcase
{
    private const int kLookFrames = 150;
    private const int kPlace = 6;
    private const int kRankPlace = 4;
    private const int kLeague = 3;
    private const int kTournamentCgc = 250;

    private LeaderboardDailyReward? _daily;
    private TournamentRewardView? _tournament;
    private double _goldBefore;

    public override string Name => "rewards/season";

    public override string Description => "The season's prize tables, the season-end medal, the day's gold box and a tournament prize; no way in from the lobby.";

    /// <summary>The sign-in, or the daily claim once it is pressed.</summary>
    public Task? Pending { get; private set; }

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        BuildScreen();
        Step("sign in and read the daily gold and the rank rewards", () => Pending = SignIn());
        WaitUntil("the reads are answered", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the day's gold waits and the rank rewards are read", () =>
            Pending!.IsCompletedSuccessfully && GameService.DailyIGCRewardData is { status: 0, igc: > 0 } && GameService.LeaderboardRewards.Count > 0);
        Step("open the season prize table for place 6", () => SeasonRewardPopup.Show(kPlace));
        WaitUntil("the prize table shows", () => Shown<SeasonRewardPopup>() is not null);
        Assert("ten rows of 200 places and 510000 ZEK, place 6 paying 7000", () => Shown<SeasonRewardPopup>() is { } popup
            && popup.rewardTrans!.SceneObject.GetChildren().Count() == 10 && popup.slotTxt!.text == "200" && popup.totalZEKTxt!.text == "510000"
            && popup.myRewardTxt!.text == "7000");
        WaitFrames("look at the prize table", kLookFrames);
        Step("close it and open the rank rewards for place 4", () =>
        {
            Shown<SeasonRewardPopup>()!.Hide();
            SeasonRewardNewPopup.Show(kRankPlace);
        });
        WaitUntil("the rank rewards show", () => Shown<SeasonRewardNewPopup>() is not null);
        Assert("one row holding place 4 is lit", () => Shown<SeasonRewardNewPopup>()!.slotContainer!.SceneObject
            .GetComponentsInChildren<SeasonRewardSlotNew>().Count(static row => row.highlight!.ActiveSelf) == 1);
        WaitFrames("look at the rank rewards", kLookFrames);
        Step("close them; the Gold league's reward waits", () =>
        {
            Shown<SeasonRewardNewPopup>()!.Hide();
            UserArena.Ins.leagueReward = kLeague;
            SeasonEndPopup.ShowWaitingReward();
        });
        WaitUntil("the season end popup shows", () => Shown<SeasonEndPopup>() is not null);
        WaitFrames("look at the season end medal", kLookFrames);
        Step("collect the league reward", () => Shown<SeasonEndPopup>()!.closeButton!.Click());
        WaitUntil("the popup hides and grants the league reward", () => !UserArena.Ins.CanClaimLeagueReward);
        Assert("the popup is gone", () => Shown<SeasonEndPopup>() is null);
        Step("claim the day's gold", () =>
        {
            _goldBefore = IGC.Value;
            Pending = _daily!.ClaimReward_Click();
        });
        WaitUntil("the claim is answered", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gold is added and the box counts down to the next one", () =>
            IGC.Value > _goldBefore && _daily!.claimedBtn!.ActiveSelf && !_daily.claimRewardBtn!.SceneObject.ActiveSelf
            && _daily.countDownTime!.Counting);
        Step("show the tournament prize", () => TournamentRewardView.Show(0, kTournamentCgc));
        WaitUntil("the prize shows", () => _tournament!.cgcNode!.ActiveSelf);
        Assert("the CGC prize shows", () => !_tournament!.igcNode!.ActiveSelf && _tournament.rewardText!.text == "+250");
        WaitFrames("look at the prize", kLookFrames);
    }

    private static T? Shown<T>() where T : BasePopup =>
        World.FindAll<T>().FirstOrDefault(static popup => popup.GetType() == typeof(T) && popup.Popup.IsVisible);

    private void BuildScreen()
    {
        var look = UiLook.Default;
        var canvas = UiFactory.Canvas("Season rewards");
        var background = UiFactory.Image(canvas, "Background", new Color(28, 40, 70));
        background.RectTransform.Fill();
        var title = UiFactory.Label(background, "Season rewards", 44, look.Header);
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(680, 60));
        _daily = LeaderboardDailyRewardLook.Build(background, new Vector2(0.5f, 1), new Vector2(0, -100));
        _daily.SceneObject.SetActive(true);
        var prize = UiFactory.Image(background, "Tournament prize", look.Panel, 16);
        prize.RectTransform.At(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(420, 260));
        _tournament = TournamentRewardView.AddTo(prize);
    }

    private async Task SignIn()
    {
        await ShowcasePlayer.LogInAsync();
        await UserQuest.Ins.UpdateNewDayLogin(static () => { });
        await GameService.GetIGCDailyReward();
        await GameService.GetRewardLeaderboard();
        _daily!.SceneObject.SetActive(false);
        _daily.SceneObject.SetActive(true);
    }
}
