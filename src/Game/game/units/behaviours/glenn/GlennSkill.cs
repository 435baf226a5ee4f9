using System.Numerics;
using game.effects.bullets;

namespace game.units.behaviours.glenn;

/// <summary>One of Glenn's orbs: it hovers where it was put while open and flies as a homing missile once sent; a despawned orb is open again.</summary>
public sealed class GlennSkill : Missle
{
    /// <summary>The orb hovers and does not fly.</summary>
    public bool isOpen;

    /// <summary>Sets the orb's scale on all three axes; one handler made with the orb, for its scale-in tweens.</summary>
    public Action<float> ScaleTo { get; }

    public GlennSkill() => ScaleTo = scale => Transform.LocalScale = new Vector3(scale);

    public override void Tick()
    {
        if (!isOpen)
        {
            base.Tick();
        }
    }

    public override void Despawn(float delay)
    {
        base.Despawn(delay);
        isOpen = true;
    }
}
