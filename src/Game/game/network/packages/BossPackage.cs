using Engine;

namespace game.network.packages;

/// <summary>
/// A round boss (type code 70, 16 bytes). Values beyond the layout (hit points past 32 bits, gold past 16, level past
/// 8) are clamped by the builder with a warning, so that both clients create the boss from the same values.
/// </summary>
public sealed class BossPackage
{
    public const byte Code = 70;
    public const int Size = 16;

    public int maxHp;
    public float speed;
    public short goldReward;
    public int ownerHash;
    public byte level;
    public byte pathIndex;

    /// <summary>The minimum speed of the boss read back: a fifth of its speed.</summary>
    public float MinimumSpeed => speed * 0.2f;

    /// <summary>The package of a boss whose effective speed is the larger of the minimum speed and the speed times the slow multiplier.</summary>
    public static BossPackage Create(long maxHp, float speed, float minimumSpeed, float slowMultiplier, int goldReward, int level, int pathIndex, int ownerHash) =>
        new()
        {
            maxHp = (int)Clamp(nameof(maxHp), maxHp, 0, int.MaxValue),
            speed = Math.Max(minimumSpeed, speed * slowMultiplier),
            goldReward = (short)Clamp(nameof(goldReward), goldReward, 0, short.MaxValue),
            ownerHash = ownerHash,
            level = (byte)Clamp(nameof(level), level, 0, byte.MaxValue),
            pathIndex = unchecked((byte)pathIndex),
        };

    public byte[] ToBytes() => new PayloadWriter(Size).Int(maxHp).Float(speed).Short(goldReward).Int(ownerHash).Byte(level).Byte(pathIndex).Bytes;

    public static BossPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(BossPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var package = new BossPackage
        {
            maxHp = reader.Int(), speed = reader.Float(), goldReward = reader.Short(), ownerHash = reader.Int(),
            level = reader.Byte(), pathIndex = reader.Byte(),
        };
        return package.maxHp >= 0 && package.goldReward >= 0
            ? package
            : PayloadReader.Refuse<BossPackage>($"hit points {package.maxHp}, gold {package.goldReward}");
    }

    private static long Clamp(string field, long value, long min, long max)
    {
        if (value >= min && value <= max)
        {
            return value;
        }
        var clamped = Math.Clamp(value, min, max);
        Log.Warning($"{nameof(BossPackage)}: the boss's {field} {value} does not fit the package; both clients use {clamped}.");
        return clamped;
    }
}
