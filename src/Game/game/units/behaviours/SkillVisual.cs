using System.Numerics;
using Engine;
using game.effects;
using kolra;

namespace game.units.behaviours;

/// <summary>Takes skill objects from their pools and places skill visuals.</summary>
public static class SkillVisual
{
    /// <summary>An active instance of the template from its pool; none without a template.</summary>
    public static T? Take<T>(T? template) where T : Component => template is null ? null : PoolSystem.RequireObject(template);

    /// <summary>An instance of the template from its pool at the position, played; nothing without a template.</summary>
    public static void PlaceAt(SceneObject? template, Vector3 position)
    {
        if (PoolSystem.RequireObject(template) is not { } visual)
        {
            return;
        }
        visual.Transform.Position = position;
        if (visual.GetComponent<VFXPlayback>() is { } playback)
        {
            playback.Play();
        }
        else
        {
            visual.GetComponent<ParticleEffect>()?.Play();
        }
    }
}
