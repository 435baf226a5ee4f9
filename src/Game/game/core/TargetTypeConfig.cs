using Engine;
using kolra.userdata.heroes;

namespace game.core;

/// <summary>The label colour of a hero target type on cards, tooltips and shop items.</summary>
public sealed class TargetTypeConfig
{
    public HeroTargetType type;
    public Color colorType = Color.White;
}
