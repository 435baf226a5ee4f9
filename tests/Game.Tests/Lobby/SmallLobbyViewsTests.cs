/*
 * Tests small lobby views one at a time on a headless host: a box that follows its text, the
 * environment and version labels, and the energy popup. Labels are built through Labelled, which
 * wires a component before it becomes active. Frames are then stepped where layout or popups need
 * them, and the static profile, energy and network version supply the values shown.
 */
using Engine;
using Engine.Platform;
using Engine.UI;
using game.boot;
using game.lobby;
using game.lobby.popups;
using game.liveops.rewards.daily;
using game.lobby.view;
using game.network.client;
using game.shop.currencies;
using game.shop.soulstone;
using kolra;

namespace Game.Tests.Lobby;

/// <summary>The lobby's version and environment labels, the text height follower and the energy information popup.</summary>
public sealed class SmallLobbyViewsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The label's object is switched off while the component is added and wired, then on again.
    /// Code that runs on enabling therefore finds its label already set; added to an active object,
    /// it would run before wire.
    /// </summary>
    private static T Labelled<T>(Action<T, TextLabel> wire, string text = "") where T : Component, new()
    {
        var label = UiFactory.Label(UiFactory.Canvas("Lobby"), text, 20, Color.White);
        label.SceneObject.SetActive(false);
        var component = label.SceneObject.AddComponent<T>();
        wire(component, label);
        label.SceneObject.SetActive(true);
        return component;
    }

    [Fact]
    public void The_box_follows_its_wrapped_text_ten_units_taller_and_keeps_its_width()
    {
        var box = UiFactory.Image(UiFactory.Canvas("Lobby"), "Box", Color.White);
        box.RectTransform.sizeDelta = new System.Numerics.Vector2(300, 0);
        var text = UiFactory.Label(box, "One line", 20, Color.White);
        text.RectTransform.sizeDelta = new System.Numerics.Vector2(280, 0);
        // The fitter gives the text its wrapped height, and the box takes that height plus
        // kMargin.
        text.SceneObject.AddComponent<ContentSizeFitter>().verticalFit = FitMode.PreferredSize;
        box.SceneObject.AddComponent<ChangeSizeByTextSize>().text = text.RectTransform;
        // The height passes from the text's fitter to the box, so two frames are allowed for it to
        // arrive.
        _host.Step();
        _host.Step();
        var one = box.RectTransform.sizeDelta;

        text.text = string.Join(' ', Enumerable.Repeat("Many words that wrap over several lines", 4));
        _host.Step();
        _host.Step();

        // The text wraps at its own width of 280 while the box must stay at 300; only the height
        // may change.
        Assert.Equal((300f, text.RectTransform.rect.Height + ChangeSizeByTextSize.kMargin), (box.RectTransform.sizeDelta.X, box.RectTransform.sizeDelta.Y));
        Assert.True(box.RectTransform.sizeDelta.Y > one.Y);
        Assert.Equal(300f, one.X);
    }

    /// <summary>
    /// Live still writes its name into the label but hides the object; the other two rows show it.
    /// </summary>
    [Theory]
    [InlineData(LaunchEnvironment.Dev, "Dev", true)]
    [InlineData(LaunchEnvironment.LocalNetwork, "LocalNetwork", true)]
    [InlineData(LaunchEnvironment.Live, "Live", false)]
    public void The_environment_label_names_the_environment_and_hides_in_live(LaunchEnvironment environment, string text, bool shown)
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { environment = environment };

        var label = Labelled<EnvText>((view, label) => view.text = label);
        _host.Step();

        Assert.Equal((text, shown), (label.text!.text, label.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_version_label_shows_the_application_and_room_versions_again_on_each_publication()
    {
        var version = Labelled<UIVersionControl>((view, label) => view.versionText = label);
        // No room version is set yet, so the text ends right after the slash.
        var before = version.versionText!.text;
        ClientNetwork.Ins.Client.AppVersion = "3.4-dev";
        // Publishes the change; the label is read again only after this call.
        VersionControl.NotifyVersionUpdated();

        Assert.Equal("v" + AppInfo.Version + " / ", before);
        Assert.Equal("v" + AppInfo.Version + " / 3.4-dev", version.versionText.text);
    }

    [Fact]
    public void The_energy_popup_lists_each_step_of_the_energy_table()
    {
        Localization.SetLanguage("en");

        EnergyInfoPopup.Show();
        _host.Step(30);

        var popup = World.FindFirst<EnergyInfoPopup>()!;
        // Keeps only labels whose object is named "Text", which leaves out the popup's other
        // labels. The four results must come in the table's order, from 0 to 20 NFT heroes.
        var rows = popup.SceneObject.GetComponentsInChildren<TextLabel>().Where(label => label.SceneObject.Name == "Text").Select(label => label.text);
        Assert.Equal(["0 NFT heroes: 10 energy", "5 NFT heroes: 20 energy", "10 NFT heroes: 30 energy", "20 NFT heroes: 50 energy"], rows);
    }

    [Fact]
    public void The_energy_popup_shows_the_players_energy_against_its_maximum_with_the_daily_quests_countdown()
    {
        Energy.SetValue(7);

        EnergyInfoPopup.Show();
        _host.Step(30);

        var display = World.FindFirst<EnergyInfoPopup>()!.SceneObject.GetComponentInChildren<EnergyManager>()!;
        Assert.True(display.IsActiveAndEnabled);
        Assert.Equal(LeaderboardDailyReward.kDailyQuestGroup, display.questGroupId);
        // The maximum is taken from the display itself, so the text is checked without fixing a
        // number; the range below then bounds that maximum.
        Assert.Equal("7" + StaminaManager.kSeparator + display.maxEnergy, display.energyText.text);
        Assert.InRange(display.maxEnergy, EnergyManager.kDefaultBaseEnergy, EnergyManager.kDefaultEnergyCap);
    }
}
