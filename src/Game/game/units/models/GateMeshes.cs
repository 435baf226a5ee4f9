/*
 * Builds the frame mesh that surrounds a gate's portal, one shape for each map skin's gate kind.
 * Of asks the shared cache, which calls Build on the first request for a kind; Build picks the
 * method that adds the boxes, cylinders and spheres to a new MeshBuilder. Colours are baked into
 * the pieces, so the frame is meant to be drawn with a white tint, as Models.Gate does. Negative Z
 * is the front, where the decorations sit.
 */
using System.Numerics;
using Engine;
using game.heroes.mapskins;

namespace game.units.models;

/// <summary>
/// The gate frames of the map skins, drawn in their own colours around a portal 1.5 wide and 1.6 high standing on the
/// origin: pillars about 0.9 to either side and a top near 1.75. Each mesh is built once.
/// </summary>
public static class GateMeshes
{
    /// <summary>
    /// The cache turns the returned builder into a mesh, so the methods below stop short of calling
    /// Build on it.
    /// </summary>
    private static readonly MeshesByKind<GateMesh> s_meshes = new(Build);

    public static Mesh Of(GateMesh gate) => s_meshes.Of(gate);

    /// <summary>
    /// StoneArch is both the default map's gate and the fallback: a gate kind added without a case
    /// here gets the stone frame instead of an exception.
    /// </summary>
    private static MeshBuilder Build(GateMesh gate) => gate switch
    {
        GateMesh.IceSpires => IceSpires(),
        GateMesh.SandObelisks => SandObelisks(),
        GateMesh.BasaltHorns => BasaltHorns(),
        GateMesh.GardenArbor => GardenArbor(),
        _ => StoneArch(),
    };

    /// <summary>
    /// The pillars' inner faces are at 0.9 - 0.15 = 0.75, exactly half the portal's width, and the
    /// lintel's underside is at 1.75 - 0.15 = 1.6, the pillars' height. Moving one piece alone
    /// opens a gap or covers the portal.
    /// </summary>
    private static MeshBuilder StoneArch()
    {
        var ivy = new Color(70, 140, 60);
        return new MeshBuilder()
            .Box(new Vector3(-0.9f, 0.8f, 0), new Vector3(0.3f, 1.6f, 0.3f), new Color(120, 120, 130))
            .Box(new Vector3(0.9f, 0.8f, 0), new Vector3(0.3f, 1.6f, 0.3f), new Color(120, 120, 130))
            .Box(new Vector3(0, 1.75f, 0), new Vector3(2.3f, 0.3f, 0.4f), new Color(100, 100, 110))
            .Sphere(new Vector3(-0.95f, 1.5f, -0.16f), 0.14f, ivy)
            .Sphere(new Vector3(-0.85f, 1.15f, -0.16f), 0.1f, ivy)
            .Sphere(new Vector3(0.7f, 1.85f, -0.2f), 0.13f, ivy)
            .Sphere(new Vector3(0.95f, 0.3f, -0.16f), 0.12f, ivy);
    }

