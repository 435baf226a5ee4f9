using Engine.UI;

namespace kolra.leaderboard.widgets;

/// <summary>The settings of a top list's recycling list: the row template and the height of each row.</summary>
public abstract class LeaderboardListParams<THolder> where THolder : RecyclingCell
{
    public THolder? rowTemplate;
    public float rowHeight = 96;
}

/// <summary>The list settings of a web service top list.</summary>
public sealed class LeaderboardParams : LeaderboardListParams<LeaderboardViewHolder>;

/// <summary>The list settings of a game-service top list.</summary>
public sealed class SocialLeaderboardParams : LeaderboardListParams<SocialLeaderboardViewHolder>;
