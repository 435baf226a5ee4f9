/*
 * Checks that preferences written by one store are read back by another, and that a failed write
 * or a damaged file does not cost the user's data. Each test has its own temporary folder, and a
 * new PreferenceStore on the same path stands for a restarted program.
 */
namespace Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("prefs-").FullName;

    private string FilePath => Path.Combine(_folder, Preferences.FileName);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Values_survive_a_restart_with_their_types_and_defaults()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("ads", 3);
        store.SetString("user", "zoë");
        store.SetBool("muted", true);
        store.Set("days", new List<int> { 1, 2 });
        store.Save();

        var reopened = new PreferenceStore(FilePath);
        Assert.Equal(3, reopened.GetInt("ads"));
        Assert.Equal("zoë", reopened.GetString("user"));
        Assert.True(reopened.GetBool("muted"));
        Assert.Equal(new List<int> { 1, 2 }, reopened.Get("days", new List<int>()));
        Assert.Equal(9, reopened.GetInt("missing", 9));
        // The key exists but holds a string, so reading it as a number gives the default.
        Assert.Equal(5, reopened.GetInt("user", 5));
    }

    /// <summary>
    /// Passes half of the first write on to the real stream and then throws, so that a partial file
    /// is really produced. The span overload of Stream.Write ends up in this array overload by
    /// default, so it is caught as well.
    /// </summary>
    private sealed class FailHalfway(Stream inner) : Stream
    {
        private int _written;

        public override void Write(byte[] buffer, int offset, int count)
        {
            // At least one byte goes through, even when a single byte is written.
            var half = Math.Max(1, count / 2);
            inner.Write(buffer, offset, half);
            _written += half;
            throw new IOException("disk pulled mid-write");
        }

        public override void Flush() => inner.Flush();
        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => _written;
        public override long Position { get => _written; set => throw new NotSupportedException(); }
        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    [Fact]
    public void A_write_interrupted_halfway_leaves_the_previous_file()
    {
        var store = new PreferenceStore(FilePath);
        store.SetInt("coins", 100);
        store.Save();

        using var log = Log.Capture();
        store.SetInt("coins", 999);
        store.WriteInterceptor = inner => new FailHalfway(inner);
        store.Save();

        // The failed save neither throws nor clears the dirty flag, so the change still counts as
        // unsaved.
        Assert.True(store.IsDirty);
        Assert.Equal(100, new PreferenceStore(FilePath).GetInt("coins"));
        Assert.True(log.Contains(LogLevel.Error, "Could not save preferences"));
    }

    /// <summary>
    /// The cases are an object cut short, a key given twice, a root that is not an object, and text
    /// with invalid bytes.
    /// </summary>
    [Theory]
    [InlineData("{\"coins\": 1")]
    [InlineData("{\"music\":1,\"music\":0}")]
    [InlineData("[1, 2]")]
    [InlineData("{\"coins\": \"\u00ff\u00fe\"}")]
    public void An_unreadable_file_is_set_aside_whole_and_the_store_starts_from_defaults(string content)
    {
        // One byte per character, so the last case holds bytes that are not UTF-8.
        var bytes = System.Text.Encoding.Latin1.GetBytes(content);
        File.WriteAllBytes(FilePath, bytes);
        using var log = Log.Capture();

        var store = new PreferenceStore(FilePath);

        Assert.Equal(0, store.GetInt("coins"));
        // Neither of the two values in the file is taken: the last is 0, while the default 1 is
        // expected.
        Assert.Equal(1, store.GetInt("music", 1));
        Assert.True(log.Contains(LogLevel.Error, "unreadable"));
        var aside = Assert.Single(Directory.GetFiles(_folder, Preferences.FileName + ".unreadable-*"));
        // The damaged file is kept byte for byte under a new name, which leaves the normal path
        // free for the save below.
        Assert.Equal(bytes, File.ReadAllBytes(aside));
        store.SetInt("coins", 5);
        store.Save();
        Assert.Equal(5, new PreferenceStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void The_headless_host_saves_changes_at_the_end_of_a_frame()
    {
        // Nothing here calls Save, so the value reaches the file through the host alone.
        using (var host = new HeadlessHost(preferencesFolder: _folder))
        {
            Preferences.SetInt("launches", 1);
            host.Step();
        }
        Assert.Equal(1, new PreferenceStore(FilePath).GetInt("launches"));
    }
}
