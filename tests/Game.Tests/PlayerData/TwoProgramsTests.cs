using Engine;
using game.playerdata;
using kolra.userdata;

namespace Game.Tests.PlayerData;

/// <summary>
/// Two game programs on one machine, each started as the desktop program starts: it holds its data folder, or stops
/// at once when another program holds it, then runs a game that keeps its player data there.
/// </summary>
public sealed class TwoProgramsTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("herodefence-programs-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string UserFolder => Path.Combine(_root, "HeroDefence");

    [Fact]
    public void A_second_program_on_a_folder_in_use_is_refused_and_writes_nothing()
    {
        using var first = GameProgram.Start(UserFolder)!;
        first.Save(rankedMatches: 3);
        var before = Snapshot(UserFolder);
        Assert.Contains(before, file => file.File.EndsWith(LocalData.EncodeString(nameof(UserSaveData)), StringComparison.Ordinal));

        Assert.Null(GameProgram.Start(UserFolder));

        Assert.Equal(before, Snapshot(UserFolder));
        Assert.Equal(3, first.Stored());
    }

    [Fact]
    public void Two_programs_with_profiles_of_their_own_both_keep_their_saves()
    {
        using var a = GameProgram.Start(Preferences.PlayerDataFolder(UserFolder, "a"))!;
        using var b = GameProgram.Start(Preferences.PlayerDataFolder(UserFolder, "b"))!;

        a.Save(rankedMatches: 1);
        b.Save(rankedMatches: 2);

        Assert.Equal((1, 2), (a.Stored(), b.Stored()));
    }

    /// <summary>Every file under the folder with its size, time of writing and bytes (but those of the held lock file).</summary>
    private static List<(string File, long Size, DateTime Written, string Bytes)> Snapshot(string folder) =>
        Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(file => (file, new FileInfo(file).Length, File.GetLastWriteTimeUtc(file),
                Path.GetFileName(file) == DataFolderLock.FileName ? "" : Convert.ToBase64String(File.ReadAllBytes(file))))
            .ToList();

    /// <summary>One program: the hold on its data folder and its game.</summary>
    private sealed class GameProgram : IDisposable
    {
        private readonly DataFolderLock _hold;
        private readonly HeadlessHost _host;

        private GameProgram(DataFolderLock hold)
        {
            _hold = hold;
            _host = new HeadlessHost(dataFolder: hold.Folder);
        }

        public static GameProgram? Start(string folder) => DataFolderLock.TryTake(folder) is { } hold ? new GameProgram(hold) : null;

        public void Save(int rankedMatches)
        {
            _host.Enter();
            UserSaveData.Ins.refeshIAPCount = rankedMatches;
            UserSaveData.Ins.Save();
        }

        /// <summary>The value the program's save holds on disk.</summary>
        public int Stored()
        {
            _host.Enter();
            return LocalData.Ins.Files.Load<UserSaveData>(LocalData.EncodeString(nameof(UserSaveData)), LocalData.kDefaultPassword).refeshIAPCount;
        }

        public void Dispose()
        {
            _host.Dispose();
            _hold.Dispose();
        }
    }
}
