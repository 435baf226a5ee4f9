/*
 * Builds monster meshes out of simple solids and hands them out by name. A call to Of looks the
 * name up in one static table; a hit takes that row's body and gear meshes and passes them with
 * the tint to Models.BodyAndGear, and a miss goes to Models.Mob. Each mesh comes from its own
 * parameterless method, run when the name is first asked for, and is then shared by later monsters
 * of that name. Body and gear are laid out in the same coordinates, so moving a head or hand in
 * one means moving the eyes or weapon in the other.
 */
using System.Numerics;
using Engine;

namespace game.units.models;

/// <summary>
/// The wave monsters' models, each of its own shape, its body in white for the monster's tint and its gear in its own
/// colours, facing −Z: a slime (a wobbly blob), a goblin (big ears and a dagger), a wolf (on four legs with a tail), a
/// skeleton (bones and a rusty sword), an orc (broad, with tusks and a club) and a wraith (a hooded robe floating
/// above the road). A monster of another name is the plain round mob.
/// </summary>
public static class MonsterModels
{
    /// <summary>
    /// Shared by the slime, wolf, skeleton and wraith gear, so a change here recolours all four.
    /// </summary>
    private static readonly Color s_dark = new(40, 40, 48);
    private static readonly Color s_steel = new(200, 205, 215);
    private static readonly Color s_rust = new(150, 90, 60);
    /// <summary>
    /// Serves the goblin's dagger, the skeleton's sword and the orc's club alike.
    /// </summary>
    private static readonly Color s_wood = new(120, 80, 45);
    private static readonly Color s_bone = new(245, 240, 220);

