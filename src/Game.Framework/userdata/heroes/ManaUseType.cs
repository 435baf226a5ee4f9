namespace kolra.userdata.heroes;

/// <summary>Where a hero fills its skill gauge: bit 0 on a board slot, bit 1 as a mob on the road; <c>None</c> neither.</summary>
public enum ManaUseType : byte
{
    Slot = 1,
    Road = 2,
    Both = 3,
    None = 4,
}
