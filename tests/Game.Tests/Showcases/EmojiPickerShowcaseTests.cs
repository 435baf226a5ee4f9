/*
 * Plays the emoji picker showcase on its own headless host, without the lobby or the local
 * services.
 */
using Engine;
using Showcases;
using Showcases.Battle;

namespace Game.Tests.Showcases;

public sealed class EmojiPickerShowcaseTests
{
    [Fact]
    public void The_emoji_picker_showcase_plays_to_its_end_on_the_headless_host()
    {
        using var host = new HeadlessHost();
        ShowcaseRunner.Run(new EmojiPickerShowcase(), host);
    }
}
