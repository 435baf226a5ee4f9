namespace game.core;

/// <summary>A row of the switch list: an id with its two on/off flags.</summary>
public sealed class FlaggedIdRecord
{
    public int id;
    public bool enabled;
    public bool enabledSecondary;

    public FlaggedIdRecord()
    {
    }

    /// <summary>A row with both flags on.</summary>
    public FlaggedIdRecord(int id)
        : this(id, true, true)
    {
    }

    public FlaggedIdRecord(int id, bool enabled, bool enabledSecondary) =>
        (this.id, this.enabled, this.enabledSecondary) = (id, enabled, enabledSecondary);
}
