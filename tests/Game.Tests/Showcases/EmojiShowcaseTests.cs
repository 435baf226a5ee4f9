/*
 * Passes when the showcase ends without a failure within the default frame limit.
 */
using Showcases.Social;

namespace Game.Tests.Showcases;

[ServicesHost]
public sealed class EmojiShowcaseTests
{
    [Fact]
    public void Emoji_showcase_runs_from_the_lobby_to_its_end_against_the_local_backend() =>
        LobbyShowcaseRun.ToEnd(new EmojiShowcase());
}