    /// <summary>
    /// A cylinder's position is the centre of its base, so the white tip starts at 1.9, where the
    /// main spire ends, and its radius of 0.1 matches the spire's top.
    /// </summary>
    private static MeshBuilder IceSpires()
    {
        var ice = new Color(175, 220, 250);
        var deep = new Color(110, 170, 230);
        var builder = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            builder
                .Cylinder(new Vector3(side * 0.9f, 0, 0), 0.2f, 1.9f, ice, sides: 6, topRadius: 0.1f)
                .Cylinder(new Vector3(side * 0.9f, 1.9f, 0), 0.1f, 0.45f, Color.White, sides: 6, topRadius: 0)
                .Cylinder(new Vector3(side * 1.12f, 0, 0.05f), 0.1f, 1.0f, deep, sides: 6, topRadius: 0);
        }
        builder.Box(new Vector3(0, 1.72f, 0), new Vector3(1.9f, 0.16f, 0.24f), deep);
        for (var i = 0; i < 5; i++)
        {
            // Five icicles at x from -0.6 to 0.6, alternately 0.3 and 0.18 long. Subtracting the
            // length from 1.64, the bar's underside (1.72 - 0.08), keeps their tops touching the
            // bar whatever their length.
            var x = -0.6f + i * 0.3f;
            var length = i % 2 == 0 ? 0.3f : 0.18f;
            // An icicle: a cone standing on its point, hanging from the bar.
            builder.Cylinder(new Vector3(x, 1.64f - length, -0.04f), 0.005f, length, ice, sides: 5, topRadius: 0.05f);
        }
        return builder;
    }

    /// <summary>
    /// Each obelisk stacks without gaps: the plinth ends at 0.12, the shaft at 0.12 + 1.5 = 1.62,
    /// and the gold cap starts there with the shaft's top radius of 0.18. Changing one height means
    /// moving the pieces above it.
    /// </summary>
    private static MeshBuilder SandObelisks()
    {
        var sand = new Color(220, 185, 120);
        var shade = new Color(180, 140, 80);
        var gold = new Color(250, 200, 60);
        var builder = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            builder
                .Box(new Vector3(side * 0.92f, 0.06f, 0), new Vector3(0.5f, 0.12f, 0.5f), shade)
                .Cylinder(new Vector3(side * 0.92f, 0.12f, 0), 0.24f, 1.5f, sand, sides: 4, topRadius: 0.18f)
                .Cylinder(new Vector3(side * 0.92f, 1.62f, 0), 0.18f, 0.4f, gold, sides: 4, topRadius: 0);
        }
        return builder
            .Box(new Vector3(0, 1.7f, 0), new Vector3(2.1f, 0.22f, 0.32f), shade)
            .Box(new Vector3(0, 1.52f, -0.1f), new Vector3(1.6f, 0.08f, 0.2f), gold)
            .Sphere(new Vector3(0, 2.02f, 0), 0.2f, gold);
    }

    private static MeshBuilder BasaltHorns()
    {
        var basalt = new Color(55, 45, 45);
        var glow = new Color(255, 120, 30);
        var builder = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            // The glowing bands are 0.02 wider than the pillar, so they stand out 0.01 from its
            // faces instead of being buried. The horn's tilt takes the opposite sign of its side
            // to lean outwards: on the right, -0.5 radians puts its upper end near (1.12, 2.22),
            // where the glowing tip is placed.
            builder
                .Box(new Vector3(side * 0.92f, 0.8f, 0), new Vector3(0.36f, 1.6f, 0.36f), basalt)
                .Box(new Vector3(side * 0.92f, 0.45f, 0), new Vector3(0.38f, 0.06f, 0.38f), glow)
                .Box(new Vector3(side * 0.92f, 1.05f, 0), new Vector3(0.38f, 0.05f, 0.38f), glow)
                // A horn curving outwards from the pillar's top.
                .Box(new Vector3(side * 1.0f, 2.0f, 0), new Vector3(0.1f, 0.5f, 0.1f), Tilt(-side * 0.5f), new Color(90, 70, 60))
                .Cylinder(new Vector3(side * 1.12f, 2.2f, 0), 0.05f, 0.25f, glow, sides: 6, topRadius: 0);
        }
        builder.Box(new Vector3(0, 1.72f, 0), new Vector3(2.3f, 0.28f, 0.42f), basalt);
        for (var i = 0; i < 4; i++)
        {
            // Four flames at x -0.45, -0.15, 0.15 and 0.45, standing on the lintel's top at 1.72 +
            // 0.14 = 1.86.
            builder.Cylinder(new Vector3(-0.45f + i * 0.3f, 1.86f, 0), 0.07f, 0.22f, glow, sides: 5, topRadius: 0);
        }
        return builder;
    }

    private static MeshBuilder GardenArbor()
    {
        var wood = new Color(70, 50, 70);
        var leaf = new Color(40, 90, 70);
        var lantern = new Color(240, 250, 150);
        var bloom = new Color(200, 110, 230);
        var builder = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            builder.Box(new Vector3(side * 0.88f, 0.7f, 0), new Vector3(0.14f, 1.4f, 0.14f), wood);
        }
        // The round top: seven straight pieces along a half circle over the posts.
        const int pieces = 7;
        for (var i = 0; i < pieces; i++)
        {
            // The added half takes the middle of each piece's share of the arc, which keeps the
            // arch symmetric: piece 0 is at about 0.22 radians, and piece 3 at a quarter turn, the
            // very top.
            var angle = MathF.PI * (i + 0.5f) / pieces;
            // The arc is 0.88 to either side, like the posts, and springs from their tops at 1.4;
            // piece 3 lands at (0, 1.95).
            var at = new Vector3(MathF.Cos(angle) * 0.88f, 1.4f + MathF.Sin(angle) * 0.55f, 0);
            // Turning the upright box by the same angle lays it along the arc: nearly vertical by
            // the posts, flat at the top.
            builder.Box(at, new Vector3(0.14f, 0.36f, 0.16f), Tilt(angle), wood);
            builder.Sphere(at + new Vector3(0, 0.06f, -0.1f), 0.09f, i % 2 == 0 ? bloom : leaf);
        }
        // Each lantern overlaps the lower end of its cord, so the two look joined.
        foreach (var side in new[] { -1f, 1f })
        {
            builder
                .Box(new Vector3(side * 0.55f, 1.55f, -0.05f), new Vector3(0.02f, 0.25f, 0.02f), wood)
                .Sphere(new Vector3(side * 0.55f, 1.38f, -0.05f), 0.09f, lantern)
                .Sphere(new Vector3(side * 0.88f, 0.2f, -0.12f), 0.14f, leaf)
                .Sphere(new Vector3(side * 0.8f, 0.35f, -0.16f), 0.08f, bloom);
        }
        return builder;
    }

    /// <summary>
    /// The angle is in radians about Z; a positive one leans an upright piece's top towards
    /// negative X.
    /// </summary>
    private static Quaternion Tilt(float angle) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
}
