/*
 * Opens addresses in the shared web view manager and checks what gets loaded, copied or refused.
 * OpenAndSettle passes an address with fixed margins, runs three frames and returns the manager's
 * view, which is null when none was created. The tests then read the view's address and state, or
 * look in the device's data folder for copied pages. The reuse test depends on its order of
 * opening and closing, since the manager keeps a hidden view between pages.
 */
using Engine;
using Engine.Tests.UI;
using game.lobby.settings;

namespace Game.Tests.Lobby;

/// <summary>The in-game web view: which addresses load, the shipped pages, and reuse of the view.</summary>
public sealed class WebViewTests : IDisposable
{
    private readonly TestDevice _device = new();
    private readonly UiDriver _ui;

    public WebViewTests() => _ui = new UiDriver(_device.NewHost());

    /// <summary>
    /// The driver is disposed before the device that made its host.
    /// </summary>
    public void Dispose()
    {
        _ui.Dispose();
        _device.Dispose();
    }

    private static WebViewManager Manager => WebViewManager.Ins;

    private WebViewPanel? OpenAndSettle(string url)
    {
        // These margins are what the refused-address test expects the manager to have kept, so the
        // two sets of numbers must change together.
        Manager.Open(url, 65, 100, 65, 100);
        _ui.Frames(3);
        return Manager.webView;
    }

    [Theory]
    [InlineData("http://example.org/news")]
    [InlineData("")]
    [InlineData("pages/help.html")]
    [InlineData("ftp://example.org/file")]
    public void An_address_that_is_not_absolute_https_marks_the_page_open_and_loads_nothing(string url)
    {
        var view = OpenAndSettle(url);

        // A refused address still counts as an open page and stores its margins, but no view is
        // created for it.
        Assert.True(Manager.IsOpen);
        Assert.Null(view);
        Assert.Equal((65, 100, 65, 100), (Manager.marginLeft, Manager.marginTop, Manager.marginRight, Manager.marginBottom));
    }

    [Fact]
    public void Close_false_hides_the_view_for_the_next_page_to_reuse_and_close_true_makes_the_next_page_build_a_new_one()
    {
        var first = OpenAndSettle("https://example.org/news");
        // The values are copied now because the next page reuses this very object; read at the
        // end, its address would already be the events page.
        var shown = (first!.Url, first.titleText!.text, first.SceneObject.ActiveSelf, first.UserAgent, first.TextZoom);
        Manager.Close(false);
        var hidden = (Manager.IsOpen, first.SceneObject.ActiveSelf);
        var second = OpenAndSettle("https://example.org/events");
        var reused = (second!.InitCount, second.Url, second.SceneObject.ActiveSelf);
        Manager.Close(true);
        // One frame lets the closed view be destroyed before the next page asks for one.
        _ui.Frame();
        var third = OpenAndSettle("https://example.org/shop");

        Assert.Equal(("https://example.org/news", "example.org", true, WebViewManager.kUserAgent, 100), shown);
        Assert.Equal((false, false), hidden);
        Assert.Same(first, second);
        // A count of 2 shows the kept view was initialised again for its second page; the freshly
        // built third one starts at 1.
        Assert.Equal((2, "https://example.org/events", true), reused);
        Assert.False(first.IsAlive());
        Assert.NotSame(first, third);
        Assert.Equal(1, third!.InitCount);
    }

    [Fact]
    public void A_shipped_page_is_copied_with_its_style_and_script_to_the_data_folder_and_shown_with_its_title()
    {
        var view = OpenAndSettle(WebViewManager.kShippedPagesPrefix + "terms")!;
        var copied = Path.Combine(_device.DataFolder, WebViewManager.kPagesFolder);

        // The view shows the copy in the data folder, not the shipped file, so style and script
        // must lie beside it.
        Assert.Equal("file://" + Path.Combine(copied, "terms.html"), view!.Url);
        Assert.Equal("Hero Defence - Terms of Service", view.titleText!.text);
        Assert.True(File.Exists(Path.Combine(copied, WebViewManager.kStyleFile)));
        Assert.True(File.Exists(Path.Combine(copied, WebViewManager.kScriptFile)));
    }

    /// <summary>
    /// The cases cover an unknown name, a plain slash, slashes written as %2F and an empty name.
    /// Even help%2F..%2Fterms, which would lead back to a shipped page, is refused.
    /// </summary>
    [Theory]
    [InlineData("secrets")]
    [InlineData("help/extra")]
    [InlineData("..%2F..%2FData%2FProfiles")]
    [InlineData("help%2F..%2Fterms")]
    [InlineData("")]
    public void A_shipped_page_address_naming_another_file_or_holding_a_path_separator_loads_nothing(string name)
    {
        var view = OpenAndSettle(WebViewManager.kShippedPagesPrefix + name);

        // Unlike an address that is not https, a refused shipped page does have a view, but with
        // an empty address. The missing folder proves nothing was copied before the refusal.
        Assert.Equal(string.Empty, view!.Url);
        Assert.False(Directory.Exists(Path.Combine(_device.DataFolder, WebViewManager.kPagesFolder)));
    }
}
