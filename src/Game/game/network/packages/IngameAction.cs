using System.Globalization;

namespace game.network.packages;

/// <summary>One recorded board action: board clock time, kind, hero detail id and slot (two slots packed as first | second &lt;&lt; 8, -1 for none).</summary>
public sealed class IngameAction
{
    /// <summary>The slot of an action that has none.</summary>
    public const int kNoSlot = -1;

    public IngameAction()
    {
    }

    public IngameAction(float time, IngameActionType type, int heroDetailId, int slot)
    {
        Time = time;
        Type = type;
        Hero = heroDetailId;
        Slot = slot;
    }

    public float Time { get; set; }

    public IngameActionType Type { get; set; }

    public int Hero { get; set; }

    public int Slot { get; set; }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"[{Time:0.###}s {Type} hero {Hero} slot {Slot}]");
}
