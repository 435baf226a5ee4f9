using Engine.UI;
using kolra.ui.lists;

namespace kolra.leaderboard.widgets;

/// <summary>A row of a top list: it passes its row to <see cref="ui"/>, the record widget on the row's root object.</summary>
public abstract class LeaderboardRowHolder<TRow, TRecord> : RecyclingCell where TRecord : BaseUIData<TRow>
{
    public TRecord? ui;

    /// <summary>Finds the row's record widget.</summary>
    public void CollectViews() => ui = GetComponent<TRecord>();

    public void SetData(TRow row) => ui?.SetData(row);
}

/// <summary>A row of a web service top list.</summary>
public sealed class LeaderboardViewHolder : LeaderboardRowHolder<LeaderboardScore, UILeaderboardRecord>;

/// <summary>A row of a game-service top list.</summary>
public sealed class SocialLeaderboardViewHolder : LeaderboardRowHolder<GameScore, UISocialLeaderboardRecord>;
