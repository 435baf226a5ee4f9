using game.heroes.gear;

namespace game.network.packages;

/// <summary>The deck codes of runes and equipment: the key bytes of their definitions (0 for an empty slot or an unknown id).</summary>
public sealed class GearDeckItemCodes : IDeckItemCodes
{
    public byte RuneCode(int runeId) => Rune.KeyByte(runeId);

    public int RuneId(byte code) => Rune.FindRuneId(code);

    public byte EquipmentCode(int equipmentId) => Equipment.KeyByte(equipmentId);

    public int EquipmentId(byte code) => Equipment.FindId(code);
}
