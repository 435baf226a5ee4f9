/// <summary>The item codes of a game without rune and equipment definitions: every id and code maps to 0.</summary>
public sealed class NoDeckItemCodes : IDeckItemCodes
{
    public byte RuneCode(int runeId) => 0;

    public int RuneId(byte code) => 0;

    public byte EquipmentCode(int equipmentId) => 0;

    public int EquipmentId(byte code) => 0;
}
