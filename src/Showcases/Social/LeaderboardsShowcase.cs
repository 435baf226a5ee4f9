using Engine.Platform;
using kolra;
using kolra.leaderboard;
using kolra.userdata;
using kolra.util;
using kolra.web;

namespace Showcases.Social;

/// <summary>
/// Both leaderboard widget families on 60 seeded rows of the local leaderboard services: 59 other players and the
/// player report scores to a web service board and to a game-service board (the first other player and the player
/// name each other friends). The top lists show 25 rows and grow to 50 and 60 as they are scrolled to their ends,
/// the centre lists and the own rows show the player, and the game-service pictures come a moment after their
/// profiles. The player's data it sets is not saved; it needs the local services this program starts itself.
/// </summary>
public sealed class LeaderboardsShowcase : Showcase
{
    public const string kWebBoard = "showcase_scores";
    public const string kSocialBoard = "showcase_games";
    public const int kRows = 60;
    public const string kPlayerName = "You";

    /// <summary>The player's place among the seeded rows, counted from 1.</summary>
    public const int kPlayerPlace = 31;

    /// <summary>Frames the seeding or a page may take: generous, as a run without a window steps its frames as fast as it can.</summary>
    private const int kLoadFrames = 6000;
    private const int kLookFrames = 60;

    private Task _seeding = Task.CompletedTask;

    public override string Name => "social/leaderboards";

    public override string Description => "Web and game-service leaderboards over 60 seeded players, growing as they scroll; no way in from the lobby.";

    public LeaderboardsScene Scene { get; private set; } = null!;

    /// <summary>The service work under way: the seeding, the widgets' loads and the picture downloads.</summary>
    public Task Pending => Scene is null ? _seeding : Task.WhenAll(_seeding, Scene.webTop.Loading, Scene.socialTop.Loading,
        Scene.webCenter.Loading, Scene.socialCenter.Loading, Scene.webMine.Loading, Scene.socialMine.Loading,
        (SocialWrapper.Service as GameScoreServiceClient)?.PicturesLoading ?? Task.CompletedTask);

    public override void Build(Engine.Scene scene)
    {
        GlobalConfig.SelectedProfile ??= Profiles.Ins?.profiles.Find(profile => profile.environment == LaunchEnvironment.Local) ?? new ProfileConfig();
        UserData.Ins.saveLocally = false;
        Scene = LeaderboardsScene.Build(kWebBoard, kSocialBoard);

        Assert("the program runs the local game-score service", () => SocialWrapper.Service is GameScoreServiceClient);
        Step("seed 60 rows on both services", () =>
        {
            _seeding = Seed((GameScoreServiceClient)SocialWrapper.Service!);
        });
        WaitUntil("the rows are seeded", () => _seeding.IsCompleted, kLoadFrames);
        Assert("the seeding went through", () => _seeding.IsCompletedSuccessfully);
        Step("show the widgets", Scene.Show);
        WaitUntil("both top lists show their first page", () => Scene.webTop.RowCount == 25 && Scene.socialTop.RowCount == 25, kLoadFrames);
        // The own rows may show before their texts are filled, so their texts are waited for too.
        WaitUntil("the centre lists show the player and the own rows hold the player's place", () =>
            Scene.webCenter.uiList.Count(row => row.SceneObject.ActiveSelf) == LeaderboardsScene.kCenterRows
            && Scene.socialCenter.uiList.Count(row => row.SceneObject.ActiveSelf) == LeaderboardsScene.kCenterRows
            && Scene.webMine.SceneObject.ActiveSelf && Scene.socialMine.SceneObject.ActiveSelf
            && Scene.webMine.rankText!.text == $"{kPlayerPlace}" && Scene.socialMine.rankText!.text == $"{kPlayerPlace}"
            && Scene.webMine.nameText!.text == kPlayerName && Scene.socialMine.nameText!.text == kPlayerName, kLoadFrames);
        foreach (var rows in new[] { 50, kRows })
        {
            Step($"scroll both top lists to their ends ({rows} rows)", ScrollToEnds);
            WaitUntil($"both top lists grow to {rows} rows", () => Scene.webTop.RowCount == rows && Scene.socialTop.RowCount == rows, kLoadFrames);
        }
        Assert("the web list holds every row", () => Leaderboard.HasAllScores(kWebBoard, LeaderboardTimespan.Daily, LeaderboardTimeForm.Current)
            && !SocialWrapper.HasScoresToLoad(kSocialBoard));
        WaitUntil("the pictures have come", () => Scene.socialMine.avatar!.SceneObject.ActiveSelf, kLoadFrames);
        Step("scroll both top lists back to the top", () =>
        {
            Scene.webTop.list!.scrollRect!.verticalNormalizedPosition = 1;
            Scene.socialTop.list!.scrollRect!.verticalNormalizedPosition = 1;
        });
        WaitFrames("look at the boards", kLookFrames);
    }

    private void ScrollToEnds()
    {
        Scene.webTop.list!.scrollRect!.verticalNormalizedPosition = 0;
        Scene.socialTop.list!.scrollRect!.verticalNormalizedPosition = 0;
    }

    /// <summary>Seeds both boards; the player signs in last, so the cloud's current user is the player's.</summary>
    private static async Task Seed(GameScoreServiceClient service)
    {
        (string Id, GameScoreServiceClient Client)? firstOther = null;
        for (var place = 1; place <= kRows; place++)
        {
            if (place == kPlayerPlace)
            {
                continue;
            }
            var user = await CloudBackend.Auth.SignInAnonymouslyAsync();
            var name = RandomPlayerNames.names[place % RandomPlayerNames.names.Count];
            var other = new GameScoreServiceClient(service.BaseUrl, () => user.TokenAsync(false)!, () => name, _ => { });
            await other.SignIn();
            await other.ReportScore(Score(place), kSocialBoard);
            await LeaderboardRestAPI.ReportScoreAsync(user.UserId, kWebBoard, (ulong)Score(place), name, string.Empty);
            firstOther ??= (user.UserId, other);
        }
        var player = await CloudBackend.Auth.SignInAnonymouslyAsync();
        UserData.UserId = player.UserId;
        UserData.UserName = kPlayerName;
        await service.SignIn();
        await service.AddFriend(firstOther!.Value.Id);
        await firstOther.Value.Client.AddFriend(player.UserId);
        await service.ReportScore(Score(kPlayerPlace), kSocialBoard);
        await LeaderboardRestAPI.ReportScoreAsync(player.UserId, kWebBoard, (ulong)Score(kPlayerPlace), kPlayerName, string.Empty);
    }

    private static long Score(int place) => (kRows + 1 - place) * 250L;
}
