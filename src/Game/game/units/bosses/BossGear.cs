/*
 * Builds the mesh of extra parts for one boss kind. For picks a private method by kind, and that
 * method chains boxes, cylinders, spheres or triangles on a new MeshBuilder and ends with Build.
 * No result is kept here, so each call of For builds its mesh again. A value without its own case
 * falls to the GrimReaper parts, so a kind added to BossKind without a case here would silently
 * carry a hood and scythe. The methods share no state but the read-only colours, and all positions
 * are fixed numbers that take no account of a boss's level or tint.
 */
using System.Numerics;
using Engine;

namespace game.units.bosses;

/// <summary>The extra parts that tell the boss kinds apart on the shared boss body, in the body's space (front is −Z).</summary>
public static class BossGear
{
    /// <summary>
    /// Used for the Orc's two tusks alone, so changing it touches no other kind.
    /// </summary>
    private static readonly Color s_bone = new(235, 230, 210);
    /// <summary>
    /// Shared by Dakula's wings, the SpiderKing's legs and the GrimReaper's hood: a change here
    /// recolours all three.
    /// </summary>
    private static readonly Color s_dark = new(35, 30, 40);
    private static readonly Color s_steel = new(190, 195, 205);
    /// <summary>
    /// Colours both the Orc's club and the shaft of the GrimReaper's scythe.
    /// </summary>
    private static readonly Color s_wood = new(120, 80, 45);

    /// <summary>The parts of the kind.</summary>
    public static Mesh For(BossKind kind) => kind switch
    {
        BossKind.Psycho => Psycho(),
        BossKind.Dakula => Dakula(),
        BossKind.Orc => Orc(),
        BossKind.Snake => Snake(),
        BossKind.Dragon => Dragon(),
        BossKind.SpiderKing => SpiderKing(),
        _ => GrimReaper(),
    };

    /// <summary>Three rings of a spinning halo above the head.</summary>
    private static Mesh Psycho() => new MeshBuilder()
        .Cylinder(new Vector3(0, 1.35f, 0), 0.42f, 0.04f, new Color(255, 90, 220), sides: 16)
        .Cylinder(new Vector3(0, 1.45f, 0), 0.3f, 0.04f, new Color(120, 240, 255), sides: 16)
        .Cylinder(new Vector3(0, 1.55f, 0), 0.18f, 0.04f, new Color(255, 240, 90), sides: 16)
        .Build();

    /// <summary>Two bat wings and a high collar.</summary>
    private static Mesh Dakula() => new MeshBuilder()
        .Triangle(new Vector3(-0.5f, 0.9f, 0.1f), new Vector3(-1.4f, 1.2f, 0.2f), new Vector3(-1.1f, 0.4f, 0.2f), s_dark, new Vector3(-0.9f, -1, 0))
        .Triangle(new Vector3(0.5f, 0.9f, 0.1f), new Vector3(1.4f, 1.2f, 0.2f), new Vector3(1.1f, 0.4f, 0.2f), s_dark, new Vector3(0.9f, -1, 0))
        .Box(new Vector3(0, 1.02f, 0.2f), new Vector3(0.9f, 0.3f, 0.08f), new Color(170, 20, 30))
        .Build();

    /// <summary>Tusks and a club.</summary>
    private static Mesh Orc() => new MeshBuilder()
        .Cylinder(new Vector3(-0.16f, 0.42f, -0.55f), 0.05f, 0.22f, s_bone, sides: 6, topRadius: 0)
        .Cylinder(new Vector3(0.16f, 0.42f, -0.55f), 0.05f, 0.22f, s_bone, sides: 6, topRadius: 0)
        .Box(new Vector3(0.72f, 0.6f, -0.1f), new Vector3(0.14f, 0.9f, 0.14f), s_wood)
        .Sphere(new Vector3(0.72f, 1.1f, -0.1f), 0.2f, s_wood)
        .Build();

    /// <summary>A tail of shrinking coils behind the body.</summary>
    private static Mesh Snake() => new MeshBuilder()
        .Sphere(new Vector3(0, 0.25f, 0.65f), 0.3f, new Color(90, 170, 60))
        .Sphere(new Vector3(0.15f, 0.2f, 1.05f), 0.22f, new Color(110, 190, 70))
        .Sphere(new Vector3(0, 0.15f, 1.35f), 0.15f, new Color(130, 210, 80))
        .Cylinder(new Vector3(0, 0.5f, -0.6f), 0.03f, 0.12f, new Color(220, 40, 40), sides: 4, topRadius: 0)
        .Build();

    /// <summary>Broad wings, a tail spike and a snout.</summary>
    private static Mesh Dragon() => new MeshBuilder()
        .Triangle(new Vector3(-0.4f, 0.8f, 0), new Vector3(-1.6f, 1.4f, 0.4f), new Vector3(-1.2f, 0.5f, 0.5f), new Color(200, 90, 40), new Vector3(-1f, -1, 0))
        .Triangle(new Vector3(0.4f, 0.8f, 0), new Vector3(1.6f, 1.4f, 0.4f), new Vector3(1.2f, 0.5f, 0.5f), new Color(200, 90, 40), new Vector3(1f, -1, 0))
        .Cylinder(new Vector3(0, 0.35f, 0.5f), 0.18f, 0.9f, new Color(160, 60, 30), sides: 6, topRadius: 0)
        .Box(new Vector3(0, 0.62f, -0.62f), new Vector3(0.35f, 0.2f, 0.3f), new Color(220, 120, 60))
        .Build();

    /// <summary>Eight legs and a crown.</summary>
    private static Mesh SpiderKing()
    {
        // Kept in a variable, unlike in the other kinds, because the legs are added in a loop
        // before the chain is finished.
        var builder = new MeshBuilder();
        // Four passes with a left and a right leg each make the eight legs.
        for (var i = 0; i < 4; i++)
        {
            // Spaces the pairs 0.23 apart from front to back: z is -0.35, -0.12, 0.11 and 0.34,
            // which is nearly centred on the body.
            var z = -0.35f + i * 0.23f;
            // The roll is in radians, about 29 degrees around the z axis. The left leg takes the
            // negative angle and the right leg the positive one, so the two sides mirror each
            // other.
            builder.Box(new Vector3(-0.75f, 0.25f, z), new Vector3(0.6f, 0.06f, 0.06f), Quaternion.CreateFromYawPitchRoll(0, 0, -0.5f), s_dark);
            builder.Box(new Vector3(0.75f, 0.25f, z), new Vector3(0.6f, 0.06f, 0.06f), Quaternion.CreateFromYawPitchRoll(0, 0, 0.5f), s_dark);
        }
        // The crown joins the same builder, so legs and crown come out as one mesh. Its top radius
        // is larger than its base, which makes it flare upwards.
        return builder
            .Cylinder(new Vector3(0, 1.08f, 0), 0.28f, 0.2f, new Color(240, 200, 40), sides: 8, topRadius: 0.34f)
            .Build();
    }

    /// <summary>A hood and a scythe.</summary>
    private static Mesh GrimReaper() => new MeshBuilder()
        .Cylinder(new Vector3(0, 0.9f, 0.05f), 0.5f, 0.6f, s_dark, sides: 10, topRadius: 0.05f)
        .Box(new Vector3(-0.75f, 0.8f, -0.1f), new Vector3(0.06f, 1.5f, 0.06f), s_wood)
        .Triangle(new Vector3(-0.75f, 1.55f, -0.1f), new Vector3(-0.2f, 1.45f, -0.1f), new Vector3(-0.72f, 1.35f, -0.1f), s_steel, new Vector3(-0.5f, 1.45f, 1))
        .Build();
}