    /// <summary>
    /// A new monster needs a row here with its two methods. The Lazy values hold only the methods
    /// until Value is read, so loading the class builds no mesh. Keys ignore case, so "slime" finds
    /// "Slime"; a null name throws in the lookup.
    /// </summary>
    private static readonly Dictionary<string, (Lazy<Mesh> Body, Lazy<Mesh> Gear)> s_shapes = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Slime"] = (new(SlimeBody), new(SlimeGear)),
        ["Goblin"] = (new(GoblinBody), new(GoblinGear)),
        ["Wolf"] = (new(WolfBody), new(WolfGear)),
        ["Skeleton"] = (new(SkeletonBody), new(SkeletonGear)),
        ["Orc"] = (new(OrcBody), new(OrcGear)),
        ["Wraith"] = (new(WraithBody), new(WraithGear)),
    };

    /// <summary>Whether the monster of the name has a model of its own.</summary>
    public static bool Has(string name) => s_shapes.ContainsKey(name);

    /// <summary>The model of the monster of the name in the tint, under the parent.</summary>
    public static SceneObject Of(string name, Color tint, Transform? parent = null) => s_shapes.TryGetValue(name, out var shape)
        ? Models.BodyAndGear(name, shape.Body.Value, shape.Gear.Value, tint, parent)
        : Models.Mob(tint, parent);

    private static Mesh SlimeBody() => new MeshBuilder()
        .Ellipsoid(new Vector3(0, 0.2f, 0), new Vector3(0.34f, 0.2f, 0.34f), Color.White, rings: 7, sides: 12)
        .Ellipsoid(new Vector3(0, 0.38f, 0.04f), new Vector3(0.2f, 0.16f, 0.2f), Color.White)
        .Cylinder(new Vector3(0, 0.5f, 0.06f), 0.08f, 0.14f, Color.White, sides: 8, topRadius: 0)
        .Build();

    /// <summary>
    /// Models.Eyes returns the builder it was given the eyes for, so further gear can be chained
    /// after it.
    /// </summary>
    private static Mesh SlimeGear() => Models.Eyes(new MeshBuilder(), 0.34f, -0.26f, 0.1f, 0.07f, s_dark)
        .Ellipsoid(new Vector3(0, 0.22f, -0.3f), new Vector3(0.08f, 0.03f, 0.03f), s_dark)
        .Build();

    /// <summary>
    /// The ears tilt by opposite angles, so both outer tips rise: half of the 0.2 length times sin
    /// 0.4 lifts each by about 0.04.
    /// </summary>
    private static Mesh GoblinBody() => new MeshBuilder()
        .Box(new Vector3(-0.08f, 0.1f, 0), new Vector3(0.1f, 0.2f, 0.12f), Color.White)
        .Box(new Vector3(0.08f, 0.1f, 0), new Vector3(0.1f, 0.2f, 0.12f), Color.White)
        .Ellipsoid(new Vector3(0, 0.3f, 0), new Vector3(0.17f, 0.14f, 0.14f), Color.White)
        .Sphere(new Vector3(0, 0.52f, 0), 0.15f, Color.White)
        .Box(new Vector3(-0.2f, 0.56f, 0.02f), new Vector3(0.2f, 0.05f, 0.04f), Tilt(-0.4f), Color.White)
        .Box(new Vector3(0.2f, 0.56f, 0.02f), new Vector3(0.2f, 0.05f, 0.04f), Tilt(0.4f), Color.White)
        .Build();

    /// <summary>
    /// The blade is centred at z -0.12 and 0.24 long, so it ends at z 0, where the 0.04 long wooden
    /// piece centred at 0.02 begins. Change one length and its centre must move too.
    /// </summary>
    private static Mesh GoblinGear() => Models.Eyes(new MeshBuilder(), 0.55f, -0.12f, 0.06f, 0.04f, new Color(200, 30, 20))
        .Box(new Vector3(0, 0.28f, 0), new Vector3(0.36f, 0.06f, 0.3f), new Color(110, 80, 50))
        .Box(new Vector3(0.2f, 0.3f, -0.12f), new Vector3(0.04f, 0.04f, 0.24f), s_steel)
        .Box(new Vector3(0.2f, 0.3f, 0.02f), new Vector3(0.08f, 0.04f, 0.04f), s_wood)
        .Build();

    private static Mesh WolfBody()
    {
        // The last box is the tail. Turning it by -0.6 radians about X raises its rear (+Z) end; a
        // positive angle would point it at the ground.
        var builder = new MeshBuilder()
            .Ellipsoid(new Vector3(0, 0.32f, 0.05f), new Vector3(0.16f, 0.14f, 0.3f), Color.White)
            .Sphere(new Vector3(0, 0.42f, -0.28f), 0.12f, Color.White)
            .Box(new Vector3(0, 0.38f, -0.42f), new Vector3(0.1f, 0.08f, 0.14f), Color.White)
            .Cylinder(new Vector3(-0.07f, 0.5f, -0.26f), 0.04f, 0.1f, Color.White, sides: 4, topRadius: 0)
            .Cylinder(new Vector3(0.07f, 0.5f, -0.26f), 0.04f, 0.1f, Color.White, sides: 4, topRadius: 0)
            .Box(new Vector3(0, 0.42f, 0.4f), new Vector3(0.05f, 0.05f, 0.22f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.6f), Color.White);
        // One leg per corner, the negative z pair being the front ones. The result of Box is
        // dropped, which relies on the builder adding to itself in place.
        foreach (var (x, z) in new[] { (-0.09f, -0.16f), (0.09f, -0.16f), (-0.09f, 0.22f), (0.09f, 0.22f) })
        {
            builder.Box(new Vector3(x, 0.1f, z), new Vector3(0.06f, 0.22f, 0.06f), Color.White);
        }
        return builder.Build();
    }

    private static Mesh WolfGear() => Models.Eyes(new MeshBuilder(), 0.46f, -0.37f, 0.05f, 0.03f, new Color(230, 180, 30))
        .Sphere(new Vector3(0, 0.4f, -0.5f), 0.03f, s_dark)
        .Build();

    private static Mesh SkeletonBody()
    {
        var builder = new MeshBuilder()
            .Box(new Vector3(-0.07f, 0.14f, 0), new Vector3(0.04f, 0.28f, 0.04f), Color.White)
            .Box(new Vector3(0.07f, 0.14f, 0), new Vector3(0.04f, 0.28f, 0.04f), Color.White)
            .Box(new Vector3(0, 0.3f, 0), new Vector3(0.2f, 0.05f, 0.08f), Color.White)
            .Box(new Vector3(0, 0.44f, 0), new Vector3(0.04f, 0.26f, 0.04f), Color.White)
            .Sphere(new Vector3(0, 0.66f, 0), 0.11f, Color.White)
            .Box(new Vector3(-0.16f, 0.45f, 0), new Vector3(0.03f, 0.22f, 0.03f), Color.White)
            .Box(new Vector3(0.16f, 0.45f, -0.04f), new Vector3(0.03f, 0.22f, 0.03f), Color.White);
        // Three ribs, narrowing upwards: heights 0.40, 0.46 and 0.52 with widths 0.24, 0.21 and
        // 0.18. The spine box ends at 0.57, so a fourth rib at 0.58 would sit above it.
        for (var i = 0; i < 3; i++)
        {
            builder.Box(new Vector3(0, 0.4f + i * 0.06f, 0), new Vector3(0.24f - i * 0.03f, 0.025f, 0.14f), Color.White);
        }
        return builder.Build();
    }

    /// <summary>
    /// The sockets are centred at z -0.09 with radius 0.03 and reach -0.12, just past the skull's
    /// front at -0.11; set further back they would vanish inside it.
    /// </summary>
    private static Mesh SkeletonGear() => new MeshBuilder()
        .Sphere(new Vector3(-0.04f, 0.67f, -0.09f), 0.03f, s_dark)
        .Sphere(new Vector3(0.04f, 0.67f, -0.09f), 0.03f, s_dark)
        .Box(new Vector3(0.17f, 0.4f, -0.16f), new Vector3(0.03f, 0.03f, 0.34f), s_rust)
        .Box(new Vector3(0.17f, 0.4f, 0.02f), new Vector3(0.1f, 0.03f, 0.03f), s_wood)
        .Build();

    /// <summary>
    /// The shoulder spheres are centred on the torso's edge at 0.3 and widen the orc to 0.4 on each
    /// side.
    /// </summary>
    private static Mesh OrcBody() => new MeshBuilder()
        .Box(new Vector3(-0.12f, 0.12f, 0), new Vector3(0.14f, 0.24f, 0.16f), Color.White)
        .Box(new Vector3(0.12f, 0.12f, 0), new Vector3(0.14f, 0.24f, 0.16f), Color.White)
        .Ellipsoid(new Vector3(0, 0.42f, 0), new Vector3(0.3f, 0.22f, 0.22f), Color.White)
        .Sphere(new Vector3(-0.3f, 0.5f, 0), 0.1f, Color.White)
        .Sphere(new Vector3(0.3f, 0.5f, 0), 0.1f, Color.White)
        .Sphere(new Vector3(0, 0.7f, -0.04f), 0.13f, Color.White)
        .Build();

    /// <summary>
    /// A topRadius of 0 makes each tusk a cone pointing up. The club's handle runs from z 0.01 to
    /// -0.29 and its head starts at -0.22, so the two overlap and leave no gap.
    /// </summary>
    private static Mesh OrcGear() => Models.Eyes(new MeshBuilder(), 0.74f, -0.14f, 0.05f, 0.03f, new Color(220, 40, 20))
        .Cylinder(new Vector3(-0.05f, 0.63f, -0.15f), 0.025f, 0.08f, s_bone, sides: 5, topRadius: 0)
        .Cylinder(new Vector3(0.05f, 0.63f, -0.15f), 0.025f, 0.08f, s_bone, sides: 5, topRadius: 0)
        .Box(new Vector3(0, 0.3f, 0), new Vector3(0.5f, 0.07f, 0.34f), new Color(90, 60, 40))
        .Box(new Vector3(0.36f, 0.5f, -0.14f), new Vector3(0.05f, 0.05f, 0.3f), s_wood)
        .Ellipsoid(new Vector3(0.36f, 0.5f, -0.34f), new Vector3(0.08f, 0.08f, 0.12f), s_wood)
        .Build();

    private static Mesh WraithBody() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.12f, 0), 0.26f, 0.46f, Color.White, sides: 8, topRadius: 0.13f)
        .Sphere(new Vector3(0, 0.66f, 0), 0.15f, Color.White)
        .Cylinder(new Vector3(0, 0.74f, 0.03f), 0.12f, 0.18f, Color.White, sides: 8, topRadius: 0)
        .Box(new Vector3(-0.2f, 0.45f, -0.05f), new Vector3(0.06f, 0.2f, 0.06f), Tilt(-0.6f), Color.White)
        .Box(new Vector3(0.2f, 0.45f, -0.05f), new Vector3(0.06f, 0.2f, 0.06f), Tilt(0.6f), Color.White)
        .Build();

    /// <summary>
    /// Depth order matters: the dark face reaches z -0.16, just past the head's -0.15, and the eyes
    /// reach -0.175, so they show in front of it.
    /// </summary>
    private static Mesh WraithGear() => new MeshBuilder()
        .Ellipsoid(new Vector3(0, 0.65f, -0.08f), new Vector3(0.1f, 0.1f, 0.08f), s_dark)
        .Sphere(new Vector3(-0.04f, 0.67f, -0.15f), 0.025f, new Color(160, 255, 220))
        .Sphere(new Vector3(0.04f, 0.67f, -0.15f), 0.025f, new Color(160, 255, 220))
        .Build();

    /// <summary>
    /// Turns by radians about Z, the facing axis; a positive angle swings +X towards +Y. Mirrored
    /// parts therefore need opposite signs: the wraith's arms at -0.6 and 0.6 both swing their
    /// lower ends outwards.
    /// </summary>
    private static Quaternion Tilt(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
}
