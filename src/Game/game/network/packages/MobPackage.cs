namespace game.network.packages;

/// <summary>A wave mob (type code 69, 14 bytes): hit points, speed, owner's player hash, gold reward (low 8 bits) and path.</summary>
public sealed class MobPackage
{
    public const byte Code = 69;
    public const int Size = 14;

    public int maxHp;
    public float speed;
    public int ownerHash;
    public byte goldReward;
    public byte pathIndex;

    /// <summary>The package of a mob; hit points keep their low 32 bits and the gold reward its low 8 bits.</summary>
    public static MobPackage Create(long maxHp, float speed, int goldReward, int pathIndex, int ownerHash) =>
        new() { maxHp = unchecked((int)maxHp), speed = speed, ownerHash = ownerHash, goldReward = unchecked((byte)goldReward), pathIndex = unchecked((byte)pathIndex) };

    public byte[] ToBytes() => new PayloadWriter(Size).Int(maxHp).Float(speed).Int(ownerHash).Byte(goldReward).Byte(pathIndex).Bytes;

    public static MobPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(MobPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        return new MobPackage { maxHp = reader.Int(), speed = reader.Float(), ownerHash = reader.Int(), goldReward = reader.Byte(), pathIndex = reader.Byte() };
    }
}
