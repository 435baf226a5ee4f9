/*
 * Plays the popups showcase from the lobby with gift mail and a switch for the services.
 */
using Engine.Platform;
using Showcases.Lobby;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class PopupsShowcaseTests
{
    [Fact]
    public void The_popups_showcase_meets_the_lobbys_greetings_a_chest_purchase_and_the_services_going_away_and_back()
    {
        LobbyShowcaseRun.ToEnd(new PopupsShowcase(), maxFrames: 30_000, prepare: static backend =>
        {
            LobbyShowcaseRun.SendsGiftMail(backend);
            // Task.Run starts or stops serving off the main thread, so frames can go on meanwhile.
            LocalServiceSwitch.Handler = serving => Task.Run(() => serving ? backend.Services.StartServingAsync() : backend.Services.StopServingAsync());
        });
    }
}
