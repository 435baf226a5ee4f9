/*
 * Names the shapes a ShapeRenderer can take, Cube by default.
 */
namespace Engine;

public enum ShapeKind
{
    Cube,
    Sphere,
    Cylinder,
    Cone,
    Plane,
    Capsule,
}
