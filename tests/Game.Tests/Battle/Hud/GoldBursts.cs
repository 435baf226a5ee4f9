using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Battle.Hud;

/// <summary>What the interface's particle layer plays.</summary>
internal static class GoldBursts
{
    /// <summary>The bursts playing on the layer over the widget's centre.</summary>
    public static int At(Component widget)
    {
        var centre = widget.GetComponent<RectTransform>()!.ScreenRect.Center;
        return UiSystem.Require().Particles.Canvas.SceneObject.GetComponentsInChildren<UiParticles>()
            .Count(burst => burst.IsPlaying && Vector2.Distance(burst.RectTransform.ScreenRect.Center, centre) < 1);
    }
}
