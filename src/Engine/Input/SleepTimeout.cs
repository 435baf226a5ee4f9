namespace Engine;

/// <summary>The values of <see cref="Screen.SleepTimeout"/> with a meaning of their own.</summary>
public static class SleepTimeout
{
    /// <summary>The display stays awake while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>The display sleeps as the system's own setting says.</summary>
    public const int SystemSetting = -2;
}
