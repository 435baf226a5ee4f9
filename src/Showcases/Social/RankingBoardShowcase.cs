using Engine;
using Engine.Platform;
using Engine.UI;
using game.competition;
using game.core;
using game.social.ranking;
using game_service;
using kolra.boot;
using Showcases.Battle;
using Showcases.Heroes;

namespace Showcases.Social;

/// <summary>
/// The PvP ranking screen on the local backend with 250 made-up players: a new player signs in (unranked points,
/// so ranked below them), the screen opens on the running season's podium and list with the floating own row and the
/// season label; the list scrolls down to the hundredth place, which reads the second page, then the last
/// season's tab shows that season's board; last, the medal change popup steps the medal up twice.
/// </summary>
public sealed class RankingBoardShowcase : Showcase
{
    public const int kPlayers = 250;
    public const int kSeed = 106;
    private const int kLookFrames = 60;

    private Task? _work;
    private RankUpdatePopup? _medalPopup;

    public override string Name => "social/ranking";

    public override string Description => "The PvP ranking screen on the local backend with 250 made-up players.";

    /// <summary>The backend work under way: the set-up, a load of either list or the own row's read.</summary>
    public Task? Pending => _work is { IsCompleted: false } || _view is null ? _work
        : new[] { Running.Loading, View.OwnRow, View.lastleaderboardOSA!.Loading }.FirstOrDefault(static task => !task.IsCompleted);

    private LeaderboardView? _view;

    private LeaderboardView View => _view ?? throw new InvalidOperationException("The ranking screen is not built.");

    private UIPVPLeaderboardOSA Running => View.leaderboardOSA!;

    public override void Build(Scene scene)
    {
        BootLoader.SelectProfile();
        Localization.SetLanguage(Localization.DefaultLanguage);
        Step("sign in beside 250 ranked players and open the ranking", () => _work = SetUp());
        WaitUntil("the running season's board loads", () => _work!.IsCompleted && Running.Loading.IsCompleted && View.OwnRow.IsCompleted
            && Running.list!.CellCount > 0, HeroCollectionShowcase.kAnswerFrames);
        Assert("the podium, the list from rank 4 and the own row below the seeded players show", () =>
            _work!.IsCompletedSuccessfully && View.seasonRecords.Count == LeaderboardView.kPageRows && Running.list!.CellCount == LeaderboardView.kPageRows - 3
            && View.myRank > kPlayers && Running.mySlotContainer!.ActiveSelf);
        WaitFrames("look at the board", kLookFrames);
        Step("scroll to the hundredth place", () => Running.list!.JumpTo(Running.list.CellCount - 1, 0.5f));
        WaitUntil("the second page loads", () => Running.Loading.IsCompleted && View.seasonRecords.Count == 2 * LeaderboardView.kPageRows,
            HeroCollectionShowcase.kAnswerFrames);
        WaitFrames("look at the longer list", kLookFrames);
        Step("open the last season's tab", () => View.SceneObject.GetComponentsInChildren<Button>(true).First(button => button.Name == LeaderboardViewLook.kLastTab).Click());
        WaitUntil("last season's board loads", () => View.lastleaderboardOSA!.Loading.IsCompleted && GameGlobals.LastSeasonLeaderboard.Count > 0,
            HeroCollectionShowcase.kAnswerFrames);
        Assert("last season's podium and list show its board", () => View.lastleaderboardOSA!.list!.CellCount == GameGlobals.LastSeasonLeaderboard.Count - 3);
        WaitFrames("look at last season", kLookFrames);
        Step("the medal rises from the second to the fourth", () => _medalPopup = RankUpdatePopup.Show(3, 1));
        WaitUntil("the medal popup steps up twice and shows the new medal's values", () => _medalPopup is { StepsTaken: 2, closeBtn.SceneObject.ActiveSelf: true },
            60 * 8);
    }

    private async Task SetUp()
    {
        await ShowcasePlayer.LogInAsync();
        LocalServiceSwitch.SeedRankedPlayers(kPlayers, kSeed);
        await GameService.GetGameConfig();
        _view = LeaderboardView.Show();
    }
}
