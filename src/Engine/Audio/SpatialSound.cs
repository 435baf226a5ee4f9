using System.Numerics;

namespace Engine;

/// <summary>
/// Where a sound is heard from: its source in the world and how far it is a 3D sound (0 plays it flat, 1 fully at its
/// place). Heard by the main camera: a 3D sound keeps its volume within <see cref="kFullVolumeDistance"/> and fades
/// inversely with the distance beyond, and it pans towards the side of the camera's view it stands on. The blend
/// mixes the flat and the placed volume and pan.
/// </summary>
public readonly record struct SpatialSound(Transform Source, float Blend)
{
    /// <summary>The distance, in world units, within which a 3D sound plays at full volume.</summary>
    public const float kFullVolumeDistance = 30;

    /// <summary>The volume factor and the pan (-1 left, 0 centre, 1 right) heard from a listener.</summary>
    public (float Volume, float Pan) HeardFrom(Transform? listener)
    {
        var blend = Math.Clamp(Blend, 0, 1);
        if (listener is null || blend == 0 || !Source.SceneObject.IsAlive())
        {
            return (1, 0);
        }
        var offset = Source.Position - listener.Position;
        var distance = offset.Length();
        var placedVolume = distance <= kFullVolumeDistance ? 1 : kFullVolumeDistance / distance;
        var placedPan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1, 1) : 0;
        return (1 - blend + blend * placedVolume, blend * placedPan);
    }
}
