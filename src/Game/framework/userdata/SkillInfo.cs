using Engine;

/// <summary>The description of one hero skill as the screens show it.</summary>
public sealed class SkillInfo
{
    public bool passive;
    public string name = string.Empty;
    public string text = string.Empty;
    public List<string> statuses = new();
    public Texture? icon;
}
