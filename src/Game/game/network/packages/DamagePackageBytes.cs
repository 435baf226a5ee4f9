using game.units.mobs;

namespace game.network.packages;

/// <summary>A <see cref="DamagePackage"/> as the room codec's byte arrays: its 14-byte stream form in one array.</summary>
public static class DamagePackageBytes
{
    public static byte[] ToBytes(DamagePackage package)
    {
        using var stream = new MemoryStream(DamagePackage.kSize);
        DamagePackage.Serialize(stream, package);
        return stream.ToArray();
    }

    /// <summary>The package in the bytes, or none (with a warning) when they are not exactly one valid package.</summary>
    public static DamagePackage? FromBytes(byte[]? bytes) =>
        bytes is null ? null : DamagePackage.Deserialize(new MemoryStream(bytes), bytes.Length);
}
