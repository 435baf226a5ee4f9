using Engine;

/// <summary>One look of a hero: its id, icon and display name.</summary>
public sealed class SkinConfig
{
    public int idSkin;
    public Texture? icon;
    public string nameSkin = string.Empty;
}
