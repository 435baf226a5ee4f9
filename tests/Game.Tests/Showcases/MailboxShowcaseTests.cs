/*
 * Plays the mailbox showcase from the lobby, then checks both ends of the gift: the mail is gone
 * and its emoji is equipped.
 */
using Engine.Platform;
using game.playerdata;
using game_service;
using LocalServices.Backend.Catalogue;
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class MailboxShowcaseTests
{
    [Fact]
    public void A_gift_mail_is_claimed_and_deleted_from_the_lobby_and_its_emoji_equipped_on_the_emoji_tab()
    {
        LobbyShowcaseRun.ToEnd(new MailboxShowcase(), static () =>
        {
            // The game's own mail list must be empty, so any other mail left there fails too.
            Assert.Empty(GameService.MailsData!);
            Assert.Contains(MailboxShowcase.kGiftEmoji, UserSaveData.Ins.EmojisEquip);
        }, prepare: static backend => LocalServiceSwitch.MailHandler = (userId, title, message, gifts) =>
            backend.Services.Backend.Mail.Send(userId, title, message, [.. gifts.Select(gift => CatalogueReward.OfValue(gift.ItemId, gift.Value))],
                TimeSpan.FromDays(1)));
    }
}
