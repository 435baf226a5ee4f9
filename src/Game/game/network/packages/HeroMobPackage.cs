namespace game.network.packages;

/// <summary>A hero sent across as a hero mob (type code 68, 24 bytes).</summary>
public sealed class HeroMobPackage
{
    public const byte Code = 68;
    public const int Size = 24;

    public int heroId;
    public int maxHp;
    public float speed;
    public int ownerHash;
    public byte pathIndex;
    public bool flag;

    /// <summary>The 16-bit value of the hero mob's data; the receiver applies it only when above 0.</summary>
    public short value16;

    /// <summary>Current hit points; the receiver applies them only when above 0.</summary>
    public int currentHp;

    public static HeroMobPackage Create(int heroId, long maxHp, long currentHp, float speed, short value16, int pathIndex, int ownerHash, bool flag) =>
        new()
        {
            heroId = heroId, maxHp = unchecked((int)maxHp), speed = speed, ownerHash = ownerHash, pathIndex = unchecked((byte)pathIndex),
            flag = flag, value16 = value16, currentHp = unchecked((int)currentHp),
        };

    public byte[] ToBytes() =>
        new PayloadWriter(Size).Int(heroId).Int(maxHp).Float(speed).Int(ownerHash).Byte(pathIndex).Bool(flag).Short(value16).Int(currentHp).Bytes;

    public static HeroMobPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(HeroMobPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var package = new HeroMobPackage
        {
            heroId = reader.Int(), maxHp = reader.Int(), speed = reader.Float(), ownerHash = reader.Int(), pathIndex = reader.Byte(),
            flag = reader.Bool(), value16 = reader.Short(), currentHp = reader.Int(),
        };
        return package.heroId >= 0 ? package : PayloadReader.Refuse<HeroMobPackage>($"hero id {package.heroId}");
    }
}
