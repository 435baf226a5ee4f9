using game.core;

namespace game.playerdata;

/// <summary>The skins of one hero: the equipped one and the owned ones, by skin id (the default skin is 0).</summary>
public sealed class SkinSaveData
{
    public int heroServerId;
    public int equippedSkinId;
    public List<int> ownedSkinIds = [];

    public SkinSaveData()
    {
    }

    /// <summary>The entry of a hero that has only the default skin, equipped.</summary>
    public SkinSaveData(int heroServerId)
    {
        this.heroServerId = heroServerId;
        equippedSkinId = GameGlobals.DefaultSkinId;
        ownedSkinIds = [GameGlobals.DefaultSkinId];
    }
}
