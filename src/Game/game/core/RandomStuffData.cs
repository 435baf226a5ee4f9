using Engine;

namespace game.core;

/// <summary>
/// Display of a reward that is not an item, used by position: entry 0 for a player-progress reward, entry 1 for a
/// double hero-experience reward.
/// </summary>
public sealed class RandomStuffData
{
    public string name = string.Empty;
    public Texture? icon;
}
