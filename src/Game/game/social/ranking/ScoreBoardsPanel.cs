using Engine;
using kolra.leaderboard.widgets;

namespace game.social.ranking;

/// <summary>
/// The ranking screen's score boards: today's board of the leaderboard web service and the board of the platform's
/// game service, each a top list that pages as it scrolls, the rows around the player and the player's own row. The
/// widgets start and load when the panel first shows.
/// </summary>
public sealed class ScoreBoardsPanel : Component
{
    /// <summary>The leaderboard web service's board the panel shows.</summary>
    public const string kWebBoard = "daily_scores";

    /// <summary>The game service's board the panel shows.</summary>
    public const string kGameBoard = "game_scores";

    /// <summary>Rows of each list of the rows around the player.</summary>
    public const int kCenterRows = 5;

    public UITopLeaderboardOSA? webTop;
    public UICenterLeaderboard? webCenter;
    public UIMyLeaderboardRecord? webMine;
    public UISocialTopLeaderboardOSA? socialTop;
    public UISocialCenterLeaderboard? socialCenter;
    public UISocialMyLeaderboardRecord? socialMine;
}
