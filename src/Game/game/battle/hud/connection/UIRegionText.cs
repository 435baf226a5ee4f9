using Engine;
using Engine.Platform;
using Engine.UI;
using game.network.client;

namespace game.battle.hud.connection;

/// <summary>The region label: the room service's region once the lobby is joined, a placeholder otherwise.</summary>
public sealed class UIRegionText : Component, IRoomCallbacks
{
    public const string kPlaceholder = "--";

    private TextLabel? _regionText;

    public TextLabel? RegionText => _regionText ??= GetComponentInChildren<TextLabel>(includeInactive: true);

    private static ClientNetwork? Network => World.FindFirst<ClientNetwork>();

    protected override void OnEnable()
    {
        Show(kPlaceholder);
        Network?.AddCallbackTarget(this);
    }

    protected override void OnDisable() => Network?.RemoveCallbackTarget(this);

    void IRoomCallbacks.OnJoinedLobby() => ShowRegion();

    void IRoomCallbacks.OnDisconnected(DisconnectCause cause) => Show(kPlaceholder);

    /// <summary>The best region when the settings ask for it, else their fixed region.</summary>
    public void ShowRegion()
    {
        if (Network?.Client.Settings is { } settings)
        {
            Show(settings.UseBestRegion ? settings.BestRegion : settings.FixedRegion);
        }
    }

    private void Show(string text)
    {
        if (RegionText is { } label)
        {
            label.text = text;
        }
    }
}
