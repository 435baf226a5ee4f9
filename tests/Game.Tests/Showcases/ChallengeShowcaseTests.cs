/*
 * Plays the challenge and room code showcases separately, so that a failure in one does not hide
 * the other.
 */
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class ChallengeShowcaseTests
{
    [Fact]
    public void Challenge_showcase_runs_from_the_lobby_to_its_end_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new ChallengeShowcase());

    [Fact]
    public void Room_code_showcase_creates_a_code_room_from_the_lobby_and_opens_the_room_code_popup() =>
        LobbyShowcaseRun.ToEnd(new RoomCodeShowcase());
}
