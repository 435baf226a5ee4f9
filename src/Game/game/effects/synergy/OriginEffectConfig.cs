using Engine;
using kolra.userdata.heroes;

namespace game.effects.synergy;

/// <summary>The entry of one hero origin: its background.</summary>
public sealed class OriginEffectConfig : SynergyEffectConfig
{
    public HeroOrigin Origin;
    public Texture? background;

    public override Texture? SynergyIcon => background;

    public override string Name => Origin.ToString();
}
