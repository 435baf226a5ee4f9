using Backend.Contract.Records;
using game_service.records;

namespace game.liveops.events.leaderboard;

/// <summary>A row of the event leaderboard's recycling list: the record it shows and its row view.</summary>
public sealed class EventLeaderboardViewsHolder : Engine.UI.RecyclingCell
{
    public EventLeaderboardRecycleList? owner;
    public UIEventLeaderboardSlot? Slot;

    public EventLeaderboardData? Data { get; private set; }

    /// <summary>Shows the record of list item <paramref name="index"/> at its place, index + 4; the list binds a row as it hands it out.</summary>
    public void Bind(EventLeaderboardData record, int index)
    {
        Data = record;
        Slot ??= GetComponent<UIEventLeaderboardSlot>();
        SceneObject.SetActive(true);
        Slot?.SetData(index + EventLeaderboardRecycleList.kFirstRank, record);
    }
}
