using Engine;
using game.liveops.rewards.daily;
using game.liveops.rewards.season;
using game.liveops.events;
using game.shop.currencies;
using game.social.ranking;
using game_service;
using kolra.meta.progress;
using kolra.ui.popups;
using Showcases.Heroes;

namespace Showcases.Rewards;

/// <summary>
/// The ranking's reward views reached from the lobby over the local backend: a new guest enters the lobby and presses
/// its ranking button; the ranking screen's rewards button opens the rank rewards read at the boot, its season prizes
/// button opens the season prize table with the player's place in the running season, and its daily box's claim button
/// takes the day's gold, after which the box counts down to the end of the daily quest group. The screen's back button
/// returns to the lobby; the Gold league's reward then waits, as a season's end leaves it, and the season end popup the
/// lobby shows for it grants the league reward once collected.
/// </summary>
public sealed class SeasonRewardsShowcase : FromLobbyShowcase
{
    private const int kLookFrames = 150;
    private const int kLeague = 3;

    private double _goldBefore;

    public override string Name => "rewards/season";

    public override string Description => "The ranking screen's rank rewards, season prize table and day's gold box from the lobby, and the season-end medal in the lobby.";

    /// <summary>The daily claim once it is pressed.</summary>
    public Task? Pending => Daily?.Claiming;

    private static LeaderboardDailyReward? Daily => World.FindFirst<LeaderboardDailyReward>();

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        WaitUntil("the day's gold waits and the rank rewards are read", static () =>
            GameService.DailyIGCRewardData is { status: 0, igc: > 0 } && GameService.LeaderboardRewards.Count > 0, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press the lobby's ranking button", RankingLobbyButton.kText);
        WaitUntil("the ranking screen shows its daily box and the player's own row", static () => World.FindFirst<LeaderboardView>() is { View.IsVisible: true, myRecord: not null }
            && Daily is { IsActiveAndEnabled: true }, HeroCollectionShowcase.kAnswerFrames);
        TapNamed("press the ranking screen's rewards button", LeaderboardViewLook.kRewardsButton);
        WaitUntil("the rank rewards show", static () => Shown<SeasonRewardNewPopup>() is not null);
        Assert("a row per reward range shows", static () => Shown<SeasonRewardNewPopup>()!.slotContainer!.SceneObject
            .GetComponentsInChildren<SeasonRewardSlotNew>().Any());
        WaitFrames("look at the rank rewards", kLookFrames);
        CloseTopPopup("close the rank rewards");
        WaitUntil("the rank rewards close", static () => Shown<SeasonRewardNewPopup>() is null);
        TapNamed("press the ranking screen's season prizes button", LeaderboardViewLook.kPrizesButton);
        WaitUntil("the prize table shows ten rows of 200 places and 510000 ZEK, for the player's place on the screen", static () => Shown<SeasonRewardPopup>() is { } popup
            && popup.rewardTrans!.SceneObject.GetChildren().Count() == 10 && popup.slotTxt!.text == "200" && popup.totalZEKTxt!.text == "510000"
            && popup.myRank == World.FindFirst<LeaderboardView>()!.myRank, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the prize table", kLookFrames);
        Tap("close the prize table", static () => Shown<SeasonRewardPopup>()?.closeButton);
        WaitUntil("the prize table closes", static () => Shown<SeasonRewardPopup>() is null);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the day's gold", static () => Daily?.claimRewardBtn);
        WaitUntil("the claim is answered", () => Pending is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the gold is added and the box counts down to the next one", () =>
            IGC.Value > _goldBefore && Daily!.claimedBtn!.ActiveSelf && !Daily.claimRewardBtn!.SceneObject.ActiveSelf
            && Daily.countDownTime!.Counting);
        WaitFrames("look at the daily box", kLookFrames);
        TapNamed("return to the lobby by the back button", LeaderboardViewLook.kBackButton);
        WaitUntil("the ranking screen hides", static () => World.FindFirst<LeaderboardView>() is { View.IsVisible: false });
        Step("the Gold league's reward waits, and the lobby offers it as it does when it next shows", static () =>
        {
            UserArena.Ins.leagueReward = kLeague;
            SeasonEndPopup.ShowWaitingReward();
        });
        WaitUntil("the season end popup shows", static () => Shown<SeasonEndPopup>() is not null, HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the season end medal", kLookFrames);
        Tap("collect the league reward", static () => Shown<SeasonEndPopup>()?.closeButton);
        WaitUntil("the popup hides and grants the league reward", static () => !UserArena.Ins.CanClaimLeagueReward && Shown<SeasonEndPopup>() is null);
    }

    private static T? Shown<T>() where T : BasePopup =>
        World.FindAll<T>().FirstOrDefault(static popup => popup.GetType() == typeof(T) && popup.Popup.IsVisible);
}
