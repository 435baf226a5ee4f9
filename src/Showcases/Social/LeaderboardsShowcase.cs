using Engine;
using Engine.Platform;
using game.social.ranking;
using kolra.boot;
using kolra.leaderboard;
using kolra.userdata;
using kolra.util;
using kolra.web;

namespace Showcases.Social;

/// <summary>
/// The score boards of the ranking screen on the local leaderboard services: 59 other players report scores to
/// today's web service board and to the game service's board before the game boots; a new guest enters the lobby,
/// reports a score that places it 31st, befriends the first other player (who befriends it back), presses the lobby's
/// ranking button and then the screen's "Scores" tab. Both top lists show 25 rows and grow to 50 and 60 as they are
/// scrolled to their ends, the rows around the player and the own rows show the guest, and the game service's
/// pictures come a moment after their profiles.
/// </summary>
public sealed class LeaderboardsShowcase : FromLobbyShowcase
{
    public const int kRows = 60;

    /// <summary>The player's place among the seeded rows, counted from 1.</summary>
    public const int kPlayerPlace = 31;

    private const int kLookFrames = 60;

    /// <summary>Frames the seeding or a page may take: generous, as a run without a window steps its frames as fast as it can.</summary>
    private const int kLoadFrames = 6000;

    private Task _seeding = Task.CompletedTask;
    private (string Id, GameScoreServiceClient Client)? _firstOther;

    public override string Name => "social/leaderboards";

    public override string Description => "The ranking screen's score boards from the lobby's ranking button: both services' lists over 60 players, growing as they scroll.";

    /// <summary>The ranking screen's score boards.</summary>
    public static ScoreBoardsPanel Boards => World.FindFirst<LeaderboardView>()?.scoreBoards
        ?? throw new InvalidOperationException("The game has no ranking screen with score boards.");

    public override void Build(Scene scene)
    {
        Step("59 other players report their scores", () =>
        {
            BootLoader.SelectProfile();
            _seeding = SeedOthers();
        });
        WaitUntil("the other players' scores are in", () => _seeding.IsCompleted, kLoadFrames);
        Assert("the seeding went through", () => _seeding.IsCompletedSuccessfully);
        EnterLobbyAsGuest();
        Step("the guest reports its score and makes a friend", () => _seeding = SeedPlayer());
        WaitUntil("the guest's score is in", () => _seeding.IsCompleted, kLoadFrames);
        Assert("the guest's score went through", () => _seeding.IsCompletedSuccessfully);
        TapNamed("press the lobby's ranking button", RankingLobbyButton.kText);
        WaitUntil("the ranking screen shows", () => World.FindFirst<LeaderboardView>() is { View.IsVisible: true }, kLoadFrames);
        TapNamed("open the score boards", LeaderboardViewLook.kScoresTab);
        WaitUntil("both top lists show their first page", () => Boards.webTop!.RowCount == 25 && Boards.socialTop!.RowCount == 25,
            kLoadFrames);
        // The own rows may show before their texts are filled, so their texts are waited for too.
        WaitUntil("the rows around the player and the own rows hold the player's place", () =>
            Boards.webCenter!.uiList.Count(static row => row.SceneObject.ActiveSelf) == ScoreBoardsPanel.kCenterRows
            && Boards.socialCenter!.uiList.Count(static row => row.SceneObject.ActiveSelf) == ScoreBoardsPanel.kCenterRows
            && Boards.webMine!.SceneObject.ActiveSelf && Boards.socialMine!.SceneObject.ActiveSelf
            && Boards.webMine.rankText!.text == $"{kPlayerPlace}" && Boards.socialMine.rankText!.text == $"{kPlayerPlace}"
            && Boards.webMine.nameText!.text == UserData.UserName && Boards.socialMine.nameText!.text == UserData.UserName,
            kLoadFrames);
        foreach (var rows in new[] { 50, kRows })
        {
            Step($"scroll both top lists to their ends ({rows} rows)", () => ScrollTo(0));
            WaitUntil($"both top lists grow to {rows} rows", () => Boards.webTop!.RowCount == rows && Boards.socialTop!.RowCount == rows,
                kLoadFrames);
        }
        Assert("both lists hold every row", () => Leaderboard.HasAllScores(ScoreBoardsPanel.kWebBoard, LeaderboardTimespan.Daily, LeaderboardTimeForm.Current)
            && !SocialWrapper.HasScoresToLoad(ScoreBoardsPanel.kGameBoard));
        WaitUntil("the pictures have come", () => Boards.socialMine!.avatar!.SceneObject.ActiveSelf, kLoadFrames);
        Step("scroll both top lists back to the top", () => ScrollTo(1));
        WaitFrames("look at the boards", kLookFrames);
    }

    private static void ScrollTo(float position)
    {
        Boards.webTop!.list!.scrollRect!.verticalNormalizedPosition = position;
        Boards.socialTop!.list!.scrollRect!.verticalNormalizedPosition = position;
    }

    /// <summary>
    /// Signs the other players in side by side, each reporting to both boards, and signs the last one out, so that the
    /// boot finds nobody signed in.
    /// </summary>
    private async Task SeedOthers()
    {
        var baseUrl = ((GameScoreServiceClient)SocialWrapper.Service!).BaseUrl;
        var others = await Task.WhenAll(Enumerable.Range(1, kRows).Where(static place => place != kPlayerPlace)
            .Select(place => SeedOther(baseUrl, place)));
        _firstOther = others[0];
        CloudBackend.Auth.SignOut();
    }

    /// <summary>Signs one other player in, who reports the score of its place to both boards.</summary>
    private static async Task<(string Id, GameScoreServiceClient Client)> SeedOther(string baseUrl, int place)
    {
        var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
        var name = RandomPlayerNames.names[place % RandomPlayerNames.names.Count];
        var other = new GameScoreServiceClient(baseUrl, () => user.TokenAsync(false)!, () => name, static _ => { });
        await other.SignIn();
        await other.ReportScore(Score(place), ScoreBoardsPanel.kGameBoard);
        await LeaderboardRestAPI.ReportScoreAsync(user.UserId, ScoreBoardsPanel.kWebBoard, (ulong)Score(place), name, string.Empty);
        return (user.UserId, other);
    }

    /// <summary>The signed-in guest reports to both boards and befriends the first other player, who befriends the guest back.</summary>
    private async Task SeedPlayer()
    {
        var service = (GameScoreServiceClient)SocialWrapper.Service!;
        var (otherId, other) = _firstOther!.Value;
        await service.SignIn();
        await service.AddFriend(otherId);
        await other.AddFriend(CloudBackend.Auth.CurrentUser!.UserId);
        await service.ReportScore(Score(kPlayerPlace), ScoreBoardsPanel.kGameBoard);
        await LeaderboardRestAPI.ReportScoreAsync(UserData.UserId, ScoreBoardsPanel.kWebBoard, (ulong)Score(kPlayerPlace), UserData.UserName, string.Empty);
    }

    private static long Score(int place) => (kRows + 1 - place) * 250L;
}
