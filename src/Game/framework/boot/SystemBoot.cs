namespace kolra;

/// <summary>The framework's system step: starts remote configuration once.</summary>
public sealed class SystemBoot : BootStep
{
    private bool _started;

    public override void OnStep()
    {
        if (!_started)
        {
            _started = true;
            RemoteConfig.Init();
        }
        Complete();
    }
}
