using Backend.Contract.Records;
using Engine;

namespace game.social.ranking;

/// <summary>
/// Presents what the rank update collected: the player's move from the place before the match to the place now in
/// the own slot, and the board rows around the place now in the row slots (the row above the player's first, as
/// many as there are slots, kept inside the collected rows). Without a place now the panel stays hidden.
/// </summary>
public sealed class EndGameRankRows : Component
{
    /// <summary>Rows shown above the player's own.</summary>
    public const int kRowsAbove = 1;

    public EndGameRankUpdate? update;
    public EndGameRankSlot? ownSlot;
    public List<EndGameRankSlot> slots = [];

    /// <summary>The rows of the sorted list the slots show around the rank: from the one above it, moved to stay inside the list.</summary>
    public static List<LeaderboardUserData> Window(IReadOnlyList<LeaderboardUserData> rows, int rank, int count)
    {
        var at = 0;
        while (at < rows.Count && rows[at].rank < rank)
        {
            at++;
        }
        var start = Math.Max(0, Math.Min(at - kRowsAbove, rows.Count - count));
        return rows.Skip(start).Take(count).ToList();
    }

    /// <summary>Fills the slots from the update's records and rows and shows the panel, or hides it without a place now.</summary>
    public void Show()
    {
        if (update?.newRecord?.data is not { } now)
        {
            Hide();
            return;
        }
        ownSlot?.SetMove(update.pastRecord?.data, now);
        var rows = Window(update.leaderboardList, now.rank, slots.Count);
        for (var i = 0; i < slots.Count; i++)
        {
            if (i < rows.Count)
            {
                slots[i].SetRow(rows[i]);
            }
            else
            {
                slots[i].SceneObject.SetActive(false);
            }
        }
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);
}
