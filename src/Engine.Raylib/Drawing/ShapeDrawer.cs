/*
 * Pushes a matrix holding the object's rotation and position, picks a helper by shape kind, and
 * pops the matrix again, so the caller must already be in a 3D mode. The helpers draw around the
 * local origin. Spheres, cylinders and cones are primitives one unit across that an extra scale
 * stretches, while cubes, planes and capsules take the size as their dimensions.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Draws a primitive shape centred on its object: size times the lossy scale, turned by the world rotation. Cylinders
/// and cones stand along the local Y axis; a plane lies in the local XZ plane; a capsule's caps stay round.
/// </summary>
internal static class ShapeDrawer
{
    private const int Rings = 16;
    private const int Slices = 24;

    public static unsafe void Draw(ShapeRenderer shape)
    {
        var transform = shape.Transform;
        var size = shape.size * transform.LossyScale;
        var color = shape.color.ToRaylib();
        // System.Numerics keeps matrices row-major for row vectors, which is the column-major layout rlgl reads.
        var placement = Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position);
        Rlgl.PushMatrix();
        // Rlgl reads sixteen consecutive floats from this address, which works because the matrix
        // stores its fields in sequence from M11 on.
        Rlgl.MultMatrixf(&placement.M11);
        switch (shape.shape)
        {
            case ShapeKind.Cube:
                DrawCube(size, color, shape.wireframe);
                break;
            case ShapeKind.Sphere:
                // Scaling after the placement was multiplied in makes it act on the local vertices
                // first, so a size of (2, 1, 1) stretches the ball along its own X axis, however
                // it is turned.
                Rlgl.Scalef(size.X, size.Y, size.Z);
                DrawSphere(color, shape.wireframe);
                break;
            case ShapeKind.Cylinder:
                Rlgl.Scalef(size.X, size.Y, size.Z);
                DrawCylinder(0.5f, color, shape.wireframe);
                break;
            case ShapeKind.Cone:
                Rlgl.Scalef(size.X, size.Y, size.Z);
                DrawCylinder(0, color, shape.wireframe);
                break;
            case ShapeKind.Plane:
                DrawPlane(size, color, shape.wireframe);
                break;
            case ShapeKind.Capsule:
                DrawCapsule(size, color, shape.wireframe);
                break;
        }
        Rlgl.PopMatrix();
    }

    private static void DrawCube(Vector3 size, Raylib_cs.Color color, bool wireframe)
    {
        if (wireframe)
        {
            Raylib.DrawCubeWires(Vector3.Zero, size.X, size.Y, size.Z, color);
        }
        else
        {
            Raylib.DrawCube(Vector3.Zero, size.X, size.Y, size.Z, color);
        }
    }

    private static void DrawSphere(Raylib_cs.Color color, bool wireframe)
    {
        if (wireframe)
        {
            Raylib.DrawSphereWires(Vector3.Zero, 0.5f, Rings, Slices, color);
        }
        else
        {
            Raylib.DrawSphereEx(Vector3.Zero, 0.5f, Rings, Slices, color);
        }
    }

    private static void DrawCylinder(float topRadius, Raylib_cs.Color color, bool wireframe)
    {
        // Starting half a unit below the origin with a height of 1 centres the shape. A top radius
        // of 0.5 gives a cylinder, 0 a cone with its tip at Y 0.5.
        var bottom = new Vector3(0, -0.5f, 0);
        if (wireframe)
        {
            Raylib.DrawCylinderWires(bottom, topRadius, 0.5f, 1, Slices, color);
        }
        else
        {
            Raylib.DrawCylinder(bottom, topRadius, 0.5f, 1, Slices, color);
        }
    }

    private static void DrawPlane(Vector3 size, Raylib_cs.Color color, bool wireframe)
    {
        if (wireframe)
        {
            // The wire form is a box of zero height, whose top and bottom outlines coincide in the
            // plane.
            Raylib.DrawCubeWires(Vector3.Zero, size.X, 0, size.Z, color);
        }
        else
        {
            Raylib.DrawPlane(Vector3.Zero, new Vector2(size.X, size.Z), color);
        }
    }

    private static void DrawCapsule(Vector3 size, Raylib_cs.Color color, bool wireframe)
    {
        // The wider of X and Z sets the diameter, capped by the height so the cap centres cannot
        // cross. Size (1, 2, 1) gives radius 0.5 and centres at Y -0.5 and 0.5; size (3, 2, 1)
        // gives radius 1 with both centres at the origin, a sphere.
        var radius = MathF.Min(MathF.Max(size.X, size.Z), size.Y) / 2;
        var end = new Vector3(0, size.Y / 2 - radius, 0);
        if (wireframe)
        {
            Raylib.DrawCapsuleWires(-end, end, radius, Slices, Rings / 2, color);
        }
        else
        {
            Raylib.DrawCapsule(-end, end, radius, Slices, Rings / 2, color);
        }
    }
}
