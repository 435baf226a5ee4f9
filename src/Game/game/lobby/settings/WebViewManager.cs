using System.Collections;
using Engine;
using Engine.Platform;
using kolra;

namespace game.lobby.settings;

/// <summary>
/// Opens a web page inside the game, in the web view laid over the screen with margins. Only an absolute HTTPS
/// address loads. An address on <see cref="kShippedPagesPrefix"/> names a page shipped with the game: only the names
/// of <see cref="kShippedPages"/> load, after the page's files are copied from the game's pages folder to the data
/// folder; any other address loads as it stands. The view is made on the first load and kept until
/// <c>Close(true)</c>; <c>Close(false)</c> only hides it.
/// </summary>
public sealed class WebViewManager : SingletonMono<WebViewManager>
{
    public const string kWebViewName = "WebView";
    public const string kUserAgent = "HeroDefence-WebView/1.0";
    public const string kShippedPagesPrefix = "https://pages.herodefence.local/";
    public const string kPagesFolder = "Pages";
    public const string kStyleFile = "pages.css";
    public const string kScriptFile = "pages.js";
    public const string kPageExtension = ".html";
    public const string kFilePrefix = "file://";
    public const string kLoadedScript = "document.body.style.userSelect = 'none';";

    /// <summary>The pages shipped with the game, by the name their address holds.</summary>
    public static readonly string[] kShippedPages = ["help", "terms", "privacy"];

    public WebViewPanel? webView;
    public int marginLeft;
    public int marginTop;
    public int marginRight;
    public int marginBottom;
    public string url = string.Empty;

    public bool IsOpen { get; private set; }

    /// <summary>Remembers the address and margins and marks the page open; only an absolute HTTPS address starts loading.</summary>
    public void Open(string url, int left, int top, int right, int bottom)
    {
        this.url = url;
        IsOpen = true;
        (marginLeft, marginTop, marginRight, marginBottom) = (left, top, right, bottom);
        if (!string.IsNullOrEmpty(url) && Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme == Uri.UriSchemeHttps)
        {
            StartRoutine(Load(address));
        }
    }

    /// <summary>Marks the page closed; destroys the view when asked, else hides it.</summary>
    public void Close(bool destroy)
    {
        IsOpen = false;
        if (webView is not { } view)
        {
            return;
        }
        if (destroy)
        {
            World.Destroy(view.SceneObject);
            webView = null;
        }
        else
        {
            view.SetVisibility(false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SceneObject.AddComponent<Engine.UI.RectTransform>();
        SceneObject.AddComponent<Engine.UI.Canvas>().sortingOrder = Engine.UI.PopupManager.CanvasSortingOrder + 200;
    }

    private IEnumerator Load(Uri address)
    {
        var view = webView ??= CreateView();
        view.Init(message => Log.Info($"Web page message: {message}"), error => Log.Warning($"Web page error: {error}"),
            (status, error) => Log.Warning($"Web page HTTP error {status}: {error}"),
            loaded =>
            {
                Log.Info($"Web page loaded: {loaded}");
                view.EvaluateJS(kLoadedScript);
            },
            started => Log.Info($"Web page started: {started}"), hooked => Log.Info($"Web page address hooked: {hooked}"),
            transparent: false, zoom: true, kUserAgent);
        view.SetMargins(marginLeft, marginTop, marginRight, marginBottom);
        view.SetTextZoom(100);
        view.SetVisibility(true);
        if (!address.AbsoluteUri.StartsWith(kShippedPagesPrefix, StringComparison.Ordinal))
        {
            view.Load(address.AbsoluteUri, address.Host);
            yield break;
        }
        var name = address.AbsoluteUri[kShippedPagesPrefix.Length..];
        if (Array.IndexOf(kShippedPages, name) < 0)
        {
            Log.Warning($"No page named \"{name}\" is shipped with the game; nothing loads.");
            yield break;
        }
        (string Path, string Title) page;
        try
        {
            page = CopyPage(name, Path.Combine(Resources.Root, kPagesFolder), Path.Combine(AppInfo.PersistentDataPath, kPagesFolder));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The shipped page {name} could not be read: {failure.Message}");
            yield break;
        }
        view.Load(kFilePrefix + page.Path, page.Title);
    }

    private WebViewPanel CreateView()
    {
        var holder = new SceneObject(kWebViewName);
        holder.Transform.SetParent(Transform, false);
        return holder.AddComponent<WebViewPanel>();
    }

    /// <summary>Copies the page's style, script and page files to the data folder; the copied page's path and title.</summary>
    private static (string Path, string Title) CopyPage(string name, string source, string destination)
    {
        string page = string.Empty;
        foreach (var file in new[] { kStyleFile, kScriptFile, name + kPageExtension })
        {
            var bytes = File.ReadAllBytes(Path.Combine(source, file));
            Directory.CreateDirectory(destination);
            page = Path.Combine(destination, file);
            File.WriteAllBytes(page, bytes);
        }
        return (page, PageTitle(File.ReadAllText(page)));
    }

    private static string PageTitle(string html)
    {
        var start = html.IndexOf("<title>", StringComparison.OrdinalIgnoreCase);
        var end = html.IndexOf("</title>", StringComparison.OrdinalIgnoreCase);
        return start >= 0 && end > start ? html[(start + "<title>".Length)..end].Trim() : string.Empty;
    }
}
