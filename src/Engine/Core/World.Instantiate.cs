/*
 * Copies object trees and puts the copies into the running game. Each overload has ObjectCloner
 * make the copy, then hands it to Place, which sets its pose and its parent or scene. The
 * component overloads return the copied component that matches the one passed in, not the new
 * root.
 */
using System.Numerics;

namespace Engine;

public sealed partial class World
{
    /// <summary>Clones an object tree (a template or any object); the clone goes under <paramref name="parent"/> or into the active scene.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null)
    {
        var clone = ObjectCloner.Clone(original, null, out _);
        Place(clone, parent, null, null);
        return clone;
    }

    /// <summary>Clones at a world position and rotation.</summary>
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = ObjectCloner.Clone(original, null, out _);
        Place(clone, parent, position, rotation);
        return clone;
    }

    /// <summary>Clones the tree of a component's object and returns the clone's matching component.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var clone = ObjectCloner.Clone(original.SceneObject, original, out var copy);
        Place(clone, parent, null, null);
        return (T)copy!;
    }

    public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent = null) where T : Component
    {
        var clone = ObjectCloner.Clone(original.SceneObject, original, out var copy);
        Place(clone, parent, position, rotation);
        return (T)copy!;
    }

    /// <summary>
    /// Position and rotation are world values; a null one leaves the clone's own local value as it
    /// was copied.
    /// </summary>
    private static void Place(SceneObject clone, Transform? parent, Vector3? position, Quaternion? rotation)
    {
        var t = clone.Transform;
        if (parent is not null)
        {
            if (position is { } p)
            {
                t.LocalPosition = parent.InverseTransformPoint(p);
            }
            if (rotation is { } r)
            {
                // Takes the parent's rotation out of the world one: under a parent turned 90°
                // about Y, a requested 90° about Y becomes no local turn.
                t.LocalRotation = Quaternion.Inverse(parent.Rotation) * r;
            }
            // The local values are already relative to the parent, so they must be kept as they
            // are here.
            t.SetParent(parent, worldPositionStays: false);
            return;
        }
        if (position is { } wp)
        {
            t.LocalPosition = wp;
        }
        if (rotation is { } wr)
        {
            t.LocalRotation = wr;
        }
        var world = Current;
        // With no current world the clone is returned without being attached to a scene.
        if (world is not null)
        {
            clone.AttachToScene(world.ActiveScene);
        }
    }
}
