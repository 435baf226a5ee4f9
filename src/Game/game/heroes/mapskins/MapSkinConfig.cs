using Engine;

namespace game.heroes.mapskins;

/// <summary>The board textures of one map skin: each side of a player-versus-player board and the co-operative board.</summary>
public sealed class MapSkinConfig : DataAsset
{
    /// <summary>The upper board of a player-versus-player match: the opponent's.</summary>
    public Texture? pvpTop;

    /// <summary>The player's own board in player-versus-player play.</summary>
    public Texture? pvpBot;

    public Texture? coop;
}
