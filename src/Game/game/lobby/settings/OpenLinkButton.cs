using Engine;
using Engine.Platform;
using Engine.UI;

namespace game.lobby.settings;

/// <summary>A button that opens <see cref="link"/> with the system's address opener (logged where there is none).</summary>
public sealed class OpenLinkButton : Component
{
    public const string kDefaultLink = "https://herodefence.example/community";

    public string link = kDefaultLink;

    protected override void Start() => GetComponent<Button>()?.Clicked += () => UrlOpener.Open(link);
}
