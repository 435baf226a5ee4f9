using kolra.meta.progress;

namespace kolra.ui.meta.arena;

/// <summary>
/// What both battle pass track lists share: the items (one per level of the arena asset, then the final reward) and
/// the item they open on.
/// </summary>
public static class BattlePassTrack
{
    public static List<BattlePassLevel> Levels => ArenaAsset.Ins?.levels ?? [];

    /// <summary>The item of the level in progress, counted from 0; the final item once the level passes every listed one.</summary>
    public static int FocusIndex
    {
        get
        {
            var count = Levels.Count;
            return count < UserArena.Ins.Level ? count : Math.Max(0, UserArena.Ins.Level - 1);
        }
    }
}
