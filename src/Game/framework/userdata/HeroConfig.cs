using Engine;

/// <summary>A hero's own configuration asset: its looks.</summary>
public class HeroConfig : DataAsset
{
    public List<SkinConfig> skins = new();

    /// <summary>The look with that id, or none.</summary>
    public SkinConfig? GetSkinConfig(int skinId) => skins.Find(skin => skin.idSkin == skinId);
}
