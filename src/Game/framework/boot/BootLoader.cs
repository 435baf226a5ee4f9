using Engine;

namespace kolra;

/// <summary>
/// Starts the game: selects the environment profile of <see cref="GlobalConfig"/>, sets the frame rate and the
/// log output from the profile, then runs the boot steps among its children one after another, in child order.
/// </summary>
public sealed class BootLoader : Component
{
    public const int kTargetFrameRate = 60;

    private readonly List<BootStep> _steps = [];
    private int _next;

    /// <summary>The step running now; none before the first and after the last.</summary>
    public BootStep? Current { get; private set; }

    /// <summary>Selects the first profile whose id is the configured one; none when no profile has it.</summary>
    public static void SelectProfile()
    {
        var config = GlobalConfig.Ins ?? throw new InvalidOperationException("The GlobalConfig asset is missing.");
        GlobalConfig.SelectedProfile = Profiles.Ins?.profiles.Find(profile => profile.id == config.selectedProfileId);
    }

    /// <summary>
    /// Verbose lines are written when the profile asks for verbose or debug logging; otherwise only warnings and
    /// errors are, so a failure is never silent.
    /// </summary>
    public static void ApplyLogSwitches()
    {
        var detailed = GlobalConfig.VerboseLog || GlobalConfig.DebugLog;
        Log.VerboseEnabled = detailed;
        Log.MinimumLevel = detailed ? LogLevel.Verbose : LogLevel.Warning;
    }

    protected override void Start()
    {
        SelectProfile();
        Time.TargetFrameRate = kTargetFrameRate;
        ApplyLogSwitches();
        foreach (var child in SceneObject.GetChildren(false))
        {
            if (child.GetComponent<BootStep>() is { } step)
            {
                _steps.Add(step);
            }
        }
        RunNext();
    }

    private void RunNext()
    {
        if (_next >= _steps.Count)
        {
            Current = null;
            return;
        }
        Current = _steps[_next++];
        Current.onCompleteAction = RunNext;
        Log.Verbose("Boot step " + Current);
        Current.OnStep();
    }
}
