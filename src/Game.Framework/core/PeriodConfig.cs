namespace kolra;

/// <summary>A period as authored in data: a number of seconds, days, weeks or months.</summary>
public sealed class PeriodConfig
{
    public PeriodType type = PeriodType.Day;
    public int duration = 1;
}
