using Engine;
using Engine.UI;

namespace kolra.leaderboard.widgets;

/// <summary>
/// The pinned copy of the player's own row under a ranking list: hidden for a player on the podium (places 1 to 3),
/// and otherwise shown exactly while no row in view shows the player.
/// </summary>
public static class PinnedOwnRow
{
    public const int kPodiumPlaces = 3;

    /// <summary>Whether the place is on the podium.</summary>
    public static bool OnPodium(int rank) => rank is > 0 and <= kPodiumPlaces;

    /// <summary>
    /// Shows or hides the container by the player's place and the rows in view; <paramref name="showsPlayer"/> tells
    /// whether a row shows the player, or none while a row has no record yet, which leaves the container as it is.
    /// </summary>
    public static void Update(SceneObject container, RecyclingView list, int myRank, Func<RecyclingCell, bool?> showsPlayer)
    {
        if (OnPodium(myRank))
        {
            container.SetActive(false);
            return;
        }
        var inView = false;
        foreach (var cell in list.ActiveCells.Values)
        {
            if (showsPlayer(cell) is not { } shows)
            {
                return;
            }
            inView |= shows;
        }
        container.SetActive(!inView);
    }
}
