using Engine;
using Engine.Platform;
using Engine.UI;
using game.boot;
using game.network.client;

namespace game.lobby.view;

/// <summary>
/// The version label: when created and whenever the version is published again, the application's version and,
/// after a separator, the realtime service client's application version (empty while there is no client).
/// </summary>
public sealed class UIVersionControl : Component
{
    public const string kPrefix = "v";
    public const string kSeparator = " / ";

    public TextLabel? versionText;

    protected override void Awake()
    {
        VersionControl.OnVersionUpdated += Show;
        Show();
    }

    protected override void OnDestroy() => VersionControl.OnVersionUpdated -= Show;

    private void Show()
    {
        if (versionText is not null)
        {
            versionText.text = kPrefix + AppInfo.Version + kSeparator + (World.FindFirst<ClientNetwork>()?.Client?.AppVersion ?? string.Empty);
        }
    }
}
