using Engine;

namespace kolra.userdata.heroes;

/// <summary>
/// One look of a hero: its id (0 the default), icon, name, theme, the references of its templates and the effect its
/// interface model carries.
/// </summary>
public sealed class SkinConfig
{
    public int idSkin;
    public Texture? icon;
    public string nameSkin = string.Empty;

    /// <summary>The in-match template.</summary>
    public AssetReference skin = new();

    /// <summary>The full-resolution template of the collection screens.</summary>
    public AssetReference skinFullRes = new();

    public SkinTopic topic;

    public HeroUIEffectKind uiEffect;
}
