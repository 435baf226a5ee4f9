using System.Numerics;
using Engine;
using Engine.UI;
using kolra.ui.helpers;

namespace game.lobby.settings;

/// <summary>
/// The desktop's web view: no browser is embedded, so a page is a panel laid inside the margins that shows the
/// page's title and address. Loading raises the page-started and page-loaded callbacks; a script evaluated in the
/// page runs nowhere and is only logged.
/// </summary>
public sealed class WebViewPanel : Component
{
    private static readonly Color s_frame = new(24, 30, 52, 240);
    private static readonly Color s_bar = new(46, 58, 96);

    public TextLabel? titleText;
    public TextLabel? addressText;

    private Action<string> _message = static _ => { };
    private Action<string> _error = static _ => { };
    private Action<int, string> _httpError = static (_, _) => { };
    private Action<string> _loaded = static _ => { };
    private Action<string> _started = static _ => { };
    private Action<string> _hooked = static _ => { };

    public string UserAgent { get; private set; } = string.Empty;

    public bool ZoomEnabled { get; private set; }

    public bool Transparent { get; private set; }

    public int TextZoom { get; private set; }

    /// <summary>The address last loaded; empty before a load.</summary>
    public string Url { get; private set; } = string.Empty;

    /// <summary>How often <see cref="Init"/> ran on this view.</summary>
    public int InitCount { get; private set; }

    /// <summary>Sets the six callbacks and the view's options, in place of earlier ones.</summary>
    public void Init(Action<string> message, Action<string> error, Action<int, string> httpError, Action<string> loaded,
        Action<string> started, Action<string> hooked, bool transparent, bool zoom, string userAgent)
    {
        (_message, _error, _httpError, _loaded, _started, _hooked) = (message, error, httpError, loaded, started, hooked);
        (Transparent, ZoomEnabled, UserAgent) = (transparent, zoom, userAgent);
        InitCount++;
        if (titleText is null)
        {
            Build();
        }
    }

    /// <summary>Lays the panel inside the screen with the margins in pixels.</summary>
    public void SetMargins(int left, int top, int right, int bottom) =>
        GetComponent<RectTransform>()!.Fill(left, right, top, bottom);

    public void SetTextZoom(int zoom) => TextZoom = zoom;

    public void SetVisibility(bool visible) => SceneObject.SetActive(visible);

    /// <summary>Shows the address and the page's title, raising the page-started then the page-loaded callback.</summary>
    public void Load(string url, string title)
    {
        Url = url;
        if (titleText is not null && addressText is not null)
        {
            titleText.text = title;
            addressText.text = url;
        }
        _started(url);
        _loaded(url);
    }

    public void EvaluateJS(string script) => Log.Info($"The desktop web view runs no scripts; not running {script}");

    private void Build()
    {
        var look = UiLook.Default;
        SceneObject.AddComponent<RectTransform>();
        var frame = SceneObject.AddComponent<Image>();
        (frame.color, frame.cornerRadius) = (s_frame, look.Radius);
        var bar = UiFactory.Image(this, "Address bar", s_bar, 12);
        UiKitLayout.Strip(bar.RectTransform, 16, 56, 16);
        var padlock = UiFactory.Image(bar, "Lock", new Color(120, 210, 140), 5);
        padlock.RectTransform.At(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(20, 22));
        addressText = UiFactory.Label(bar, string.Empty, 22, new Color(200, 210, 235), TextAnchor.MiddleLeft, "Address");
        addressText.RectTransform.Fill(left: 46, right: 12);
        titleText = UiFactory.Label(this, string.Empty, 40, look.Text, TextAnchor.UpperCenter, "Title");
        titleText.bold = true;
        UiKitLayout.Strip(titleText.RectTransform, 100, 60, 24);
    }
}
