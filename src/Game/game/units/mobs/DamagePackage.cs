using System.Buffers.Binary;
using Engine;

namespace game.units.mobs;

/// <summary>
/// A <see cref="DamageInfo"/> as it travels between peers (room payload type 73): 14 bytes, big-endian — amount
/// (int32), power (int32), penetration (float32), type (byte), critical (byte 1 or 0). Each call works on its own
/// 14 bytes, so no buffer is shared between calls and none needs a lock.
/// </summary>
public sealed class DamagePackage
{
    public const byte kCustomType = 73;
    public const int kSize = 14;

    public int amount;
    public int power;
    public float penetration;
    public byte type;
    public byte critical;

    public DamagePackage()
    {
    }

    public DamagePackage(DamageInfo info) => Refill(info);

    /// <summary>This package renewed to carry the hit.</summary>
    public DamagePackage Refill(DamageInfo info)
    {
        amount = info.amount;
        power = info.power;
        penetration = info.penetration;
        type = (byte)info.type;
        critical = info.critical ? (byte)1 : (byte)0;
        return this;
    }

    /// <summary>The hit back; the package carries no direct-hit flag, so it is false.</summary>
    public DamageInfo ToDamageInfo() => new(amount, power, (DamageType)type, critical == 1, false, penetration);

    /// <summary>Writes the 14 bytes of the package; returns 14.</summary>
    public static short Serialize(Stream stream, DamagePackage package)
    {
        Span<byte> bytes = stackalloc byte[kSize];
        BinaryPrimitives.WriteInt32BigEndian(bytes, package.amount);
        BinaryPrimitives.WriteInt32BigEndian(bytes[4..], package.power);
        BinaryPrimitives.WriteSingleBigEndian(bytes[8..], package.penetration);
        bytes[12] = package.type;
        bytes[13] = package.critical;
        stream.Write(bytes);
        return kSize;
    }

    /// <summary>
    /// Reads a package of exactly 14 bytes. A payload of another length, one that ends early, a damage type outside
    /// <see cref="DamageType"/> or a penetration that is not a finite number is refused with a warning: the result is
    /// none and the call that carried it is dropped.
    /// </summary>
    public static DamagePackage? Deserialize(Stream stream, int length)
    {
        if (length != kSize)
        {
            Log.Warning($"Damage package refused: {length} bytes announced, {kSize} expected.");
            return null;
        }
        Span<byte> bytes = stackalloc byte[kSize];
        if (stream.ReadAtLeast(bytes, kSize, throwOnEndOfStream: false) < kSize)
        {
            Log.Warning("Damage package refused: the payload ended before its 14 bytes.");
            return null;
        }
        var package = new DamagePackage
        {
            amount = BinaryPrimitives.ReadInt32BigEndian(bytes),
            power = BinaryPrimitives.ReadInt32BigEndian(bytes[4..]),
            penetration = BinaryPrimitives.ReadSingleBigEndian(bytes[8..]),
            type = bytes[12],
            critical = bytes[13],
        };
        if (!Enum.IsDefined((DamageType)package.type))
        {
            Log.Warning($"Damage package refused: damage type {package.type} is unknown.");
            return null;
        }
        if (!float.IsFinite(package.penetration))
        {
            Log.Warning("Damage package refused: its penetration is not a finite number.");
            return null;
        }
        return package;
    }
}
