/*
 * Collects coloured triangles in two parallel lists and turns them into a Mesh. Each shape method
 * breaks its surface into Quad and Triangle calls, and Triangle alone appends to the lists, three
 * vertices and three equal colours at a time. The shapes pass along a point on their inner side,
 * from which Triangle learns which way a face looks. The adding methods return the builder, so
 * calls can be chained, and shapes pile up until Build copies them out.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Builds flat-shaded meshes from primitives (boxes, cylinders and cones, spheres, strips). Hosts draw meshes unlit,
/// so each face's vertex colour is darkened by how much it turns away from a fixed light above and in front.
/// </summary>
public sealed class MeshBuilder
{
    private static readonly Vector3 s_light = Vector3.Normalize(new Vector3(0.35f, 1, 0.6f));

    private readonly List<Vector3> _vertices = new();
    private readonly List<Color> _colors = new();

    public int TriangleCount => _vertices.Count / 3;

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => Box(center, size, Quaternion.Identity, color);

    public MeshBuilder Box(Vector3 center, Vector3 size, Quaternion rotation, Color color)
    {
        var h = size / 2;
        Vector3 P(float x, float y, float z) => center + Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), rotation);
        var corners = new[]
        {
            P(-1, -1, -1), P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1),
            P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1),
        };
        // Each row walks round one face's outline, as Quad needs: -Z, +Z, -X, +X, +Y, then -Y.
        int[][] faces = [[0, 1, 2, 3], [5, 4, 7, 6], [4, 0, 3, 7], [1, 5, 6, 2], [3, 2, 6, 7], [4, 5, 1, 0]];
        foreach (var f in faces)
        {
            Quad(corners[f[0]], corners[f[1]], corners[f[2]], corners[f[3]], color, center);
        }
        return this;
    }

    /// <summary>A cylinder standing on <paramref name="baseCenter"/> along +Y; a top radius of 0 makes a cone.</summary>
    public MeshBuilder Cylinder(Vector3 baseCenter, float radius, float height, Color color, int sides = 12, float? topRadius = null)
    {
        var top = topRadius ?? radius;
        // Halfway up the axis lies inside both caps and the wall, so one point serves to orient
        // them all.
        var middle = baseCenter + new Vector3(0, height / 2, 0);
        var tip = baseCenter + new Vector3(0, height, 0);
        for (var i = 0; i < sides; i++)
        {
            var a0 = 2 * MathF.PI * i / sides;
            var a1 = 2 * MathF.PI * (i + 1) / sides;
            var b0 = baseCenter + Ring(a0, radius);
            var b1 = baseCenter + Ring(a1, radius);
            var t0 = tip + Ring(a0, top);
            var t1 = tip + Ring(a1, top);
            Triangle(baseCenter, b1, b0, color, middle);
            // With a top radius each side adds four triangles (48 for 12 sides); a cone has no top
            // cap and adds two.
            if (top > 0)
            {
                Quad(b0, b1, t1, t0, color, middle);
                Triangle(tip, t0, t1, color, middle);
            }
            else
            {
                Triangle(b0, b1, tip, color, middle);
            }
        }
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, float radius, Color color, int rings = 6, int sides = 10) =>
        Ellipsoid(center, new Vector3(radius), color, rings, sides);

    public MeshBuilder Ellipsoid(Vector3 center, Vector3 radii, Color color, int rings = 6, int sides = 10)
    {
        // Ring 0 is the top pole and ring number rings the bottom one. There a quad's two corners
        // coincide, and Triangle drops the empty half: 6 rings of 10 sides at radius 1 give 100
        // triangles, not 120.
        Vector3 P(int ring, int side)
        {
            var polar = MathF.PI * ring / rings;
            var azimuth = 2 * MathF.PI * side / sides;
            var unit = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
            return center + unit * radii;
        }
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < sides; s++)
            {
                Quad(P(r, s), P(r, s + 1), P(r + 1, s + 1), P(r + 1, s), color, center);
            }
        }
        return this;
    }

    /// <summary>A flat ribbon through <paramref name="points"/>, <paramref name="width"/> wide, lying across the up axis.</summary>
    public MeshBuilder Strip(IReadOnlyList<Vector3> points, float width, Color color)
    {
        // Neighbouring segments compute the same side vector at their shared point, so their edges
        // meet without a gap. Fewer than two points add nothing.
        for (var i = 0; i + 1 < points.Count; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var side = Side(points, i) * (width / 2);
            var nextSide = Side(points, i + 1) * (width / 2);
            // The inner point one unit below the segment makes the ribbon shade as seen from
            // above.
            Quad(a - side, a + side, b + nextSide, b - nextSide, color, (a + b) / 2 - Vector3.UnitY);
        }
        return this;
    }

    /// <summary>
    /// Splits along the a-c diagonal, so the corners must follow the outline; each half is shaded
    /// by its own normal.
    /// </summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 inside)
    {
        Triangle(a, b, c, color, inside);
        Triangle(a, c, d, color, inside);
        return this;
    }

    /// <summary>A triangle whose shading faces away from <paramref name="inside"/>.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 inside)
    {
        var normal = Vector3.Cross(b - a, c - a);
        // A sliver without area has no usable normal, and normalizing a zero vector would give
        // NaN.
        if (normal.LengthSquared() < 1e-12f)
        {
            return this;
        }
        normal = Vector3.Normalize(normal);
        // Only the normal used for shading flips; the vertices keep the caller's order.
        if (Vector3.Dot(normal, (a + b + c) / 3 - inside) < 0)
        {
            normal = -normal;
        }
        // Faces turned away from the light keep 0.55 of their colour, so 200 becomes 110; one
        // facing it squarely keeps it in full. Alpha is left alone.
        var shade = 0.55f + 0.45f * MathF.Max(0, Vector3.Dot(normal, s_light));
        var shaded = new Color((byte)(color.R * shade), (byte)(color.G * shade), (byte)(color.B * shade), color.A);
        _vertices.Add(a);
        _vertices.Add(b);
        _vertices.Add(c);
        _colors.Add(shaded);
        _colors.Add(shaded);
        _colors.Add(shaded);
        return this;
    }

    /// <summary>
    /// No vertex is shared, so the indices simply count up. The lists are not emptied: a later
    /// Build includes the earlier shapes too.
    /// </summary>
    public Mesh Build() => new(_vertices.ToArray(), Enumerable.Range(0, _vertices.Count).ToArray(), _colors.ToArray());

    private static Vector3 Ring(float angle, float radius) => new(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);

    /// <summary>
    /// Takes the direction from the previous point to the next, clamped at the ends, so a bend is
    /// split between its segments. A level path along +Z gives +X.
    /// </summary>
    private static Vector3 Side(IReadOnlyList<Vector3> points, int i)
    {
        var from = points[Math.Max(0, i - 1)];
        var to = points[Math.Min(points.Count - 1, i + 1)];
        var along = to - from;
        along.Y = 0;
        // A path that is vertical or stands still here has no level direction, so X is used.
        if (along.LengthSquared() < 1e-10f)
        {
            return Vector3.UnitX;
        }
        return Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along));
    }
}
