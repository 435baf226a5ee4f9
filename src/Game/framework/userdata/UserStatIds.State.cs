/*
 * Holds the values behind the static properties of UserStatIds in one state object per world,
 * looked up again on each access, so a value set in one world does not show in another.
 */
using Engine;

public static partial class UserStatIds
{
    private static WorldState State => World.Require().State<WorldState>();

    /// <summary>One world's signed-in player values.</summary>
    private sealed class WorldState
    {
        public string UserId { get; set; } = string.Empty;

        public string UserName { get; set; } = string.Empty;

        public int RankingPoint { get; set; }

        public int CurrentMedal { get; set; }

        /// <summary>
        /// Reads as 1 until SetLevel runs; the other numbers start at 0.
        /// </summary>
        public int Level { get; set; } = 1;

        public int TotalCoopEarnedCgc { get; set; }

        public int PvpStreak { get; set; }

        public int EquippedMapSkin { get; set; }
    }
}
