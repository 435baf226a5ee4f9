/*
 * Tests three independent pieces of lobby navigation: the lookup from feature and key to a
 * navigation id, the fold-out panel button, and the link button. The lookup reads an overridden
 * JSON asset, while the buttons are built on a test canvas and observed frame by frame. BuildPanel
 * wires the panel button by hand and returns the parts whose state the tests read.
 */
using System.Numerics;
using Engine;
using Engine.Platform;
using Engine.Tests.UI;
using Engine.UI;
using game.lobby;
using game.lobby.settings;
using game.lobby.view;
using Game.Tests.Framework.Ui;

namespace Game.Tests.Lobby;

/// <summary>The navigation id map, the fold-out panel button with its notice dot, and the link button.</summary>
public sealed class LobbyNavigationTests : IDisposable
{
    private readonly UiDriver _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Key 7 is listed twice, with 31 and 99, and the first entry wins. Key 9 and feature "Missing"
    /// do not exist, and "eventquest" shows that names are matched with case; all three give -1.
    /// </summary>
    [Theory]
    [InlineData("EventQuest", 7, 31)]
    [InlineData("EventQuest", 8, 32)]
    [InlineData("EventQuest", 9, -1)]
    [InlineData("Missing", 7, -1)]
    [InlineData("eventquest", 7, -1)]
    public void FindId_maps_a_feature_key_to_its_first_navigation_id_and_gives_minus_one_for_an_unknown_feature_or_key(string feature, int key, int id)
    {
        // The override has to be in place before Ins is read, as that is where the map comes from.
        Resources.Override(NavigationIdMapAsset.AssetPath, """
            {"features": [{"name": "EventQuest", "idMaps": [{"mapKey": 7, "navigationId": {"id": 31}}, {"mapKey": 8, "navigationId": {"id": 32}},
              {"mapKey": 7, "navigationId": {"id": 99}}]}]}
            """);

        Assert.Equal(id, NavigationIdMapAsset.Ins!.FindId(feature, key));
    }

    private sealed record Panel(OpenBtnPanelButton Button, SceneObject Notice, UiTweenAnimation Open, UiTweenAnimation Close);

    private Panel BuildPanel()
    {
        var holder = UiFactory.Element(_ui.Canvas, "Panel button");
        // The holder stays inactive until all fields are set, so the button does not start up with
        // missing references.
        holder.SceneObject.SetActive(false);
        var panel = UiFactory.Image(holder, "Buttons", Color.White);
        // Neither animation plays on enable, so a running one can only come from OpenPanel or
        // ClosePanel.
        var open = panel.SceneObject.AddComponent<UiTweenAnimation>();
        (open.playOnEnable, open.hasOnComplete, open.duration, open.move) = (false, true, 0.3f, new Vector2(0, 200));
        var close = panel.SceneObject.AddComponent<UiTweenAnimation>();
        (close.playOnEnable, close.hasOnComplete, close.duration, close.move) = (false, true, 0.3f, new Vector2(0, -200));
        var notice = UiFactory.Image(panel, "Inner notice", Color.White).SceneObject;
        notice.SetActive(false);
        var button = holder.SceneObject.AddComponent<OpenBtnPanelButton>();
        button.notifications = [notice];
        button.notifyObj = UiFactory.Image(holder, "Dot", Color.White).SceneObject;
        button.btnPanel = panel.SceneObject;
        (button.openAnim, button.closeAnim) = (open, close);
        button.panelBG = UiFactory.Image(_ui.Canvas, "Backdrop", Color.White).SceneObject;
        button.botGray = UiFactory.Image(_ui.Canvas, "Grey", Color.White).SceneObject;
        holder.SceneObject.SetActive(true);
        _ui.Frame();
        return new Panel(button, notice, open, close);
    }

    [Fact]
    public void Opening_shows_the_backdrop_and_cover_closing_hides_them_and_closing_a_closed_panel_plays_nothing()
    {
        var panel = BuildPanel();
        var button = panel.Button;
        // States are captured as tuples at each moment, because the later calls change the same
        // objects before the assertions run.
        var atStart = (button.isOpen, button.panelBG!.ActiveSelf, button.notifyObj!.ActiveSelf);

        button.ClosePanel();
        var closedTwice = panel.Close.IsPlaying;
        button.OpenPanel();
        var opening = (button.isOpen, panel.Open.IsPlaying, button.panelBG.ActiveSelf, button.botGray!.ActiveSelf);
        // Longer than the 0.3 s opening animation, so the panel is fully open when it is closed.
        _ui.Seconds(0.5f);
        button.ClosePanel();
        // The backdrop and the cover go off at once, while the closing animation is still playing.
        var closing = (button.isOpen, panel.Close.IsPlaying, button.panelBG.ActiveSelf, button.botGray.ActiveSelf);

        Assert.Equal((false, false, false), atStart);
        Assert.False(closedTwice);
        Assert.Equal((true, true, true, true), opening);
        Assert.Equal((false, true, false, false), closing);
    }

    [Fact]
    public void An_inner_notice_that_turns_on_shows_the_dot_at_the_next_change_of_the_popup_queue()
    {
        var panel = BuildPanel();
        JournalPopup.Register();

        // Switching the notice on does not refresh the dot by itself. The button looks again when
        // the popup queue changes, which the journal popup below brings about.
        panel.Notice.SetActive(true);
        var before = panel.Button.notifyObj!.ActiveSelf;
        JournalPopup.Show([], "queued");
        _ui.Frame();

        Assert.False(before);
        Assert.True(panel.Button.notifyObj.ActiveSelf);
    }

    [Fact]
    public void The_link_button_hands_its_address_to_the_system_opener_on_each_click()
    {
        var opened = new List<string>();
        // The handler replaces the system opener with a list, so no browser starts and repeated
        // clicks can be counted.
        UrlOpener.Handler = opened.Add;
        var button = UiFactory.Button(_ui.Canvas, "Link", "Community", UiLook.Default.Button, UiLook.Default);
        button.SceneObject.AddComponent<OpenLinkButton>().link = "https://example.org/forum";
        _ui.Frame();

        button.Click();
        button.Click();

        Assert.Equal(["https://example.org/forum", "https://example.org/forum"], opened);
    }
}
