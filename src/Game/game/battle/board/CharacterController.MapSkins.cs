using Engine;
using game.core;
using game.heroes.mapskins;
using kolra.userdata.stats;

namespace game.battle.board;

/// <summary>
/// The board dressed in a map skin: the picture lying on the board (<see cref="map"/>) takes one of the skin's three
/// board textures and the gate the skin's entry of <see cref="GameConfig.mapSkinModel"/>. A skin the catalogue lacks
/// shows the default map's textures; while the skin's configuration is not loaded (the boot's loading step loads them
/// all) the board shows its own ground.
/// </summary>
public partial class CharacterController
{
    /// <summary>The picture of the board's ground; it shows the map skin's texture.</summary>
    public SpriteRenderer? map;

    /// <summary>The map skin the board was last dressed in; -1 before the first.</summary>
    public int MapSkinId { get; private set; } = -1;

    /// <summary>The player's own board in the player's selected skin: its lower-board texture and its gate.</summary>
    public void ApplyOwnMapSkin() => Dress(UserStatIds.EquippedMapSkin.AsInt, static config => config.pvpBot, dressGate: true);

    /// <summary>The player's co-op board in the player's selected skin: its co-op texture; the gate is left alone.</summary>
    public void ApplyCoopMapSkin() => ApplyCoopMapSkin(UserStatIds.EquippedMapSkin.AsInt);

    /// <summary>A co-op board in the skin's co-op texture; the gate is left alone.</summary>
    public void ApplyCoopMapSkin(int mapSkinId) => Dress(mapSkinId, static config => config.coop, dressGate: false);

    /// <summary>The other side's board in the skin: its upper-board texture and its gate.</summary>
    public void ApplyMapSkin(int mapSkinId) => Dress(mapSkinId, static config => config.pvpTop, dressGate: true);

    /// <summary>The other side of a match in the skin: the co-op texture in a co-op match, else the upper board's.</summary>
    public void ApplySideMapSkin(int mapSkinId, bool coop)
    {
        if (coop)
        {
            ApplyCoopMapSkin(mapSkinId);
        }
        else
        {
            ApplyMapSkin(mapSkinId);
        }
    }

    private void Dress(int mapSkinId, Func<MapSkinConfig, Texture?> texture, bool dressGate)
    {
        MapSkinId = mapSkinId;
        if (dressGate && GameConfig.Ins is { } config)
        {
            gate?.ApplySkin(mapSkinId, config.mapSkinModel);
        }
        if (map is not null)
        {
            var skin = GameConfig.Ins?.GetMapSkin(mapSkinId) ?? MapSkinDetail.Find(mapSkinId);
            map.texture = skin.Config is { } loaded ? texture(loaded) : null;
        }
    }
}
