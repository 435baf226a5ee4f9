namespace Engine.Platform;

/// <summary>
/// A class on the Android side of the app, reached through the platform bridge. This build has no Android side:
/// a static call answers <see cref="StandInResult"/> (the desktop and headless hosts' stand-in) without running anything.
/// </summary>
public sealed class AndroidClass(string className)
{
    /// <summary>What every integer call answers off Android, in the current world.</summary>
    public static int StandInResult
    {
        get => World.CurrentStateOrNew<StandIn>().result;
        set => World.CurrentState<StandIn>().result = value;
    }

    public string ClassName { get; } = className;

    /// <summary>Calls the class's static method of that name without arguments and returns its integer.</summary>
    public int CallStaticInt(string methodName)
    {
        ArgumentException.ThrowIfNullOrEmpty(methodName);
        return StandInResult;
    }

    private sealed class StandIn
    {
        public int result = 1;
    }
}
