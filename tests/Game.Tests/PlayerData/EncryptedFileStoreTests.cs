/*
 * Saves entries under two passwords in a temporary folder and reads them back through separate
 * store objects, each standing for one run of the program. Keys kept in memory must speed up reads
 * without letting a wrong password through.
 */
using kolra.userdata;

namespace Game.Tests.PlayerData;

/// <summary>The enciphered store's keys, derived once per password and salt and kept for later reads.</summary>
public sealed class EncryptedFileStoreTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("herodefence-store-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_kept_key_reads_only_under_its_own_password_and_entries_of_one_run_read_in_the_next()
    {
        var writer = new EncryptedFileStore(_folder);
        writer.Save("a", new JournalData { count = 1 }, "first");
        writer.Save("b", new JournalData { count = 2 }, "first");
        writer.Save("c", new JournalData { count = 3 }, "second");
        var reader = new EncryptedFileStore(_folder);

        Assert.Equal(1, reader.Load<JournalData>("a", "first").count);
        Assert.Equal(2, reader.Load<JournalData>("b", "first").count);
        // The reader has already kept the key for "first", which opens "b"; it must not be used
        // when another password is given.
        Assert.Throws<InvalidDataException>(() => reader.Load<JournalData>("b", "second"));
        Assert.Throws<InvalidDataException>(() => reader.Load<JournalData>("c", "first"));
        Assert.Equal(3, reader.Load<JournalData>("c", "second").count);
        reader.Save("a", new JournalData { count = 4 }, "second");
        // A fresh store has no kept keys, so this proves the overwritten entry itself is now under
        // "second".
        Assert.Equal(4, new EncryptedFileStore(_folder).Load<JournalData>("a", "second").count);
    }
}
