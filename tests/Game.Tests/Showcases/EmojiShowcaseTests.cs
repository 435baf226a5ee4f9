using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EmojiShowcaseTests
{
    [Fact]
    public void Emoji_showcase_runs_to_its_end_against_the_local_backend()
    {
        var showcase = new EmojiShowcase();
        BackendShowcaseRun.ToEnd(showcase, () => showcase.Screen);
    }
}
