using System.Globalization;

namespace game.network.packages;

/// <summary>
/// One recorded board action: board clock time, kind, hero detail id and slot (two slots packed as first | second
/// &lt;&lt; 8, -1 for none). A value, so a match's list of actions holds them without an object each.
/// </summary>
public readonly struct IngameAction
{
    /// <summary>The slot of an action that has none.</summary>
    public const int kNoSlot = -1;

    public IngameAction(float time, IngameActionType type, int heroDetailId, int slot)
    {
        Time = time;
        Type = type;
        Hero = heroDetailId;
        Slot = slot;
    }

    public float Time { get; }

    public IngameActionType Type { get; }

    public int Hero { get; }

    public int Slot { get; }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[{Time:0.###}s {Type} hero {Hero} slot {Slot}]");
}
