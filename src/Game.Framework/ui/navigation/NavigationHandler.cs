using System.Collections;
using Engine;
using Engine.UI;
using kolra.data.definitions;

namespace kolra.ui.navigation;

/// <summary>
/// Leads the player to a place of the interface by a navigation id: closes every popup, then sends the game events of
/// the navigation's paths on the UI message bus one after another, each after its wait. It also keeps callbacks by
/// scope that screens notify one another through.
/// </summary>
public sealed class NavigationHandler : SingletonMono<NavigationHandler>
{
    /// <summary>The scope <see cref="Notify"/> calls when it is given none.</summary>
    public const string kDefaultScope = "default";

    public const string kUnknownNavigation = "No navigation has the id ";
    public const string kUnknownGameEvent = "A navigation path names no game event of the definitions: ";

    public readonly Dictionary<string, List<Action<NavigationHandler>>> provider = new(StringComparer.Ordinal);

    /// <summary>Closes every popup, then sends the navigation's events; an unknown id only closes the popups and is logged.</summary>
    public void DoNavigate(int navigationId)
    {
        UiSystem.Require().Popups.HideAll();
        if (NavigationAsset.Ins?.FindNavigationData(navigationId) is not { } navigation)
        {
            Log.Warning(kUnknownNavigation + navigationId);
            return;
        }
        StartRoutine(SendPaths(navigation.paths));
    }

    /// <summary>Sends the name of the game event with the id; an id the definitions lack is logged and sends nothing.</summary>
    public void Navigate(int gameEventId)
    {
        if (GameDefinitionAsset.Ins?.FindGameEvent(gameEventId) is { } gameEvent)
        {
            MessageBus.Current.Send(gameEvent.name);
        }
        else
        {
            Log.Warning(kUnknownGameEvent + gameEventId);
        }
    }

    /// <summary>Adds the callback under the scope unless it is there already; with <paramref name="notify"/> it runs at once.</summary>
    public void Subscribe(string scope, Action<NavigationHandler> callback, bool notify)
    {
        if (!provider.TryGetValue(scope, out var callbacks))
        {
            provider[scope] = callbacks = new List<Action<NavigationHandler>>();
        }
        if (!callbacks.Contains(callback))
        {
            callbacks.Add(callback);
        }
        if (notify)
        {
            callback(this);
        }
    }

    public void Unsubscribe(string scope, Action<NavigationHandler> callback)
    {
        if (provider.TryGetValue(scope, out var callbacks))
        {
            callbacks.Remove(callback);
        }
    }

    /// <summary>Calls the callbacks of each scope in order, those of <see cref="kDefaultScope"/> when none is given.</summary>
    public void Notify(params string[] scopes)
    {
        foreach (var scope in scopes.Length == 0 ? [kDefaultScope] : scopes)
        {
            if (provider.TryGetValue(scope, out var callbacks))
            {
                foreach (var callback in callbacks.ToArray())
                {
                    callback(this);
                }
            }
        }
    }

    private IEnumerator SendPaths(List<NavigationPath> paths)
    {
        foreach (var path in paths.ToArray())
        {
            yield return path.delayTime > 0 ? Wait.RealSeconds(path.delayTime) : null;
            Navigate(path.gameEventId);
        }
    }
}
