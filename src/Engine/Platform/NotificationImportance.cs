namespace Engine.Platform;

/// <summary>How loudly a channel's notifications interrupt, from not shown at all to a sound and a pop-up.</summary>
public enum NotificationImportance
{
    None = 0,
    Min = 1,
    Low = 2,
    Default = 3,
    High = 4,
}
