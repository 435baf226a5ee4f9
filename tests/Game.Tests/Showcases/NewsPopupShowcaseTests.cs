using LocalServices.Backend.State;
using Showcases.Mail;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class NewsPopupShowcaseTests
{
    [Fact]
    public void News_popup_showcase_lists_the_shipped_news_with_their_pictures_and_turns_the_news_off_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new NewsPopupShowcase(), prepare: static backend => backend.Services.Backend.Documents.UpdateCatalogue<NewsCatalogue>(
            static news => news.Items = [.. NewsCatalogue.Shipped().Items.Select(EndingNever)]));

    /// <summary>The shipped entry, a dated one running on whatever the day, as the run reads the machine's clock.</summary>
    private static NewsItem EndingNever(NewsItem item) => item.TimeEnd == item.TimeStart ? item : item with { TimeEnd = DateTimeOffset.MaxValue };
}
