using System.Numerics;
using Engine;

namespace game.effects;

/// <summary>
/// Stand-in templates of the board's standard effects for one world: short particle bursts for a hero appearing, two
/// heroes merging, a card levelling up, a mob appearing, and a hero losing a star, leaving the board or being swapped,
/// each registered only when the world has none for its kind;
/// and labelled signs that stand in for status visuals.
/// </summary>
public static class StandInEffects
{
    /// <summary>Registers a burst for every kind the world has no template for.</summary>
    public static void Register()
    {
        RegisterMissing(VfxType.HeroAppeared, new Color(120, 220, 255), 20, 2f, new Vector3(0, 1, 0));
        RegisterMissing(VfxType.HeroMerged, new Color(255, 210, 80), 32, 3f, new Vector3(0, 2, 0));
        RegisterMissing(VfxType.HeroLevelUp, new Color(120, 255, 140), 24, 1.5f, new Vector3(0, 4, 0));
        RegisterMissing(VfxType.MobAppeared, new Color(190, 120, 255), 24, 2.5f, new Vector3(0, 1, 0));
        RegisterMissing(VfxType.HeroDownLevel, new Color(150, 150, 170), 18, 1.5f, new Vector3(0, -3, 0));
        RegisterMissing(VfxType.HeroRemove, new Color(60, 40, 70), 30, 2.5f, new Vector3(0, 2, 0));
        RegisterMissing(VfxType.HeroReplace, new Color(255, 110, 230), 26, 2f, new Vector3(0, 1.5f, 0));
    }

    private static void RegisterMissing(VfxType type, Color color, int count, float speed, Vector3 gravity)
    {
        if (VFXManager.templates.GetValueOrDefault(type) is not null)
        {
            return;
        }
        var template = SceneObject.CreateDetached($"vfx/stand-in/{type}");
        var burst = template.AddComponent<ParticleEffect>();
        burst.color = color;
        burst.burstCount = count;
        burst.startSpeed = speed;
        burst.startSize = 0.18f;
        burst.lifetime = 0.5f;
        burst.gravity = gravity;
        burst.deactivateWhenDone = true;
        VFXManager.templates[type] = template;
    }

    /// <summary>A sign with a label over the unit, in the effect's colour.</summary>
    public static SceneObject Marker(string label, Color color)
    {
        var template = SceneObject.CreateDetached(label);
        var sign = template.AddChild("Sign");
        sign.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        var shape = sign.AddComponent<ShapeRenderer>();
        shape.size = new Vector3(0.25f);
        shape.color = color;
        var text = sign.AddChild("Label").AddComponent<TextRenderer>();
        text.text = label;
        text.fontSize = 16;
        text.color = color;
        text.Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        return template;
    }
}
