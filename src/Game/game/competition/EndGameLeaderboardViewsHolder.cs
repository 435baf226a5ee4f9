using Backend.Contract.Records;
using game.liveops.events.leaderboard;
using kolra.leaderboard.widgets;

namespace game.competition;

/// <summary>A row of the world boss end-of-match board: the item it holds now, its record and its row view.</summary>
public sealed class EndGameLeaderboardViewsHolder : Engine.UI.RecyclingCell
{
    public UIEventLeaderboardSlot? Slot;

    /// <summary>The list item the row holds now.</summary>
    public int ItemIndex { get; set; } = -1;

    public EventLeaderboardData? Record { get; private set; }

    /// <summary>Shows the record of item <paramref name="index"/> at place index + 4, drawn opaque; ignored unless the item is the one the row holds now.</summary>
    public void Bind(EventLeaderboardData record, int index)
    {
        if (index != ItemIndex)
        {
            return;
        }
        Record = record;
        Slot ??= GetComponent<UIEventLeaderboardSlot>();
        Slot?.SceneObject.SetActive(true);
        Slot?.SetData(index + PinnedOwnRow.kPodiumPlaces + 1, record);
        Slot?.SetAlpha(1);
    }
}
