/*
 * Passes when the news popup showcase ends from the lobby without a recorded failure.
 */
using Showcases.Mail;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class NewsPopupShowcaseTests
{
    [Fact]
    public void News_popup_showcase_lists_the_shipped_news_with_their_pictures_and_turns_the_news_off_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new NewsPopupShowcase());
}
