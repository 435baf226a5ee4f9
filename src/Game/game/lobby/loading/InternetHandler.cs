using Engine;
using game.lobby.popups;
using kolra.services;

namespace game.lobby.loading;

/// <summary>
/// Shows the no-internet popup while the connection watcher reports no connection: from its start for its whole life,
/// a lost connection shows the popup and a connection back dismisses it.
/// </summary>
public sealed class InternetHandler : Component
{
    protected override void Start()
    {
        InternetConnectionWatcher.OnNoConnection += InternetCheckPopup.Show;
        InternetConnectionWatcher.OnHaveConnection += InternetCheckPopup.Dismiss;
    }

    protected override void OnDestroy()
    {
        InternetConnectionWatcher.OnNoConnection -= InternetCheckPopup.Show;
        InternetConnectionWatcher.OnHaveConnection -= InternetCheckPopup.Dismiss;
    }
}
