/*
 * Loads the sound databases and the unit clip table in a headless host and checks the properties
 * that playback relies on, such as channel, length and event times.
 */
using Engine;

namespace Game.Tests.Assets;

/// <summary>The sound databases and clip tables delivered with the game load and are usable.</summary>
public sealed class DeliveredAssetTests
{
    [Theory]
    [InlineData("battle")]
    [InlineData("ui")]
    public void Every_delivered_sound_plays_through_a_known_channel(string database)
    {
        using var host = new HeadlessHost();
        var sounds = Resources.Load<SoundDatabase>("sounds/" + database)!;
        Assert.NotEmpty(sounds.sounds);
        foreach (var sound in sounds.sounds)
        {
            var handle = Audio.Play(database, sound.name);
            Assert.NotNull(handle);
            Assert.Equal(sound.channel, handle.Channel.Name);
            // Lengths are in seconds: at least 0.02, so an empty clip fails, and at most 1 for a
            // single sound or 8 for a loop.
            Assert.InRange(handle.Clip.Length, 0.02f, sound.loop ? 8f : 1f);
        }
    }

    [Fact]
    public void Unit_clip_table_has_the_clips_and_events_units_use()
    {
        var table = Resources.Load<AnimationClipTable>("animations/units")!;
        // The order counts as well as the names, because the checks below take attack as clip 1
        // and skill as clip 2.
        Assert.Equal(new[] { "idle", "attack", "skill", "walk", "die" }, table.clips.Select(c => c.name));
        Assert.Contains(table.clips[1].events, e => e.name == "hit" && e.time < table.clips[1].length);
        Assert.Contains(table.clips[2].events, e => e.name == "skill");
        Assert.All(table.clips, c => Assert.True(c.length > 0));
    }
}
