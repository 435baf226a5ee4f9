/*
 * Exercises the cheat that makes a finished tutorial playable again, first as a bare component and
 * then inside the lobby cheat panel. Each test marks a tutorial as finished through UserTutorial,
 * selects it in the dropdown by its index in the tutorial asset, clicks replay and checks that the
 * played mark is gone. The profile is set before the cheat is shown, because its visibility
 * depends on whether cheats are allowed.
 */
using Engine;
using Engine.UI;
using game.lobby.cheats;
using kolra;
using kolra.ui.tutorial;

namespace Game.Tests.Framework.Tutorials;

/// <summary>The cheat panel's tutorial replay over the delivered tutorials: hidden when made, once shown it lists them and resets the selected one.</summary>
public sealed class CheatTutorialTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Once_shown_it_lists_the_tutorials_and_its_replay_resets_the_selected_one()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig();
        var canvas = UiFactory.Canvas("Cheats");
        var holder = UiFactory.Element(canvas, "Tutorial cheat").SceneObject;
        var cheat = holder.AddComponent<CheatTutorial>();
        // Adding the component deactivates its own object, which leaves room to assign the
        // dropdown and the button before the first activation fills the list.
        Assert.False(holder.ActiveSelf);
        cheat.dropdown = UiFactory.Dropdown(canvas, "Tutorials", []);
        cheat.replayButton = UiFactory.Button(canvas, "Replay", "Replay", Color.White);
        var tutorials = TutorialAsset.Ins!.tutorials;
        var third = tutorials[2].id;
        UserTutorial.Ins.OnTutorialEnd(third);

        holder.SetActive(true);
        Assert.Equal(tutorials.Select(tutorial => tutorial.name), cheat.dropdown.options);
        // Dropdown options follow the asset's order, so index 2 selects the tutorial whose id was
        // read from tutorials[2].
        cheat.dropdown.value = 2;
        cheat.replayButton.Click();

        Assert.False(UserTutorial.Ins.IsTutorialPlayed(third));
    }

    [Fact]
    public void The_lobby_cheat_panel_holds_the_replay_and_shows_it_only_with_cheats_allowed()
    {
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = true };
        var view = CheatViewBuilder.Ensure();
        var cheat = view.cheatButtons.OfType<CheatTutorial>().Single();
        // The last tutorial is used so that the selection differs from index 0 whenever the asset
        // holds more than one.
        var played = TutorialAsset.Ins!.tutorials[^1].id;
        UserTutorial.Ins.OnTutorialEnd(played);

        view.Show();
        _host.Step(2);
        Assert.True(cheat.SceneObject.ActiveInHierarchy);
        cheat.dropdown!.value = TutorialAsset.Ins.tutorials.Count - 1;
        cheat.replayButton!.Click();
        Assert.False(UserTutorial.Ins.IsTutorialPlayed(played));

        view.Hide();
        // The panel gets 30 frames to finish hiding before the profile changes, and the next Show
        // then evaluates the new setting.
        _host.Step(30);
        GlobalConfig.SelectedProfile = new ProfileConfig { cheatEnabled = false };
        view.Show();
        _host.Step(2);
        Assert.False(cheat.SceneObject.ActiveSelf);
    }
}
