namespace game.heroes.gear;

/// <summary>Whether an equipment piece is a base piece or combined from others.</summary>
public enum EquipmentKind : byte
{
    Base = 0,
    Combined = 1,
}
