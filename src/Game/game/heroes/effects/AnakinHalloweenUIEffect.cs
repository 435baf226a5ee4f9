using Engine;

namespace game.heroes.effects;

/// <summary>Shaking the camera is this skin's show (its light stays hidden).</summary>
public sealed class AnakinHalloweenUIEffect : HeroUIEffect
{
    public override void Show()
    {
        var effects = CameraEffects.Ins;
        if (effects.IsAlive() && effects.SceneObject.ActiveInHierarchy)
        {
            effects.Shake();
        }
    }
}
