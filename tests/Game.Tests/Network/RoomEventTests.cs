/*
 * Runs two clients, joined to one co-op room on a loopback server, through events, remote calls,
 * streamed state, object removal and player properties. Each test builds its own RoomFixture and
 * brings both clients into the room before it sends anything. Handlers and remote calls take
 * effect while WaitFor pumps the main thread, so a check made between a send and the next wait
 * sees the state before delivery. Where a message must be dropped, a good one follows it, and its
 * arrival ends the wait.
 */
using Engine;
using Engine.Platform;
using game.network;
using game.network.client;
using game.network.packages;
using game.playerdata;
using game.units;
using kolra.userdata.heroes;
using Wire;

namespace Game.Tests.Network;

public sealed class RoomEventTests
{
    /// <summary>
    /// Raised right after a ready event, so that its arrival tells the receiving side that the
    /// ready before it has already been through dispatch.
    /// </summary>
    private const byte Probe = 50;

    /// <summary>
    /// The early client's first ready finds no handler on the late one. The late client's ready
    /// then starts the early one, whose reply starts the late one, whose own reply comes back to
    /// the early client as the third ready. By then the early handler is gone, so the count stays
    /// at 1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ready_handshake_starts_both_clients_whichever_registers_first_and_drops_a_third_ready(bool hostFirst)
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var (early, late) = hostFirst ? (host, guest) : (guest, host);
        var starts = new Dictionary<ClientNetwork, int> { [host] = 0, [guest] = 0 };
        var lateProbed = false;
        var earlyProbed = false;
        late.RegisterEventHandler(Probe, _ => lateProbed = true, true);
        early.RegisterEventHandler(Probe, _ => earlyProbed = true, true);
        void Ready(ClientNetwork network) => network.RegisterEventHandler(RoomEventCodes.Code0, _ =>
        {
            // The reply has to go out from inside the handler, because the other client may have
            // missed the ready sent before it registered.
            network.RaiseEvent(RoomEventCodes.Code0, null);
            // Makes the handler run once. Left in place, it would answer the reply to its own
            // reply and count a second start.
            network.RemoveEventHandler(RoomEventCodes.Code0);
            starts[network]++;
            network.RaiseEvent(Probe, null);
        }, true);

        Ready(early);
        early.RaiseEvent(RoomEventCodes.Code0, null);
        early.RaiseEvent(Probe, null);
        rooms.WaitFor(() => lateProbed, "the first ready reaching the late client before it registers");
        // Cleared so that the wait below can be met only by the probe the early client raises from
        // its ready handler.
        lateProbed = false;
        Ready(late);
        late.RaiseEvent(RoomEventCodes.Code0, null);

