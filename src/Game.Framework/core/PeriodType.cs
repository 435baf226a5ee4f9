namespace kolra;

/// <summary>The kind of a period that a timer is set ahead by.</summary>
public enum PeriodType
{
    Second = 0,
    Day = 1,
    Week = 2,
    Month = 3,
}
