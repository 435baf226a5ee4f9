/*
 * Wins campaign maps in sequence through the client's start and end calls and checks which maps
 * and locations open, and when the completion reward can be claimed. Win plays one map and Active
 * reads which maps of a location are open. The constructor fills stamina to 60 and no test
 * advances the clock, so the starts in a test are paid from that amount without regrowth.
 */
using System.Net;
using Backend.Contract;
using game_service;
using LocalServices.Backend;
using LocalServices.Backend.State;

namespace Game.Tests.Services;

/// <summary>
/// The backend's campaign unlocks over loopback with the shipped catalogue (location 1: map 1, maps 2 and 3 after it,
/// map 4 after both, final; location 2 from map 5) and its once-per-account campaign reward.
/// </summary>
[ServicesHost]
public sealed class CampaignProgressBackendTests : IDisposable
{
    private readonly ClockedPlayer _clocked = new(new DateTimeOffset(2026, 3, 3, 12, 0, 0, TimeSpan.Zero), ClockedPlayer.Zone(0));

    /// <summary>
    /// Field initialisers run before the constructor, so the player and clock already exist here.
    /// </summary>
    public CampaignProgressBackendTests() =>
        Service.Documents.UpdatePlayer<CampaignState>(Player.UserId, state =>
            (state.Stamina, state.StaminaCountedAt) = (60, _clocked.Clock.GetUtcNow().ToUnixTimeSeconds()));

    private LocalBackend Backend => _clocked.Backend;

    private HeroAccount Player => _clocked.Player;

    private BackendService Service => _clocked.Service;

    public void Dispose() => _clocked.Dispose();

    /// <summary>
    /// Asserts both steps, so a failed set-up is reported at the map that caused it. The map's own
    /// reward is paid by the end, without a separate claim.
    /// </summary>
    private void Win(int location, int map)
    {
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.CampaignMapStart(location, map)).code);
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.CampaignMapEnd(location, map)).code);
    }

    private bool[] Active(int location) => Backend.Run(() => GameService.GetLocationMaps(location)).Select(static map => map.active).ToArray();

    [Fact]
    public void Stamina_granted_before_the_first_count_comes_on_top_of_the_starting_stamina()
    {
        // Undoes the constructor's count: a count time of 0 puts the player back to never having
        // been counted.
        Service.Documents.UpdatePlayer<CampaignState>(Player.UserId, state => (state.Stamina, state.StaminaCountedAt) = (0, 0));
        Service.Rewards.Grant(Player.UserId, [new LocalServices.Backend.Catalogue.CatalogueReward(RewardGranter.Stamina, 5)]);

        var read = Backend.Run(GameService.GetStamina);

        // If the grant itself marked stamina as counted, only the 5 would be left.
        Assert.Equal(new BackendOptions().StartingStamina + 5, read.data!.stamina);
    }

    [Fact]
    public void A_map_after_two_maps_waits_for_both_and_the_final_map_opens_the_next_location_at_its_first_map_number()
    {
        Win(1, 1);
        Win(1, 2);
        Assert.Equal([true, true, true, false], Active(1));
        // The lock has to hold for the start as well as in the list, while map 3 is still not won.
        Assert.Equal(ResponseCode.REQUEST_ERROR, Backend.Run(() => GameService.CampaignMapStart(1, 4)).code);

        Win(1, 3);
        Assert.Equal([true, true, true, true], Active(1));
        Win(1, 4);

        var second = Backend.Run(() => GameService.GetLocationMaps(2));
        // Map numbers run on across locations, so the second location begins at 5 rather than at
        // 1.
        Assert.Equal([(5, true), (6, false), (7, false)], second.Select(static map => (map.MapID, map.active)));
        Assert.Equal(ResponseCode.SUCCESS, Backend.Run(() => GameService.CampaignMapStart(2, 5)).code);
    }

    [Fact]
    public void The_campaign_reward_is_granted_once_the_location_is_completed_and_once_per_account()
    {
        // Claimed before any map is won; this refusal must not use up the one claim the account
        // has.
        var early = Backend.Run(() => GameService.CampaignCompleteReward(1));
        foreach (var map in new[] { 1, 2, 3, 4 })
        {
            Win(1, map);
        }
        // Read after the wins, because each of them pays rewards of its own.
        var (gold, cgc) = (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc));

        var claim = Backend.Run(() => GameService.CampaignCompleteReward(1));
        var again = Backend.Run(() => GameService.CampaignCompleteReward(1));

        Assert.Equal([ResponseCode.REQUEST_ERROR, ResponseCode.SUCCESS, ResponseCode.REQUEST_ERROR], new[] { early.code, claim.code, again.code });
        Assert.Equal([(0, "1000"), (5, "5")], claim.reward.Select(static reward => (reward.itemId, reward.data)));
        Assert.Equal((gold + 1000, cgc + 5), (Player.Balance(BackendLedger.Igc), Player.Balance(BackendLedger.Cgc)));
    }

    /// <summary>
    /// 0 and 5 are numbers without a location, although 5 is a map number, and "x" is no number at
    /// all; they are answered as bad requests.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("5")]
    [InlineData("x")]
    public void A_claim_of_a_location_the_campaign_lacks_is_refused_with_400(string location)
    {
        var (status, _) = Player.Post("campaign/complete-reward", null, ("campaignId", location));

        Assert.Equal(HttpStatusCode.BadRequest, status);
    }
}
