/// <summary>A hit sent to the other client (type code 73, 14 bytes).</summary>
public sealed class DamagePackage
{
    public const byte Code = 73;
    public const int Size = 14;

    public DamageInfo info;

    public static DamagePackage From(DamageInfo info) => new() { info = info };

    public byte[] ToBytes() =>
        new PayloadWriter(Size).Int(info.amount).Int(info.mitigationBase).Float(info.factor).Byte((byte)info.type).Bool(info.critical).Bytes;

    /// <summary>The hit in the bytes (its second flag false), or none with a warning for another length or an unknown damage type.</summary>
    public static DamagePackage? FromBytes(byte[]? bytes)
    {
        if (!PayloadReader.Accepts(nameof(DamagePackage), bytes, Size))
        {
            return null;
        }
        var reader = new PayloadReader(bytes);
        var info = new DamageInfo { amount = reader.Int(), mitigationBase = reader.Int(), factor = reader.Float() };
        var type = reader.Byte();
        if (!Enum.IsDefined((DamageType)type))
        {
            return PayloadReader.Refuse<DamagePackage>($"damage type {type}");
        }
        info.type = (DamageType)type;
        info.critical = reader.Bool();
        return new DamagePackage { info = info };
    }
}
