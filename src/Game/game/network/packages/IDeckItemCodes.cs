namespace game.network.packages;

/// <summary>The one-byte codes that runes and equipment travel under in a deck package, and the ids they stand for; 0 for none.</summary>
public interface IDeckItemCodes
{
    byte RuneCode(int runeId);

    int RuneId(byte code);

    byte EquipmentCode(int equipmentId);

    int EquipmentId(byte code);
}
