using Backend.Contract.Records;
using game.competition;

namespace game.social.ranking;

/// <summary>A row of a PvP leaderboard list: the record it shows, its row view and the list it belongs to.</summary>
public sealed class PVPLeaderboardViewsHolder : Engine.UI.RecyclingCell
{
    public UIPVPLeaderboardOSA? owner;
    public UILeaderboardSlot? Slot;

    public LeaderboardResultData? Record { get; private set; }

    /// <summary>
    /// Shows the record of list item <paramref name="index"/> at its place, index + 4 (the place is the row's position,
    /// not a value of the record), and has the list page on when the row is the last one loaded.
    /// </summary>
    public void Bind(LeaderboardResultData record, int index)
    {
        Record = record;
        Slot ??= GetComponent<UILeaderboardSlot>();
        SceneObject.SetActive(true);
        Slot?.SetData(index + UIPVPLeaderboardOSA.kFirstRank, record);
        owner?.RowShown(index);
    }
}
