/*
 * Plays the evolution popup showcase from the lobby, then reads the popup it left.
 */
using Showcases.Heroes;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EvolutionPopupShowcaseTests
{
    [Fact]
    public void The_evolution_popup_showcase_runs_from_the_lobby_to_its_end()
    {
        var showcase = new EvolutionPopupShowcase();

        LobbyShowcaseRun.ToEnd(showcase, () =>
        {
            // The text is compared as drawn, so a formatting change also fails here.
            Assert.Equal("6", showcase.Popup.crystalRequiredText!.text);
            Assert.True(showcase.Popup.heroIcon!.SceneObject.ActiveSelf);
        });
    }
}
