using Engine;
using kolra.userdata.heroes;

namespace game.effects.synergy;

/// <summary>The entry of one hero class: its colour and badge.</summary>
public sealed class ClassEffectConfig : SynergyEffectConfig
{
    public HeroClass Class;
    public Color color = Color.White;
    public Texture? rateIcon;

    public override Texture? SynergyIcon => rateIcon;

    public override string Name => Class.ToString();
}
