namespace game.network.packages;

/// <summary>
/// A copy of a hero mob placed behind it on its path (type code 74, always 26 bytes). A ghost value other than 0 makes
/// the clone untargetable without hit points of its own; its last eight bytes are then left zero and not read.
/// </summary>
public sealed class HeroMobClonePackage
{
    public const byte Code = 74;
    public const int Size = 26;

    public int heroId;
    public float distance;
    public float speed;
    public int ownerHash;
    public byte pathIndex;
    public byte ghost;
    public int currentHp;
    public int extra;

    /// <summary>The clone of a source at the distance less the offset (not below 0).</summary>
    public static HeroMobClonePackage Create(int heroId, float sourceDistance, float offset, float speed, int ownerHash, int pathIndex, int ghost, long currentHp, int extra) =>
        new()
        {
            heroId = heroId, distance = Math.Max(0f, sourceDistance - offset), speed = speed, ownerHash = ownerHash,
            pathIndex = unchecked((byte)pathIndex), ghost = unchecked((byte)ghost),
            currentHp = ghost == 0 ? unchecked((int)currentHp) : 0, extra = ghost == 0 ? extra : 0,
        };

    public byte[] ToBytes()
    {
        var writer = new PayloadWriter(Size).Int(heroId).Float(distance).Float(speed).Int(ownerHash).Byte(pathIndex).Byte(ghost);
        return ghost == 0 ? writer.Int(currentHp).Int(extra).Bytes : writer.Bytes;
    }

    public static HeroMobClonePackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(HeroMobClonePackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var package = new HeroMobClonePackage
        {
            heroId = reader.Int(), distance = reader.Float(), speed = reader.Float(), ownerHash = reader.Int(),
            pathIndex = reader.Byte(), ghost = reader.Byte(),
        };
        if (package.ghost == 0)
        {
            package.currentHp = reader.Int();
            package.extra = reader.Int();
        }
        return package.heroId >= 0 ? package : PayloadReader.Refuse<HeroMobClonePackage>($"hero id {package.heroId}");
    }
}
