using System.Numerics;
using Engine;
using kolra.userdata.heroes;

namespace game.units.models;

/// <summary>
/// The headpiece meshes of the hero model, one shape for each class, in white for the trim colour to tint: a hood
/// (assassin), a horned helmet (slayer), a spiked crown (warlord), antlers (elderwood), a feathered cap (hunter), a
/// brimmed pointed hat (warlock), a wide-brimmed hat (duelist), a tall hat with a star on its tip (wizard), a halo
/// (enlightened), a top hat (fortune) and a plain pointed cap for a hero of no class. They sit on a head at 0.9 with a radius of 0.16.
/// </summary>
public static class HeroHeadpieces
{
    private static readonly MeshesByKind<HeroClass> s_meshes = new(Build);

    public static Mesh Of(HeroClass heroClass) => s_meshes.Of(heroClass);

    private static MeshBuilder Build(HeroClass heroClass)
    {
        var white = Color.White;
        var builder = new MeshBuilder();
        return heroClass switch
        {
            HeroClass.Assasin => builder
                .Cylinder(new Vector3(0, 0.82f, 0.02f), 0.2f, 0.4f, white, topRadius: 0.02f),
            HeroClass.Slayer => builder
                .Cylinder(new Vector3(0, 0.93f, 0), 0.18f, 0.1f, white, topRadius: 0.12f)
                .Box(new Vector3(-0.17f, 1.1f, 0), new Vector3(0.05f, 0.22f, 0.05f), Tilt(0.5f), white)
                .Box(new Vector3(0.17f, 1.1f, 0), new Vector3(0.05f, 0.22f, 0.05f), Tilt(-0.5f), white),
            HeroClass.Warlord => Spikes(builder.Cylinder(new Vector3(0, 1.0f, 0), 0.17f, 0.08f, white), 5, 0.15f, 1.08f, 0.1f),
            HeroClass.Elderwood => builder
                .Box(new Vector3(-0.1f, 1.14f, 0), new Vector3(0.04f, 0.26f, 0.04f), Tilt(0.3f), white)
                .Box(new Vector3(0.1f, 1.14f, 0), new Vector3(0.04f, 0.26f, 0.04f), Tilt(-0.3f), white)
                .Box(new Vector3(-0.2f, 1.2f, 0), new Vector3(0.03f, 0.16f, 0.03f), Tilt(1.0f), white)
                .Box(new Vector3(0.2f, 1.2f, 0), new Vector3(0.03f, 0.16f, 0.03f), Tilt(-1.0f), white),
            HeroClass.Hunter => builder
                .Ellipsoid(new Vector3(0, 1.0f, 0), new Vector3(0.18f, 0.08f, 0.18f), white)
                .Box(new Vector3(0.14f, 1.16f, 0.06f), new Vector3(0.03f, 0.28f, 0.06f), Tilt(-0.35f), white),
            HeroClass.Warlock => builder
                .Cylinder(new Vector3(0, 0.99f, 0), 0.3f, 0.03f, white, topRadius: 0.3f)
                .Cylinder(new Vector3(0, 1.0f, 0), 0.17f, 0.46f, white, topRadius: 0),
            HeroClass.Duelist => builder
                .Cylinder(new Vector3(0, 0.99f, 0), 0.34f, 0.03f, white, topRadius: 0.34f)
                .Cylinder(new Vector3(0, 1.0f, 0), 0.15f, 0.12f, white, topRadius: 0.12f),
            HeroClass.Wizard => builder
                .Cylinder(new Vector3(0, 0.98f, 0), 0.19f, 0.36f, white, topRadius: 0.04f)
                .Sphere(new Vector3(0, 1.36f, 0), 0.06f, white),
            HeroClass.Enlightened => builder
                .Cylinder(new Vector3(0, 1.2f, 0), 0.2f, 0.025f, white, sides: 16, topRadius: 0.2f),
            HeroClass.Fortune => builder
                .Cylinder(new Vector3(0, 0.99f, 0), 0.24f, 0.03f, white, topRadius: 0.24f)
                .Cylinder(new Vector3(0, 1.0f, 0), 0.14f, 0.28f, white, topRadius: 0.14f),
            _ => builder.Cylinder(new Vector3(0, 0.98f, 0), 0.19f, 0.26f, white, topRadius: 0),
        };
    }

    /// <summary>A ring of <paramref name="count"/> small spikes round the crown.</summary>
    private static MeshBuilder Spikes(MeshBuilder builder, int count, float radius, float height, float length)
    {
        for (var i = 0; i < count; i++)
        {
            var angle = i * MathF.Tau / count;
            builder.Cylinder(new Vector3(MathF.Cos(angle) * radius, height, MathF.Sin(angle) * radius), 0.035f, length, Color.White, sides: 6, topRadius: 0);
        }
        return builder;
    }

    /// <summary>A lean sideways by the angle in radians, about the facing axis.</summary>
    private static Quaternion Tilt(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
}
