namespace game.heroes.models;

/// <summary>The skin ids of one hero.</summary>
public sealed class SkinMappingConfig
{
    public int heroId;
    public List<int> skinIds = new();

    public bool ContainsId(int skinId) => skinIds.Contains(skinId);
}
