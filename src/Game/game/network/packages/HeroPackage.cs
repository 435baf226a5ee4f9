namespace game.network.packages;

/// <summary>A hero placed on a board, as the instantiation data of its networked hero (type code 65, 7 bytes).</summary>
public sealed class HeroPackage
{
    public const byte Code = 65;
    public const int Size = 7;

    public int heroId;
    public byte level;
    public byte grade = 1;
    public byte slotId;

    /// <summary>The package of a hero of the given id, level and grade on the slot.</summary>
    public static HeroPackage Create(int heroId, int level, int grade, int slotId) =>
        new() { heroId = heroId, level = unchecked((byte)level), grade = unchecked((byte)grade), slotId = unchecked((byte)slotId) };

    public byte[] ToBytes() => new PayloadWriter(Size).Int(heroId).Byte(level).Byte(grade).Byte(slotId).Bytes;

    /// <summary>The package in the bytes, or none (with a warning) when they are not exactly one package with a hero id of 0 or more.</summary>
    public static HeroPackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(HeroPackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var package = new HeroPackage { heroId = reader.Int(), level = reader.Byte(), grade = reader.Byte(), slotId = reader.Byte() };
        return package.heroId >= 0 ? package : PayloadReader.Refuse<HeroPackage>($"hero id {package.heroId}");
    }
}
