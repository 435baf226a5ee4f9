using kolra.userdata.heroes;

namespace game.heroes.tooltips;

/// <summary>One attack target type and the translation term of its description.</summary>
public sealed class TargetAtk
{
    public HeroTargetType type;
    public string description = string.Empty;
}