        // The early client's probe comes behind the third ready, so once it is seen a wrongly
        // handled third ready would already show as a count of 2.
        rooms.WaitFor(() => starts[early] == 1 && starts[late] == 1 && lateProbed && earlyProbed, "both clients starting");
        Assert.Equal(1, starts[early]);
        Assert.Equal(1, starts[late]);
    }

    [Fact]
    public void An_event_raised_to_all_reaches_the_sender_through_dispatch_not_inline()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var heard = new List<(ClientNetwork Network, RoomEvent Event)>();
        host.RegisterEventHandler(RoomEventCodes.Code12, e => heard.Add((host, e)), true);
        guest.RegisterEventHandler(RoomEventCodes.Code12, e => heard.Add((guest, e)), true);

        host.RaiseAddGold(playerHash: 4242, gold: 15);
        // Nothing has pumped the main thread since the raise, so a handler called inline by the
        // sender would already have filled the list.
        Assert.Empty(heard);

        rooms.WaitFor(() => heard.Count == 2, "the gold event on both clients");
        foreach (var (_, roomEvent) in heard)
        {
            Assert.Equal(new object?[] { 4242, 15 }, (object?[])roomEvent.CustomData!);
            // Both copies name the host as sender, including the one the host itself receives.
            Assert.Equal(host.Client.LocalPlayer.ActorNumber, roomEvent.Sender);
        }
    }

    [Fact]
    public void A_second_registration_of_a_code_is_refused_and_the_first_handler_stays()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var first = 0;
        var second = 0;
        using var log = Log.Capture();
        guest.RegisterEventHandler(RoomEventCodes.Code15, _ => first++, true);
        guest.RegisterEventHandler(RoomEventCodes.Code15, _ => second++, true);
        // The refusal does not throw; it shows only as a warning that carries the code's number.
        Assert.True(log.Contains(LogLevel.Warning, "event code 15"));

        host.RaiseEvent(RoomEventCodes.Code15, true);
        // Had the second registration replaced the first, this count would stay at 0 and the wait
        // would time out.
        rooms.WaitFor(() => first == 1, "the event");
        Assert.Equal(0, second);
    }

    /// <summary>
    /// Three payloads, each wrong in its own way, go out ahead of a good one. The guest must log a
    /// reason for each and hand its handler the good one alone.
    /// </summary>
    [Fact]
    public void Malformed_payloads_are_dropped_with_a_warning_and_the_room_goes_on()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var received = new List<object?>();
        guest.RegisterEventHandler(RoomEventCodes.Code5, e => received.Add(e.CustomData), true);
        using var log = Log.Capture();

        // Sent through the inner Client with hand-made bytes, since the package's own factory
        // would build a well-formed value. Six bytes fail the length check, which wants exactly 7.
        host.Client.RaiseEvent(RoomEventCodes.Code5, new CustomValue(HeroActionPackage.Code, new byte[6]), RoomReceivers.Others);
        // The length of 7 is right here, so this payload gets past that check and is refused for
        // its action kind, 9.
        host.Client.RaiseEvent(RoomEventCodes.Code5, new CustomValue(HeroActionPackage.Code, new byte[] { 0, 0, 0, 1, 9, 0, 0 }), RoomReceivers.Others);
        // The unknown type code 99 sits inside an array, so the refusal has to work for nested
        // values too.
        host.Client.RaiseEvent(RoomEventCodes.Code5, new object?[] { new CustomValue(99, [1, 2]) }, RoomReceivers.Others);
        host.RaiseEvent(RoomEventCodes.Code5, HeroActionPackage.LevelUpHero(7));

        rooms.WaitFor(() => received.Count == 1, "the well-formed action");
        // The first entry being the level-up shows that no malformed payload reached the handler
        // ahead of it.
        var action = Assert.IsType<HeroActionPackage>(received[0]);
        Assert.Equal((7, IngameActionType.LEVEL_UP_HERO), (action.heroId, action.action));
        Assert.True(log.Contains(LogLevel.Warning, "takes exactly 7"));
        Assert.True(log.Contains(LogLevel.Warning, "action kind 9"));
        Assert.True(log.Contains(LogLevel.Warning, "code 99"));
    }

    [Fact]
    public void A_remote_call_with_localOnly_false_runs_once_on_the_other_copy_and_a_call_that_fits_no_method_is_dropped()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var (hero, copy) = HeroOnBoth(rooms, host, guest);
        Assert.True(hero.IsMine);
        Assert.False(copy.IsMine);
        // The 4 is the last argument HeroOnBoth gives HeroPackage.Create, so the creation data has
        // crossed to the guest intact.
        Assert.Equal(4, ((HeroPackage)copy.InstantiationData[0]!).slotId);

        hero.GetComponent<TestUnit>()!.SetCanMoveRPC(false, localOnly: false);
        var remote = copy.GetComponent<TestUnit>()!;
        rooms.WaitFor(() => remote.CanMoveCalls.Count == 1, "the call on the copy");
        Assert.False(remote.CanMove);
        // The call arrives with true as its second argument although the caller passed localOnly:
        // false.
        Assert.Equal((false, true), remote.CanMoveCalls[0]);

        using var log = Log.Capture();
        // A string stands where the method takes a bool, so the guest finds no method that fits.
        // The correct call after it is the one that brings the count to 2.
        hero.RPC(nameof(TestUnit.SetCanMoveRPC), RoomReceivers.Others, "not a bool", true);
        hero.RPC(nameof(TestUnit.SetCanMoveRPC), RoomReceivers.Others, true, true);
        rooms.WaitFor(() => remote.CanMoveCalls.Count == 2, "the fitting call");
        Assert.True(log.Contains(LogLevel.Warning, "fits no method"));
        // The hero still holds just the call made on it directly: nothing sent to Others came back
        // to the host.
        Assert.Single(hero.GetComponent<TestUnit>()!.CanMoveCalls);

        hero.SendState([1, 2, 3]);
        rooms.WaitFor(() => remote.States.Count == 1, "the streamed state");
        Assert.Equal([1, 2, 3], remote.States[0]);
    }

    [Fact]
    public void A_state_longer_than_one_packet_is_not_sent_but_answered_false_with_a_warning_and_a_later_state_still_arrives()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var (hero, copy) = HeroOnBoth(rooms, host, guest);
        var remote = copy.GetComponent<TestUnit>()!;

        using var log = Log.Capture();
        // Tries 20 sizes, from 2000 to 2019 bytes, and counts the sends that report success, so
        // the expected result is 0.
        var sent = Enumerable.Range(0, 20).Count(index => hero.SendState(new byte[2000 + index]));
        Assert.True(hero.SendState([4, 5]));

        rooms.WaitFor(() => remote.States.Count == 1, "the state that fits");
        Assert.Equal(0, sent);
        // The small state being first in the list shows that none of the oversized ones arrived
        // before it.
        Assert.Equal([4, 5], remote.States[0]);
        Assert.True(log.Contains(LogLevel.Warning, "more than one packet"));
    }

    [Fact]
    public void A_unit_call_to_all_peers_comes_back_to_the_sender_too_and_applies_on_arrival_while_offline_it_is_left_to_the_caller()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var hero = HeroOnBoth(rooms, host, guest).Hero;
        var authority = BattleAuthority.Current;
        // No channel is set yet, so the call returns false and sends nothing, which leaves the
        // caller to apply the change itself.
        Assert.False(authority.SendToAll(hero.ViewId, nameof(TestUnit.SetCanMoveRPC), false));

        authority.Channel = new RoomUnitCallChannel(host);
        Assert.True(authority.SendToAll(hero.ViewId, nameof(TestUnit.SetCanMoveRPC), false));
        var own = hero.GetComponent<TestUnit>()!;
        var remote = guest.Views[hero.ViewId].GetComponent<TestUnit>()!;
        // The sender's own copy is unchanged straight after the send; it changes when the call
        // comes back, as on the other client.
        Assert.True(own.CanMove);

        rooms.WaitFor(() => own.CanMoveCalls.Count == 1 && remote.CanMoveCalls.Count == 1, "the call on both copies");
        Assert.Equal((false, true), own.CanMoveCalls[0]);
        Assert.Equal((false, true), remote.CanMoveCalls[0]);
    }

    /// <summary>
    /// The guest makes both requests through its inner Client: one to destroy the host's hero, one
    /// to create a room object under a view id next to the hero's. Each must bring a logged refusal
    /// and leave the host's views as they were.
    /// </summary>
    [Fact]
    public void Only_the_owner_removes_its_object_and_a_foreign_view_id_is_refused()
    {
        using var rooms = new RoomFixture();
        var (host, guest) = Paired(rooms);
        var hero = host.CreateHero("hero", HeroPackage.Create(5, 1, 1, 0))!;
        rooms.WaitFor(() => guest.Views.ContainsKey(hero.ViewId), "the hero on the guest");
        using var log = Log.Capture();

        guest.Client.SendDestroy(hero.ViewId);
        guest.Client.SendInstantiate(new NetworkInstantiation(hero.ViewId + 1, 0, 0, "mob", default, System.Numerics.Quaternion.Identity, []), roomObject: true);
        rooms.WaitFor(() => log.Lines.Count(line => line.Message.Contains("refused a request")) == 2, "both refusals");
        Assert.True(host.Views.ContainsKey(hero.ViewId));
        Assert.False(host.Views.ContainsKey(hero.ViewId + 1));

        // The same removal asked for by the owner goes through, so the refusal above depended on
        // who was asking.
        host.Destroy(hero);
        rooms.WaitFor(() => !guest.Views.ContainsKey(hero.ViewId), "the hero's removal on the guest");
    }

    /// <summary>
    /// Paired is not used here, because the guest's deck has to be set before it joins the lobby
    /// and the room for the host to find it among the player's properties.
    /// </summary>
    [Fact]
    public void Player_properties_reach_the_other_client_with_their_defaults_and_a_value_of_another_type_reads_as_its_default()
    {
        using var rooms = new RoomFixture();
        var host = rooms.Connect("host");
        var guest = rooms.Connect("guest");
        var deck = new List<HeroInfo> { new() { detailId = 12, grade = 3, rarity = HeroRarity.SR, skinId = 300 } };
        guest.DeckInUse = () => deck;
        guest.JoinLobby();
        rooms.Joined(host, () => host.CreateCoopRoom("coop-9"));
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        rooms.WaitFor(() => host.Client.CurrentRoom!.PlayerCount == 2, "the guest in the host's room");
        var other = host.Client.CurrentRoom!.GetOtherPlayer()!;
        Assert.Equal(guest.Client.LocalPlayer.ActorNumber, other.ActorNumber);
        var hero = other.GetDeck()!.ToHeroInfos(host.ItemCodes)[0];
        Assert.Equal((12, 3, HeroRarity.SR, 300), (hero.detailId, hero.grade, hero.rarity, hero.skinId));
        // Neither value has been set yet, so the reads give their defaults, false and -1.
        Assert.Equal((false, -1), (other.IsReady(), other.GetOrder()));

        guest.Client.LocalPlayer.SetReady(true);
        rooms.WaitFor(other.IsReady, "the ready flag");
        using var log = Log.Capture();
        guest.Client.LocalPlayer.SetCustomProperties(new Dictionary<string, object?> { [ClientNetwork.PLAYER_RP_KEY] = "lots" });
        // Waits on the raw property, which keeps the string as sent. The default of 1000 comes in
        // only when GetRP reads it.
        rooms.WaitFor(() => other.CustomProperties[ClientNetwork.PLAYER_RP_KEY] is string, "the odd rank score");
        Assert.Equal(1000, other.GetRP());
        Assert.True(log.Contains(LogLevel.Warning, "trophy"));
    }

    /// <summary>A hero of the host's and its copy on the guest, once the guest has it.</summary>
    private static (NetworkView Hero, NetworkView Copy) HeroOnBoth(RoomFixture rooms, ClientNetwork host, ClientNetwork guest)
    {
        var hero = host.CreateHero("hero", HeroPackage.Create(1000, 3, 2, 4))!;
        rooms.WaitFor(() => guest.Views.ContainsKey(hero.ViewId), "the hero on the guest");
        return (hero, guest.Views[hero.ViewId]);
    }

    /// <summary>
    /// The host creates the room first, so the guest's random join has exactly one room to find.
    /// The last wait is on the host's view, since the guest can be in the room before the host has
    /// heard of it, and an early send could then miss the guest.
    /// </summary>
    private static (ClientNetwork Host, ClientNetwork Guest) Paired(RoomFixture rooms)
    {
        var host = rooms.Connect("host");
        var guest = rooms.Connect("guest");
        rooms.Joined(host, () => host.CreateCoopRoom("coop"));
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        rooms.WaitFor(() => host.Client.CurrentRoom!.PlayerCount == 2, "the guest in the host's room");
        return (host, guest);
    }
}
