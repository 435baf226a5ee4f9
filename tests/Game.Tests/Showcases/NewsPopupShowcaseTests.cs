using Game.Tests.Framework;

namespace Game.Tests.Showcases;

public sealed class NewsPopupShowcaseTests
{
    /// <summary>The services' clock stands inside the dates of the shipped news, which the showcase lists.</summary>
    [Fact]
    public void News_popup_showcase_lists_the_shipped_news_with_their_pictures_and_turns_the_news_off_against_the_local_backend()
    {
        var showcase = new NewsPopupShowcase();
        var clock = new ManualWallClock(new DateTimeOffset(2027, 5, 3, 10, 0, 0, TimeSpan.Zero));
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Pending, maxFrames: 2000, clock: clock);
    }
}
