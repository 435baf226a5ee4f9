using Backend.Contract.Records;
using Engine;
using game.battle;
using game.liveops;
using game.liveops.quests;
using game.liveops.rewards;
using game.network;
using game.playerdata;
using game.shop.currencies;
using game_service;
using Showcases.Heroes;

namespace Showcases.Quests;

/// <summary>
/// The ranking quests from the lobby's quests button: a new guest who has finished the beginner quests wins three
/// ranked matches against a backend profile, opens the periodic quests and their ranking tab, where the backend's
/// counts make the play-three and win-three quests claimable and the win-ten quest shows its chest at 3/10; the
/// play-three quest claimed by its button is paid by the backend (its answered 300 gold collected from the reward
/// popup) and its row then shows "Done" and the countdown to the backend's weekly renewal.
/// </summary>
public sealed class RankingQuestsShowcase : FromLobbyShowcase
{
    private const int kWaitFrames = 600;
    private const int kLookFrames = 120;
    private const int kRankedWins = 3;
    private const int kPlayThree = 401;
    private const int kWinThree = 402;
    private const int kWinTen = 403;
    private const int kPlayThreeGold = 300;
    private const string kOpponent = "bot-rookie";

    private Task? _work;
    private double _goldBefore;

    public override string Name => "quests/ranking";

    public override string Description => "The ranking quests from the lobby's quests button: a quest of three ranked matches claimed on the backend and counting down to the weekly renewal.";

    public override void Build(Scene scene)
    {
        EnterLobbyAsGuest();
        Step("finish the beginner quests", FinishedBeginnerQuests.Apply);
        WaitUntil("the periods' quest groups are held", FinishedBeginnerQuests.PeriodsHeld, kWaitFrames);
        Step("win three ranked matches against a backend profile", () => _work = WinRankedMatches());
        WaitUntil("the matches are reported", () => _work is { IsCompleted: true }, HeroCollectionShowcase.kAnswerFrames);
        Assert("the reports were taken", () => _work!.IsCompletedSuccessfully);
        TapNamed("open the periodic quests by the lobby's button", PeriodicQuestNames.kLobbyButtonName);
        WaitUntil("the popup has read the backend", static () => World.FindFirst<MonthlyQuestPopup>() is { Popup.IsVisible: true, Reading.IsCompleted: true },
            HeroCollectionShowcase.kAnswerFrames);
        TapNamed("open the ranking tab", LeaderboardQuestPageLook.kTitle + " tab");
        WaitUntil("the ranking quests show the backend's counts", static () => Row(kPlayThree) is { claimNode.ActiveSelf: true }
            && Row(kWinThree) is { claimNode.ActiveSelf: true } && Row(kWinTen) is { chestIcon.ActiveSelf: true, Quest.progress.value: kRankedWins },
            kWaitFrames);
        Assert("the milestone bar is hidden on the ranking tab", static () => World.FindFirst<MonthlyQuestPopup>()!.pointBar is { ActiveSelf: false });
        WaitFrames("look at the ranking quests", kLookFrames);
        Step("note the gold", () => _goldBefore = IGC.Value);
        Tap("claim the play-three quest", static () => Row(kPlayThree)?.claimButton);
        WaitUntil("the answered gold shows in the reward popup", static () => World.FindFirst<UIRewardPopup>() is { Popup.IsVisible: true, Cells.Count: 1 },
            HeroCollectionShowcase.kAnswerFrames);
        TapText("collect it", static () => RewardPopupLook.kCollect);
        WaitUntil("the quest is done and counts down to the weekly renewal", () => World.FindFirst<UIRewardPopup>() is not { Popup.IsVisible: true }
            && IGC.Value == _goldBefore + kPlayThreeGold
            && Row(kPlayThree) is { claimedNode.ActiveSelf: true, countDownTime.Counting: true, Claiming.IsCompleted: true },
            HeroCollectionShowcase.kAnswerFrames);
        Assert("the countdown is the backend's", static () => Math.Abs(Row(kPlayThree)!.countDownTime!.Seconds
            - (GameService.LeaderboardQuestResults?.refreshSeconds ?? 0)) < 60);
        WaitFrames("look at the claimed quest", kLookFrames);
    }

    private static UILeaderboardQuest? Row(int serverId) => World.FindAll<UILeaderboardQuest>()
        .FirstOrDefault(view => view.IsActiveAndEnabled && view.Quest?.Detail?.serverId == serverId);

    private static async Task WinRankedMatches()
    {
        for (var match = 0; match < kRankedWins; match++)
        {
            // The end view would take the paid balances; the showcase reports the matches without one.
            if ((await GameService.UpdateEndPVP(await RegisteredWin(), CheatState.None)).data is { } paid)
            {
                IGC.SetValue(paid.igc);
            }
        }
    }

    /// <summary>A won match registered against a backend profile.</summary>
    private static async Task<MatchResult> RegisteredWin()
    {
        var matchId = (await GameService.CreateMatch(BetCurrency.NONE)).matchId;
        await GameService.RequestPlayMatch(matchId, UserSaveData.Ins.UsingDeck, kOpponent, GameType.PVP, true);
        return new MatchResult
        {
            matchId = matchId,
            opponentId = kOpponent,
            won = true,
            kind = MatchKind.PVP,
            modeId = (int)GameType.PVP,
            latencyLog = new MatchLogger().ToJson(),
            eventSummary = new EventSummary { countBoss = 1 }.ToJson(),
        };
    }
}
