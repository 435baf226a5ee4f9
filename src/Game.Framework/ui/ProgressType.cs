namespace kolra.ui;

/// <summary>The kind of progress road a stat drives.</summary>
public enum ProgressType
{
    Passive = 0,
    Active = 1,
}
