using Backend.Contract.Records;
using kolra.leaderboard.widgets;

namespace game.competition;

/// <summary>A row of the player-versus-player end-of-match board: the item it holds now, its record and its row view.</summary>
public sealed class EndGamePVPLeaderboardViewsHolder : Engine.UI.RecyclingCell
{
    public EndGamePVPLeaderboardList? owner;
    public UILeaderboardSlot? Slot;

    /// <summary>The list item the row holds now.</summary>
    public int ItemIndex { get; set; } = -1;

    public LeaderboardResultData? Record { get; private set; }

    /// <summary>
    /// Shows the record of item <paramref name="index"/> at place index + the owner's top rank + 4, drawn opaque;
    /// ignored unless the item is the one the row holds now.
    /// </summary>
    public void Bind(LeaderboardResultData record, int index)
    {
        if (index != ItemIndex)
        {
            return;
        }
        Record = record;
        Slot ??= GetComponent<UILeaderboardSlot>();
        Slot?.SceneObject.SetActive(true);
        Slot?.SetData(index + (owner?.topRank ?? 0) + PinnedOwnRow.kPodiumPlaces + 1, record);
        Slot?.SetAlpha(1);
    }
}
