namespace game.network.packages;

/// <summary>The targets of a spell card (type code 75): one byte per target, the payload being the bytes themselves.</summary>
public sealed class SpellDataCustom
{
    public const byte Code = 75;

    public byte[] targets = [];

    public byte[] ToBytes() => (byte[])targets.Clone();

    public static SpellDataCustom FromBytes(byte[] bytes) => new() { targets = (byte[])bytes.Clone() };
}
