using Engine;
using kolra;

/// <summary>
/// Connects the connection watcher to the no-internet popup while enabled: a lost connection shows the popup, a
/// connection back dismisses it.
/// </summary>
public sealed class InternetHandler : Component
{
    protected override void OnEnable()
    {
        InternetConnectionWatcher.OnNoConnection += InternetCheckPopup.Show;
        InternetConnectionWatcher.OnHaveConnection += InternetCheckPopup.Dismiss;
    }

    protected override void OnDisable()
    {
        InternetConnectionWatcher.OnNoConnection -= InternetCheckPopup.Show;
        InternetConnectionWatcher.OnHaveConnection -= InternetCheckPopup.Dismiss;
    }
}
