/*
 * Tests SqliteServiceDatabase on a real file, in a temporary folder made for each test. The first
 * test runs many transactions at once and reopens the file, the second follows AfterCommit notices
 * through a commit and a rollback, and the third looks at ChangeParsed, which reads and parses a
 * document before it takes the write transaction. AfterCommit also serves there as a probe that
 * tells whether code is running inside a transaction.
 */
using LocalServices.Storage;
using Microsoft.Data.Sqlite;

namespace Game.Tests.Services;

/// <summary>The services' SQLite store on a file: concurrent units of work, each kept whole or not at all.</summary>
public sealed class ServiceDatabaseTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("service-db-").FullName;

    private string FilePath => Path.Combine(_folder, "services.db");

    public void Dispose()
    {
        // Pooled connections can keep the file open after the database is disposed, and on Windows
        // an open file would make the delete fail.
        SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Concurrent_units_of_work_are_kept_whole_a_failing_one_alone_is_rolled_back_and_all_survive_a_reopen()
    {
        using (var database = new SqliteServiceDatabase(FilePath))
        {
            database.Execute("CREATE TABLE rows (unit INTEGER NOT NULL, part INTEGER NOT NULL)");
            // Runs 64 units with up to 16 at a time, so that they compete for the one writer
            // SQLite allows.
            Parallel.For(0, 64, new ParallelOptions { MaxDegreeOfParallelism = 16 }, unit =>
            {
                try
                {
                    database.InTransaction(() =>
                    {
                        database.Execute("INSERT INTO rows (unit, part) VALUES ($unit, 1)", ("$unit", unit));
                        // The nested call joins the outer unit instead of committing by itself:
                        // when the outer one throws, this second row has to vanish with the first.
                        database.InTransaction(() =>
                        {
                            database.Execute("INSERT INTO rows (unit, part) VALUES ($unit, 2)", ("$unit", unit));
                            return 0;
                        });
                        // Throws after both inserts, so there is something to roll back. Units 0,
                        // 8, 16 up to 56 are refused, which leaves 56 of the 64.
                        return unit % 8 == 0 ? throw new InvalidOperationException("refused") : 0;
                    });
                }
                catch (InvalidOperationException)
                {
                    // The refused units are the ones every eighth.
                }
            });
        }

        using var reopened = new SqliteServiceDatabase(FilePath);
        var units = reopened.Query("SELECT unit, COUNT(*) FROM rows GROUP BY unit", reader => (reader.GetInt32(0), reader.GetInt32(1)));
        // Each surviving unit must have exactly 2 rows; a count of 1 would reveal a unit kept in
        // part, and a refused unit must not appear at all.
        Assert.Equal(Enumerable.Range(0, 64).Where(unit => unit % 8 != 0).Select(unit => (unit, 2)), units.OrderBy(row => row.Item1));
        Assert.Equal("wal", reopened.QuerySingle("PRAGMA journal_mode", reader => reader.GetString(0)));
    }

    [Fact]
    public void A_change_notice_waits_for_the_commit_and_is_dropped_with_a_rolled_back_unit()
    {
        using var database = new SqliteServiceDatabase(FilePath);
        database.Execute("CREATE TABLE rows (value INTEGER NOT NULL)");
        var heard = new List<string>();

        database.InTransaction(() =>
        {
            database.Execute("INSERT INTO rows (value) VALUES (1)");
            database.AfterCommit(() => heard.Add("kept"));
            // The insert has run but the unit is still open, so the notice must not have been
            // heard yet.
            Assert.Empty(heard);
            return 0;
        });
        Assert.Throws<InvalidOperationException>(() => database.InTransaction<int>(() =>
        {
            // The notice is registered before the throw, so it is the rollback that discards it.
            database.AfterCommit(() => heard.Add("rolled back"));
            throw new InvalidOperationException("refused");
        }));

        Assert.Equal(["kept"], heard);
    }

    [Theory]
    [InlineData(false, 1, "b")]
    [InlineData(true, 2, "x,b")]
    public void A_changed_document_is_parsed_before_the_write_gate_unless_another_writer_changed_it_meanwhile(
        bool otherWriterMeanwhile, int parses, string stored)
    {
        using var database = new SqliteServiceDatabase(FilePath);
        database.Execute("CREATE TABLE docs (id INTEGER PRIMARY KEY, body TEXT NOT NULL)");
        database.Execute("INSERT INTO docs (id, body) VALUES (1, '')");
        string? Read() => database.QuerySingle("SELECT body FROM docs WHERE id = 1", reader => reader.GetString(0));
        var parsedOutsideUnit = new List<bool>();
        // Splits the stored text at its commas, and records for each parse whether it ran outside
        // a unit of work.
        List<string> Parse(string? text)
        {
            var outside = false;
            // Outside a unit the notice runs at once and sets the flag before the next line reads
            // it; inside one it waits for the commit, and false is recorded.
            database.AfterCommit(() => outside = true);
            parsedOutsideUnit.Add(outside);
            // Plays the other writer during the first parse only, after the text was read and
            // before the write begins, which makes the parsed list outdated.
            if (otherWriterMeanwhile && parsedOutsideUnit.Count == 1)
            {
                database.Execute("UPDATE docs SET body = 'x' WHERE id = 1");
            }
            return text is { Length: > 0 } ? [.. text.Split(',')] : [];
        }

        // Undisturbed, the empty text parses to an empty list and "b" is stored after one parse.
        // With the other writer, the changed text "x" is parsed again and "x,b" is stored; using
        // the outdated list would have lost the "x".
        database.ChangeParsed(Read, Parse, items =>
        {
            items.Add("b");
            database.Execute("UPDATE docs SET body = $body WHERE id = 1", ("$body", string.Join(',', items)));
            return 0;
        });

        Assert.Equal(parses, parsedOutsideUnit.Count);
        // Only the first parse has to be outside the unit, because it is the one that should not
        // hold up other writers.
        Assert.True(parsedOutsideUnit[0]);
        Assert.Equal(stored, Read());
    }
}
