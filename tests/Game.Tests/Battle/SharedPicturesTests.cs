/*
 * Loads the configuration in two separate worlds and checks that the configurations differ while
 * their emoji textures are the same objects. It then plays a whole balance match and compares the
 * textures with what was noted before it, since a change to a shared picture would reach other
 * worlds too.
 */
using Bench.Balance;
using Engine;
using game.core;

namespace Game.Tests.Battle;

/// <summary>Pictures painted for the configuration once per process and shared by every world that loads it.</summary>
public sealed class SharedPicturesTests
{
    [Fact]
    public void Two_worlds_load_configurations_of_their_own_with_the_same_emoji_faces_which_a_match_leaves_unchanged()
    {
        var (config, faces) = LoadInNewWorld();
        var (other, facesAgain) = LoadInNewWorld();
        Assert.NotSame(config, other);
        Assert.NotEmpty(faces);
        Assert.Equal(faces.Count, facesAgain.Count);
        for (var i = 0; i < faces.Count; i++)
        {
            Assert.Same(faces[i], facesAgain[i]);
        }
        // Pixels and versions are noted before the match, as the same texture objects are read
        // again after it.
        var pixels = faces.Select(face => face.GetPixels()).ToList();
        var versions = faces.Select(face => face.Version).ToList();

        Assert.True(BalanceMatch.Play(3, new BuilderPolicy(), null).Ended);

        for (var i = 0; i < faces.Count; i++)
        {
            Assert.Equal(versions[i], faces[i].Version);
            Assert.Equal(pixels[i], faces[i].GetPixels());
        }
    }

    private static (GameConfig Config, List<Texture> Faces) LoadInNewWorld()
    {
        using var host = new HeadlessHost();
        var config = GameConfig.Ins!;
        // ToList collects the textures before the host is disposed on return; a lazy query would
        // run only after that.
        return (config, config.emojisConfig.Select(emoji => emoji.emojiIcon!).ToList());
    }
}
