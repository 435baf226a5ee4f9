/*
 * Checks that the play-type popup, the saved play type and the lobby marker agree. The test object
 * subscribes to the play-type scope of the save data and records the stored type at each
 * notification, so both the number and the order of changes can be compared. ShowPopup clears that
 * record first, which leaves only what the popup itself causes.
 */
using Engine;
using game.lobby.popups;
using game.lobby.view;
using game.playerdata;
using kolra.util;

namespace Game.Tests.Lobby;

/// <summary>The play-type popup's switches and labels, what it stores and notifies, and the lobby marker that follows it.</summary>
public sealed class PlayTypeTests : IDisposable, IScopeObserver
{
    private readonly HeadlessHost _host = new();
    private readonly List<PlayType> _notified = [];

    public PlayTypeTests() => UserSaveData.Ins.Subscribe(this, LobbyNames.kPlayTypeScope);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Reads the save at the moment of the call, so the list shows that the new type was stored
    /// before observers were told.
    /// </summary>
    void IScopeObserver.OnNotify(INotifySource source, ReadOnlySpan<string> scopes) => _notified.Add(UserSaveData.Ins.playType);

    private SelectPlayTypePopup ShowPopup()
    {
        _notified.Clear();
        var popup = SelectPlayTypePopup.Show()!;
        // Gives the popup thirty frames to come up before its switches are read or clicked.
        _host.Step(30);
        return popup;
    }

    private static (bool Quick, bool Friend) Labels(SelectPlayTypePopup popup) =>
        (popup.quickPlayText!.SceneObject.ActiveSelf, popup.playWFText!.SceneObject.ActiveSelf);

    [Theory]
    [InlineData(PlayType.PlayAlone, true, false)]
    [InlineData(PlayType.PlayWithFriend, false, true)]
    public void The_popup_shows_the_stored_type_on_its_switches_and_labels(PlayType stored, bool quick, bool friend)
    {
        UserSaveData.Ins.playType = stored;

        var popup = ShowPopup();

        Assert.Equal((quick, friend), (popup.quickPlayButton!.On, popup.playWFButton!.On));
        Assert.Equal((quick, friend), Labels(popup));
        // Setting the switches from the stored type must not count as a choice by the player.
        Assert.Empty(_notified);
    }

    [Fact]
    public void Switching_quick_play_on_while_it_is_stored_only_swaps_the_labels()
    {
        var save = UserSaveData.Ins;
        save.playType = PlayType.PlayAlone;
        var popup = ShowPopup();
        popup.OnPlayWFClicked(true);
        // The call above moved the labels to friend play. Putting the stored type back by hand
        // creates the case under test: quick play is already stored while the labels still say
        // otherwise.
        save.playType = PlayType.PlayAlone;
        _notified.Clear();
        save.dirty = false;

        popup.OnQuickPlayClicked(true);

        Assert.Equal((true, false), Labels(popup));
        Assert.Empty(_notified);
        Assert.False(save.dirty);
    }

    [Fact]
    public void Pressing_the_other_switch_stores_its_type_once_and_the_lobby_marker_follows()
    {
        var save = UserSaveData.Ins;
        save.playType = PlayType.PlayAlone;
        var marker = new SceneObject("Play type").AddComponent<UIPlayModeSelection>();
        (marker.playAloneNode, marker.playWFNode) = (new SceneObject("Alone"), new SceneObject("Friend"));
        // The nodes were assigned after the component was added, so the marker is told once by
        // hand to take its starting state.
        marker.OnNotify(save, [LobbyNames.kPlayTypeScope]);
        var popup = ShowPopup();
        save.dirty = false;

        popup.playWFButton!.GetComponent<Engine.UI.Button>()!.Click();
        _host.Step();
        // Copied before the second click, which changes each of these values again.
        var stored = (save.playType, save.dirty, Labels(popup), marker.playAloneNode.ActiveSelf, marker.playWFNode.ActiveSelf);
        popup.quickPlayButton!.GetComponent<Engine.UI.Button>()!.Click();
        _host.Step();

        Assert.Equal((PlayType.PlayWithFriend, true, (false, true), false, true), stored);
        Assert.Equal((false, true), (popup.playWFButton.On, popup.quickPlayButton.On));
        // One click turns one switch on and the other off, yet it must notify once: two entries
        // for two clicks, not four.
        Assert.Equal([PlayType.PlayWithFriend, PlayType.PlayAlone], _notified);
        Assert.Equal((true, false), (marker.playAloneNode.ActiveSelf, marker.playWFNode.ActiveSelf));
    }
}
