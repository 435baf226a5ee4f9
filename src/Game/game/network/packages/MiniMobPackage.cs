/*
 * Carries a mini mob's starting values between peers as a fixed-length payload: Create narrows the
 * game's values to the field widths, ToBytes writes them, and FromBytes rebuilds the package,
 * checking only the length and not the values.
 */
namespace game.network.packages;

/// <summary>A mini mob placed at a point of a path (type code 67, 29 bytes).</summary>
public sealed class MiniMobPackage
{
    public const byte Code = 67;
    /// <summary>
    /// Seven 4-byte fields and the single path byte: 7 * 4 + 1 = 29.
    /// </summary>
    public const int Size = 29;

    public int maxHp;
    public float speed;
    public int ownerHash;
    public byte pathIndex;
    public float distance;
    public int goldReward;
    public int currentHp;
    public int extra;

    /// <summary>The package of a mini mob; hit points keep their low 32 bits.</summary>
    public static MiniMobPackage Create(long maxHp, float speed, int goldReward, long currentHp, int pathIndex, float distance, int ownerHash, int extra) =>
        new()
        {
            maxHp = unchecked((int)maxHp), speed = speed, ownerHash = ownerHash, pathIndex = unchecked((byte)pathIndex),
            distance = distance, goldReward = goldReward, currentHp = unchecked((int)currentHp), extra = extra,
        };

    public byte[] ToBytes() =>
        new PayloadWriter(Size).Int(maxHp).Float(speed).Int(ownerHash).Byte(pathIndex).Float(distance).Int(goldReward).Int(currentHp).Int(extra).Bytes;

    public static MiniMobPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(MiniMobPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        // Initializers run in the order written, and each call advances the reader, so this order
        // must match ToBytes; swapping two of them would swap their values.
        return new MiniMobPackage
        {
            maxHp = reader.Int(), speed = reader.Float(), ownerHash = reader.Int(), pathIndex = reader.Byte(),
            distance = reader.Float(), goldReward = reader.Int(), currentHp = reader.Int(), extra = reader.Int(),
        };
    }
}
