/*
 * Plays the score boards showcase from the lobby against the in-process leaderboard service. The
 * preparation points the shared game profile at that service, and the test puts the old address
 * back whatever the outcome.
 */
using Engine.Platform;
using Game.Tests.Journeys;
using kolra;
using kolra.leaderboard;
using kolra.userdata;
using Showcases.Social;
using Wire;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class LeaderboardsShowcaseTests
{
    [Fact]
    public void The_score_boards_showcase_runs_from_the_lobby_to_its_end_and_the_lists_hold_every_player()
    {
        // Stays null until the preparation has found the profile, which tells the cleanup whether
        // there is anything to restore.
        ProfileConfig? profile = null;
        var before = string.Empty;
        try
        {
            LobbyShowcaseRun.ToEnd(new LeaderboardsShowcase(), static () =>
            {
                var boards = LeaderboardsShowcase.Boards;
                Assert.Equal((60, 60), (boards.webTop!.scores.Count, boards.socialTop!.scores.Count));
                // Index 2 is the third row, where the player's own name must stand.
                Assert.Equal(UserData.UserName, boards.webCenter!.uiList[2].nameText!.text);
                Assert.True(boards.socialTop.RowCount == 60 && boards.SceneObject.ActiveInHierarchy);
            }, maxFrames: 30_000, prepare: backend =>
            {
                var url = backend.Services.LeaderboardUrl.AbsoluteUri;
                // Single throws unless exactly one profile has this name.
                profile = Profiles.Ins!.profiles.Single(static entry => entry.name == PlayerGame.kProfile);
                (before, profile.leaderboardUrl) = (profile.leaderboardUrl, url);
                // A signed-out player yields a null token instead of an error.
                SocialWrapper.Service = new GameScoreServiceClient(url + LeaderboardWire.GameScorePath,
                    static async () => CloudBackend.Auth.CurrentUser is { } user ? await user.TokenAsync(false) : null,
                    static () => UserData.UserName, static _ => { });
            });
        }
        finally
        {
            if (profile is not null)
            {
                profile.leaderboardUrl = before;
            }
        }
    }
}
