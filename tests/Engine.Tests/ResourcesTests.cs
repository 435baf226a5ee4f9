/*
 * Checks how resources are found, parsed and remembered. Most tests use overrides held in memory
 * or paths alone, while the last writes real files to a temporary folder and reads them through
 * several short-lived worlds.
 */
namespace Engine.Tests;

public sealed class ResourcesTests : IDisposable
{
    public enum Kind { Melee, Ranged }

    /// <summary>
    /// Covers a string, an enum, a list and the after-load callback, whose flag proves that it ran.
    /// </summary>
    public sealed class Sample : DataAsset, IAfterLoad
    {
        public string id = "";
        public Kind kind;
        public List<int> values = new();
        public bool afterLoadRan;

        public void OnAfterLoad() => afterLoadRan = true;
    }

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Data_assets_read_fields_enums_and_run_the_after_load_callback()
    {
        // The override stands in for a file at this path, and the enum is given by name.
        Resources.Override("data/sample", """{ "id": "knight", "kind": "Ranged", "values": [3, 1, 2] }""");
        var sample = Resources.Load<Sample>("data/sample")!;
        Assert.Equal("knight", sample.id);
        Assert.Equal(Kind.Ranged, sample.kind);
        Assert.Equal(new[] { 3, 1, 2 }, sample.values);
        Assert.True(sample.afterLoadRan);
        Assert.Equal("data/sample", sample.ResourcePath);
    }

    [Fact]
    public void Missing_and_malformed_files_are_logged_and_give_null()
    {
        using var log = Log.Capture();
        Resources.Override("bad", "{ nope");
        Assert.Null(Resources.Load<Sample>("bad"));
        Assert.Null(Resources.Load<Sample>("absent"));
        // One error for the malformed text and one for the absent file.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Error));
    }

    [Fact]
    public void Paths_cannot_leave_the_assets_folder()
    {
        Assert.Throws<ArgumentException>(() => Resources.LoadText("../secrets"));
        Assert.Null(Resources.FilePath("../secrets.png"));
        // An absolute path outside the root is refused like one that climbs with dots.
        Assert.Null(Resources.FilePath(Path.Combine(Path.GetTempPath(), "x.png")));
        Assert.Equal(Path.Combine(Resources.Root, "textures/a.png"), Resources.FilePath("textures/a.png"));
    }

    [Fact]
    public void A_file_s_text_is_read_once_for_every_world_and_again_once_the_file_changed()
    {
        var folder = Directory.CreateTempSubdirectory("resources-").FullName;
        try
        {
            var file = Path.Combine(folder, "data", "shared.json");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, """{ "id": "first" }""");
            // Each call makes and disposes its own world, so text that survives between calls is
            // kept outside any single world.
            string? TextInNewWorld()
            {
                using var world = new HeadlessHost();
                Resources.Root = folder;
                return Resources.LoadText("data/shared");
            }
            var first = TextInNewWorld();
            // Same reference, not merely equal text, which shows that the file was not read again.
            Assert.Same(first, TextInNewWorld());

            // The new text is also longer, so the file's size differs even if both writes get the
            // same timestamp.
            File.WriteAllText(file, """{ "id": "second, longer" }""");
            Assert.Equal("""{ "id": "second, longer" }""", TextInNewWorld());
            File.Delete(file);
            // A deleted file gives null, not the remembered text.
            Assert.Null(TextInNewWorld());
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
