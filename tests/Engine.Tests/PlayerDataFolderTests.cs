/*
 * Checks how a player name becomes a data folder and how a hold on such a folder excludes a second
 * one. Each test works below its own temporary directory, which is deleted afterwards.
 */
namespace Engine.Tests;

/// <summary>The data folders of player profiles and the hold a program keeps on its folder.</summary>
public sealed class PlayerDataFolderTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("herodefence-profiles-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Default => Path.Combine(_root, "HeroDefence");

    [Theory]
    [InlineData("a", "HeroDefence-a")]
    [InlineData("Player_2-b", "HeroDefence-Player_2-b")]
    public void A_profile_has_a_folder_of_its_own_beside_the_default_one(string player, string folder)
    {
        Assert.Equal(Default, Preferences.PlayerDataFolder(Default, null));
        Assert.Equal(Path.Combine(_root, folder), Preferences.PlayerDataFolder(Default, player));
        // A trailing separator must not change the result, or the suffix would name a folder
        // inside the default one.
        Assert.Equal(Path.Combine(_root, folder), Preferences.PlayerDataFolder(Default + Path.DirectorySeparatorChar, player));
    }

    /// <summary>
    /// The last name has only letters and digits but is 33 characters long, so it is refused for
    /// its length.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("../elsewhere")]
    [InlineData("a/b")]
    [InlineData("a b")]
    [InlineData("ä")]
    [InlineData("abcdefghijklmnopqrstuvwxyz0123456")]
    public void A_name_that_is_not_letters_digits_dashes_and_underscores_names_no_folder(string player)
    {
        Assert.False(Preferences.IsPlayerName(player));
        Assert.Throws<ArgumentException>(() => Preferences.PlayerDataFolder(Default, player));
    }

    [Fact]
    public void A_held_folder_refuses_a_second_hold_until_the_first_ends()
    {
        using (var first = DataFolderLock.TryTake(Default))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryTake(Default));
            // A hold covers one folder only, so another profile can be taken meanwhile.
            Assert.NotNull(DataFolderLock.TryTake(Preferences.PlayerDataFolder(Default, "b")));
        }
        // The first hold ended with the using block above.
        using var next = DataFolderLock.TryTake(Default);
        Assert.NotNull(next);
    }
}
