namespace game.heroes.tooltips;

/// <summary>One stat and the translation term of its description.</summary>
public sealed class StatParam
{
    public StatType stat;
    public string description = string.Empty;
}
