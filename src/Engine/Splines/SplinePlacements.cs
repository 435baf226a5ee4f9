using System.Numerics;

namespace Engine;

/// <summary>
/// A spline's world placements (the point and the rotation facing the way of travel) remembered by distance and
/// direction, so that followers walking the same road at the same speed, which pass the very same distances, work each
/// one out once. A fixed table of <see cref="kEntries"/> slots, each distance in the slot its bits hash to (a newer one
/// takes the slot over); emptied when the spline's path or its world placement changes. A remembered placement is the
/// one a new working out gives, to the bit.
/// </summary>
internal sealed class SplinePlacements
{
    private const int kSlotBits = 11;
    private const int kEntries = 1 << kSlotBits;

    private readonly Entry[] _entries = new Entry[kEntries];
    private CurvePath? _path;
    private int _worldVersion;

    /// <summary>
    /// The placement at <paramref name="distance"/> when it is remembered for this path and world version; otherwise
    /// false, and every remembered placement of another path or version is dropped.
    /// </summary>
    public bool TryGet(CurvePath path, int worldVersion, float distance, bool backward, out Vector3 point, out Quaternion? facing)
    {
        if (!ReferenceEquals(path, _path) || worldVersion != _worldVersion)
        {
            Array.Clear(_entries);
            _path = path;
            _worldVersion = worldVersion;
        }
        ref var entry = ref _entries[Slot(distance)];
        if (entry.state == Key(backward) && entry.distanceBits == BitConverter.SingleToInt32Bits(distance))
        {
            point = entry.point;
            facing = entry.facing;
            return true;
        }
        point = default;
        facing = null;
        return false;
    }

    /// <summary>Remembers the placement at <paramref name="distance"/>, worked out for the path and version of the last <see cref="TryGet"/>.</summary>
    public void Put(float distance, bool backward, Vector3 point, Quaternion? facing)
    {
        ref var entry = ref _entries[Slot(distance)];
        entry.distanceBits = BitConverter.SingleToInt32Bits(distance);
        entry.state = Key(backward);
        entry.point = point;
        entry.facing = facing;
    }

    private static byte Key(bool backward) => backward ? (byte)2 : (byte)1;

    private static int Slot(float distance) => (int)(((uint)BitConverter.SingleToInt32Bits(distance) * 0x9E3779B1u) >> (32 - kSlotBits));

    private struct Entry
    {
        public int distanceBits;
        // 0 for an empty slot, else 1 forward and 2 backward.
        public byte state;
        public Vector3 point;
        public Quaternion? facing;
    }
}
