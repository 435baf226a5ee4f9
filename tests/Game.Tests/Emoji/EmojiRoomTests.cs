/*
 * Sends emoji between two clients joined to one room and checks on which display they appear.
 * Relay builds, for one client, a relay with a user display and an opponent display; the test
 * sends through one relay and waits for the other side's opponent display. The guest must have
 * joined before anything is sent.
 */
using Engine;
using game.network.client;
using game.social;
using game.social.emoji;
using Game.Tests.Network;
using kolra.userdata.heroes;

namespace Game.Tests.Emoji;

/// <summary>Emoji sent between two peers of one room over the loopback room server.</summary>
public sealed class EmojiRoomTests
{
    private sealed record Side(EmojiRoomRelay Relay, EmojiManager User, EmojiManager Opponent);

    /// <summary>
    /// Builds the objects under an inactive root, so the relay has its displays and room assigned
    /// before it is activated.
    /// </summary>
    private static Side Relay(ClientNetwork network)
    {
        var root = new SceneObject("emoji of " + network.Client.LocalPlayer.NickName);
        root.SetActive(false);
        var user = root.AddChild("user").AddComponent<EmojiManager>();
        user.isUser = true;
        var opponent = root.AddChild("opponent").AddComponent<EmojiManager>();
        var relay = root.AddComponent<EmojiRoomRelay>();
        (relay.userEmojiShowTrans, relay.oppEmojiShowTrans, relay.room) = (user, opponent, network);
        root.SetActive(true);
        return new Side(relay, user, opponent);
    }

    /// <summary>
    /// Filters on active templates, because hidden emoji stay in shownEmojis for reuse.
    /// </summary>
    private static List<EmojiType> Shown(EmojiManager display) =>
        [.. display.shownEmojis.Where(entry => entry.emojiTemplate!.ActiveSelf).Select(entry => entry.emojiType)];

    [Fact]
    public void A_sent_emoji_shows_on_the_senders_own_display_and_only_on_the_receivers_opponent_display()
    {
        using var rooms = new RoomFixture();
        var host = rooms.Connect("host");
        var guest = rooms.Connect("guest");
        rooms.Joined(host, () => host.CreateCoopRoom("coop"));
        rooms.Joined(guest, () => guest.JoinRandomCoopRoom());
        rooms.WaitFor(() => host.Client.CurrentRoom!.PlayerCount == 2, "the guest in the host's room");
        var (sender, receiver) = (Relay(host), Relay(guest));

        sender.Relay.SendEmoji(EmojiType.Bravo_Vavara, RarityLevel.R);
        rooms.WaitFor(() => receiver.Opponent.showing, "the emoji on the guest's opponent display");
        receiver.Relay.SendEmoji(EmojiType.Hi_Leah, RarityLevel.B);
        rooms.WaitFor(() => sender.Opponent.showing, "the answer on the host's opponent display");

        Assert.Equal([EmojiType.Bravo_Vavara], Shown(sender.User));
        Assert.Equal([EmojiType.Hi_Leah], Shown(sender.Opponent));
        Assert.Equal([EmojiType.Hi_Leah], Shown(receiver.User));
        Assert.Equal([EmojiType.Bravo_Vavara], Shown(receiver.Opponent));

        // With the receiver's relay inactive, a further emoji must not reach its display. The
        // sender's own display confirms the send, ten more steps leave time for delivery, and the
        // unfiltered list would reveal even a hidden entry.
        receiver.Relay.SceneObject.SetActive(false);
        sender.Relay.SendEmoji(EmojiType.Like_Vaziz, RarityLevel.B);
        rooms.WaitFor(() => Shown(sender.User) is [EmojiType.Like_Vaziz], "the host's own emoji");
        rooms.Host.Step(10);
        Assert.Equal([EmojiType.Bravo_Vavara], [.. receiver.Opponent.shownEmojis.Select(entry => entry.emojiType)]);
    }
}
