using System.Collections;
using Engine;
using Engine.UI;
using kolra.data.definitions;

namespace kolra.util;

/// <summary>
/// A navigation target: when its game event is sent on the UI message bus it hands its own rectangle to the listeners
/// of <see cref="rectEvent"/> (a tutorial hand, a highlight), after the layout settled when a content-size fitter sizes it.
/// </summary>
public sealed class NavigationListener : Component
{
    /// <summary>Name of the game event to react to.</summary>
    public string GameEvent = "";

    /// <summary>When above 0, <see cref="GameEvent"/> is taken from the game definition asset's event of this id.</summary>
    public NavigationPathId navigationPathId;

    public RectEvent? rectEvent = new();

    private string? _listeningTo;

    public void StartListening()
    {
        if (string.IsNullOrEmpty(GameEvent))
        {
            return;
        }
        _listeningTo = GameEvent;
        MessageBus.Current.Listen(_listeningTo, OnGameEventMessage);
    }

    /// <summary>Stops listening and removes the listeners that code added to <see cref="rectEvent"/>.</summary>
    public void StopListening()
    {
        if (_listeningTo is not null)
        {
            UiSystem.Current?.Bus.Unlisten(_listeningTo, OnGameEventMessage);
            _listeningTo = null;
        }
        rectEvent?.RemoveAllListeners();
    }

    /// <summary>The bus calls this for the game event named <see cref="GameEvent"/> (matched ordinally).</summary>
    public void OnGameEventMessage() => Trigger();

    public void Trigger()
    {
        var rect = GetComponent<RectTransform>();
        if (rectEvent is null || rect is null)
        {
            return;
        }
        if (GetComponent<ContentSizeFitter>() is not null)
        {
            StartRoutine(WaitForStableRect(rect));
            return;
        }
        rectEvent.Invoke(rect);
    }

    protected override void Awake()
    {
        // A copy made from a template must not share the template's event with its siblings.
        rectEvent = rectEvent?.CopyPersistent();
        if (navigationPathId.id > 0)
        {
            var gameEvent = GameDefinitionAsset.Ins?.FindGameEvent(navigationPathId.id);
            if (gameEvent is null)
            {
                Log.Warning($"Navigation target {Name}: the game definitions have no game event {navigationPathId.id}.");
            }
            else
            {
                GameEvent = gameEvent.name;
            }
        }
    }

    protected override void OnEnable() => StartListening();

    protected override void OnDisable() => StopListening();

    /// <summary>Raises the event on the first frame on which the rectangle did not change since the frame before.</summary>
    private IEnumerator WaitForStableRect(RectTransform rect)
    {
        var remembered = default(Rect);
        while (true)
        {
            var current = new Rect(rect.LocalPivotPosition + rect.rect.Min, rect.Size);
            if (current == remembered)
            {
                rectEvent?.Invoke(rect);
                yield break;
            }
            remembered = current;
            yield return null;
        }
    }
}
