/*
 * Opens several ServiceDatabase instances on one PostgreSQL schema and checks what holds between
 * them: no lost updates on a shared row, notices in commit order, and schema steps that run once.
 * The tests get their databases from Instance(), which records each one so that Dispose can close
 * it. xUnit builds a new object of the class for each test, so every test works in a schema of its
 * own.
 */
using System.Collections.Concurrent;
using LocalServices.Storage;

namespace Game.Tests.Services;

/// <summary>Several service instances on one PostgreSQL database: units of work, notices and schema steps between them.</summary>
[ServicesHost]
public sealed class PostgresStoreTests : IDisposable
{
    private readonly List<ServiceDatabase> _instances = [];
    /// <summary>
    /// Null without a server, where NewSchema would throw. The tests are skipped in that case,
    /// which is why Instance() may use the field as not null.
    /// </summary>
    private readonly StorageOptions? _storage = TestStorage.PostgresServer is null ? null : TestStorage.NewSchema();

    public void Dispose() => _instances.ForEach(instance => instance.Dispose());

    [PostgresFact]
    public void Concurrent_read_then_write_units_through_two_instances_on_one_row_lose_nothing_and_a_refused_unit_changes_nothing()
    {
        var (a, b) = (Instance(), Instance());
        a.Execute("CREATE TABLE counters (id INTEGER PRIMARY KEY, value INTEGER NOT NULL, units TEXT NOT NULL)");
        a.Execute("INSERT INTO counters (id, value, units) VALUES (1, 0, '')");

        // Even units go through a and odd ones through b, so the row is contested both within one
        // instance and between the two.
        Parallel.For(0, 50, new ParallelOptions { MaxDegreeOfParallelism = 50 }, unit =>
        {
            var instance = unit % 2 == 0 ? a : b;
            try
            {
                instance.InTransaction(() =>
                {
                    // Read and write belong to one unit. If two units read the same value, both
                    // would write value + 1 and one of them would be missing from the final count.
                    var (value, units) = instance.QuerySingle("SELECT value, units FROM counters WHERE id = 1",
                        reader => (reader.GetInt64(0), reader.GetString(1)));
                    instance.Execute("UPDATE counters SET value = $value, units = $units WHERE id = 1",
                        ("$value", value + 1), ("$units", units + unit + ";"));
                    // Refuses after the UPDATE, so the rollback has to undo a change already made.
                    // Units 9, 19, 29, 39 and 49 end here, which leaves 45 of 50.
                    return unit % 10 == 9 ? throw new InvalidOperationException("refused") : 0;
                });
            }
            catch (InvalidOperationException)
            {
                // Every tenth unit refuses its own work.
            }
        });

        var (count, kept) = b.QuerySingle("SELECT value, units FROM counters WHERE id = 1", reader => (reader.GetInt64(0), reader.GetString(1)));
        Assert.Equal(45, count);
        // The text tells which units were kept, not just how many. Its order is the order of the
        // commits, which varies, so the numbers are sorted before they are compared.
        Assert.Equal(Enumerable.Range(0, 50).Where(unit => unit % 10 != 9),
            kept.Split(';', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).Order());
    }

    [PostgresFact]
    public void A_notice_reaches_every_instance_after_the_commit_in_commit_order_and_a_rolled_back_one_never()
    {
        var (a, b) = (Instance(), Instance());
        var heardOnB = new BlockingCollection<string>();
        var heardOnA = new BlockingCollection<string>();
        using var onB = b.Listen("changes", heardOnB.Add);
        using var onA = a.Listen("changes", heardOnA.Add);

        for (var i = 0; i < 20; i++)
        {
            var through = i % 2 == 0 ? a : b;
            through.InTransaction(() =>
            {
                through.Notify("changes", "n" + i);
                // Checked while the transaction is still open, so a notice sent ahead of its
                // commit fails here. Enumerating the collection takes nothing out of it.
                Assert.DoesNotContain("n" + i, heardOnB);
                return 0;
            });
        }
        Assert.Throws<InvalidOperationException>(() => a.InTransaction<int>(() =>
        {
            a.Notify("changes", "rolled back");
            throw new InvalidOperationException("refused");
        }));
        // Sent after the refused unit, so it marks the end: a notice that had escaped the rollback
        // would show up as an extra entry. With the 20 before it, 21 are expected.
        a.Notify("changes", "last");

        Assert.Equal([.. Enumerable.Range(0, 20).Select(i => "n" + i), "last"], Take(heardOnB, 21));
        Assert.Equal([.. Enumerable.Range(0, 20).Select(i => "n" + i), "last"], Take(heardOnA, 21));
    }

    [PostgresFact]
    public void Four_instances_starting_together_run_each_schema_step_once_and_a_newer_schema_is_refused()
    {
        // ToList opens all four here on one thread, since Instance() adds to a plain List, and
        // leaves only EnsureSchema to run in parallel.
        var instances = Enumerable.Range(0, 4).Select(_ => Instance()).ToList();
        string[] steps =
        [
            "CREATE TABLE IF NOT EXISTS runs (step INTEGER NOT NULL)",
            "INSERT INTO runs (step) VALUES (1)",
            "INSERT INTO runs (step) VALUES (2)",
        ];

        // The two INSERT steps can't be repeated without a trace: a step run by two instances
        // would leave a second 1 or 2 in the table.
        Parallel.ForEach(instances, instance => instance.EnsureSchema("runs", steps));

        Assert.Equal([1L, 2L], instances[0].Query("SELECT step FROM runs ORDER BY step", reader => reader.GetInt64(0)));
        // Offers two steps to a schema that has already run three, as a program older than its
        // database would.
        Assert.Throws<InvalidOperationException>(() => instances[1].EnsureSchema("runs", steps[..2]));
    }

    private ServiceDatabase Instance()
    {
        var instance = ServiceDatabase.Open(_storage!, null);
        _instances.Add(instance);
        return instance;
    }

    /// <summary>
    /// Waits up to ten seconds for each notice and stops at the first that does not come. After a
    /// short pause it adds whatever else has arrived, so a duplicate or unwanted notice makes the
    /// list too long and fails the comparison.
    /// </summary>
    private static List<string> Take(BlockingCollection<string> heard, int count)
    {
        var taken = new List<string>();
        while (taken.Count < count && heard.TryTake(out var notice, TimeSpan.FromSeconds(10)))
        {
            taken.Add(notice);
        }
        Thread.Sleep(100);
        taken.AddRange(heard);
        return taken;
    }
}
