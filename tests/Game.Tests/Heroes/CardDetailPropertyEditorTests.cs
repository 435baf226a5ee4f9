/*
 * Runs the card detail under a named profile and checks that its edit button and the hero property
 * editor behind it follow the profile's cheat flag, with the profile selected before the card is
 * looked up and the detail opened.
 */
using Engine.UI;
using game.lobby.popups;
using Game.Tests.Services;
using kolra;
using kolra.boot;

namespace Game.Tests.Heroes;

/// <summary>The card detail's way to the hero property editor, only in a profile that allows cheats.</summary>
[ServicesHost]
public sealed class CardDetailPropertyEditorTests : IDisposable
{
    private readonly UpgradeFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static ChangeHeroPropertyPopup? Editor() =>
        UiSystem.Require().Popups.Visible.Select(static popup => popup.GetComponent<ChangeHeroPropertyPopup>()).FirstOrDefault(static popup => popup is not null);

    [Theory]
    [InlineData("Live", false)]
    [InlineData(Profiles.kDeviceOnlyName, true)]
    public void The_edit_button_shows_for_an_owned_card_exactly_where_cheats_are_allowed_and_opens_the_editor_for_it(string profile, bool shown)
    {
        BootLoader.SelectProfile(profile);
        Assert.Equal(shown, GlobalConfig.CheatEnabled);
        var card = UpgradeFixture.Card(_fixture.CardId());
        var view = _fixture.Open(card);

        Assert.Equal(shown, view.editPropertiesObj!.ActiveSelf);
        // Called even when the button is hidden, so the method itself has to refuse without
        // cheats.
        view.EditProperties();
        if (!shown)
        {
            // An absence can't be waited for, so five frames pass in which a wrongly opened editor
            // would turn up.
            _fixture.Host.Step(5);
            Assert.Null(Editor());
            return;
        }
        _fixture.Until(() => Editor() is { } editor && editor.Popup.Visibility == ViewVisibility.Visible, "the editor shows");
        Assert.False(view.uIHero3D!.SceneObject.ActiveSelf);
        Editor()!.changeButton!.Click();
        _fixture.Until(() => view.uIHero3D.SceneObject.ActiveSelf, "the model comes back");
    }
}
