/*
 * Follows player-data objects through the local store: creation, loading, autosave, pause, quit,
 * failed writes and deletion. JournalData records which hooks ran, while StoredCount reads the
 * entry on disk, so a test can compare the live object with what was really written. Time moves
 * only when the manual clock is advanced. Restart begins a new run on the same device folder,
 * which is how loading is tested.
 */
using Engine;
using Engine.Platform;
using game.playerdata;
using game.shop;
using Game.Tests.Framework;
using kolra.userdata;
using kolra.userdata.items;

namespace Game.Tests.PlayerData;

public sealed class LocalDataTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2024, 3, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ManualWallClock _clock = new(Start);
    private readonly TestDevice _device = new();
    private HeadlessHost _host;

    public LocalDataTests() => _host = NewHost();

    public void Dispose()
    {
        // The host goes first because it runs on the device's folder.
        _host.Dispose();
        _device.Dispose();
    }

    /// <summary>A run of the game on this test's device: every run keeps its files in the same folder.</summary>
    private HeadlessHost NewHost()
    {
        var host = _device.NewHost();
        host.World.Clock.Wall = _clock;
        return host;
    }

    /// <summary>Ends this run of the game and starts the next one on the same device.</summary>
    private void Restart()
    {
        // Unlike the Restart of ItemData, this one does not call SaveAll first, so a test must
        // save whatever the next run is meant to find.
        _host.Dispose();
        _host = NewHost();
    }

    private static string EntryPath<T>() => Path.Combine(AppInfo.PersistentDataPath, LocalData.EncodeString(typeof(T).Name));

    /// <summary>
    /// Loads a separate object straight from the file store, bypassing the live one that
    /// LocalData.Get would return. The count field is found by reflection, so T must have a public
    /// field of that name.
    /// </summary>
    private static int StoredCount<T>() where T : BaseUserData =>
        (int)typeof(T).GetField("count")!.GetValue(LocalData.Ins.Files.Load<T>(LocalData.EncodeString(typeof(T).Name), LocalData.kDefaultPassword))!;

    private static string Hooks(JournalData data) => string.Join(',', data.hooks);

    [Fact]
    public void The_key_of_a_class_is_the_Base64_of_its_name()
    {
        Assert.Equal(OperatingSystem.IsWindows() ? "VXNlckRhdGE=_win" : "VXNlckRhdGE=", LocalData.EncodeString("UserData"));
        Assert.Equal(OperatingSystem.IsWindows() ? "VXNlckludmVudG9yeQ==_win" : "VXNlckludmVudG9yeQ==", LocalData.EncodeString("UserInventory"));
    }

    [Fact]
    public void A_first_run_initialises_and_writes_at_once_and_a_second_run_only_loads_the_stored_fields()
    {
        var first = LocalData.Get<JournalData>()!;
        // Init runs only when there is no usable entry, while Load runs in both cases. The file
        // exists before any Save call, so the first Get writes the new object itself.
        Assert.Equal("Init,Load", Hooks(first));
        Assert.True(File.Exists(EntryPath<JournalData>()));
        Assert.Same(first, LocalData.Get<JournalData>());
        first.count = 7;
        first.label = "changed";
        first.Save();

        Restart();
        var second = LocalData.Get<JournalData>()!;

        Assert.NotSame(first, second);
        Assert.Equal("Load", Hooks(second));
        // The label is excluded from JSON, so the second run shows its constructor value and not
        // "changed". The check on the file's text shows that the fields are not stored as readable
        // JSON.
        Assert.Equal((7, "constructed", false), (second.count, second.label, second.dirty));
        Assert.DoesNotContain("count\":7", File.ReadAllText(EntryPath<JournalData>()));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("other password")]
    public void An_unreadable_entry_is_kept_aside_and_replaced_by_a_fresh_object(string damage)
    {
        LocalData.Get<JournalData>()!.count = 3;
        LocalData.Get<JournalData>()!.Save();
        var path = EntryPath<JournalData>();
        switch (damage)
        {
            case "truncated":
                File.WriteAllBytes(path, File.ReadAllBytes(path)[..^5]);
                break;
            case "garbage":
                File.WriteAllText(path, "not a save");
                break;
            default:
                // This entry is well formed but written with another password, so it must be
                // treated like the damaged ones.
                LocalData.Ins.Files.Save(LocalData.EncodeString(nameof(JournalData)), new JournalData { count = 3 }, "otherpassw");
                break;
        }
        var damaged = File.ReadAllBytes(path);
        Restart();
        using var log = Log.Capture();

        var fresh = LocalData.Get<JournalData>()!;

        Assert.Equal(("Init,Load", 0), (Hooks(fresh), fresh.count));
        // The backup must equal the damaged bytes exactly, so the player's old data is not lost.
        // The 0 now on disk shows that the fresh object replaced the entry at once, without an
        // explicit save.
        Assert.Equal(damaged, File.ReadAllBytes(path + LocalData.kBackupSuffix));
        Assert.Equal(0, StoredCount<JournalData>());
        Assert.True(log.Contains(LogLevel.Warning, nameof(JournalData)));
        Assert.DoesNotContain(LocalData.kDefaultPassword, log.All);
    }

    [Fact]
    public void A_failing_load_hook_is_an_error_and_leaves_the_stored_entry_alone()
    {
        var data = LocalData.Get<JournalData>()!;
        // A negative count makes JournalData.OnLoad throw. The first Get ran with count 0 and
        // passed, so the failure appears only in the next run.
        data.count = -1;
        data.Save();
        var stored = File.ReadAllBytes(EntryPath<JournalData>());
        Restart();
        using var log = Log.Capture();

        var loaded = LocalData.Get<JournalData>()!;

        // The entry itself was readable, so the object is returned with its loaded fields. It is
        // neither reset nor backed up, and the file keeps its bytes; a broken hook must not cost
        // the player the save.
        Assert.Equal(("Load", -1), (Hooks(loaded), loaded.count));
        Assert.True(log.Contains(LogLevel.Error, "reconciliation broke"));
        Assert.Equal(stored, File.ReadAllBytes(EntryPath<JournalData>()));
        Assert.False(File.Exists(EntryPath<JournalData>() + LocalData.kBackupSuffix));
    }

    [Fact]
    public void Autosave_writes_dirty_objects_only_once_more_than_five_minutes_passed_and_leaves_them_dirty()
    {
        var data = LocalData.Get<JournalData>()!;
        data.count = 1;
        data.DirtyAndNotify();

        _clock.Advance(TimeSpan.FromMinutes(5));
        _host.Step();
        // Exactly five minutes is not enough; the next millisecond is. The 0 on disk comes from
        // the write at first use.
        Assert.Equal(0, StoredCount<JournalData>());

        _clock.Advance(TimeSpan.FromMilliseconds(1));
        _host.Step();
        Assert.Equal((1, true), (StoredCount<JournalData>(), data.dirty));

        // The new count is not marked dirty again. It is still written at the next interval
        // because autosave left the flag set.
        data.count = 2;
        _clock.Advance(TimeSpan.FromMinutes(5.1));
        _host.Step();
        Assert.Equal(2, StoredCount<JournalData>());
    }

    [Fact]
    public void Pausing_saves_dirty_objects_after_their_hook_returning_saves_nothing_and_quitting_saves_everything()
    {
        var dirty = LocalData.Get<JournalData>()!;
        var clean = LocalData.Get<LocalOnlyData>()!;
        // Saving clears the flag, so the count of 1 set next is an unmarked change: pausing skips
        // it and quitting still writes it.
        clean.Save();
        (dirty.count, clean.count) = (1, 1);
        dirty.dirty = true;

        _host.World.SetApplicationPaused(true);
        Assert.Equal(("Init,Load,Pause", 1, 0), (Hooks(dirty), StoredCount<JournalData>(), StoredCount<LocalOnlyData>()));

        dirty.count = 2;
        _host.World.SetApplicationPaused(false);
        Assert.Equal(1, StoredCount<JournalData>());

        _host.World.Quit();
        Assert.Equal(("Init,Load,Pause,Quit", 2, 1), (Hooks(dirty), StoredCount<JournalData>(), StoredCount<LocalOnlyData>()));
    }

    [Theory]
    [InlineData("autosave")]
    [InlineData("pause")]
    [InlineData("quit")]
    public void A_write_that_fails_is_logged_with_its_key_keeps_the_object_dirty_and_lands_at_the_next_save_once_possible(string next)
    {
        var data = LocalData.Get<JournalData>()!;
        var entry = EntryPath<JournalData>();
        // The entry was already written with count 0 by the first use, and is blocked only
        // afterwards. Save then logs the failure instead of throwing, and must leave no temporary
        // file behind.
        UnwritableStore.Block(entry);
        data.count = 9;
        using var log = Log.Capture();

        data.Save();

        Assert.True(data.dirty);
        Assert.True(log.Contains(LogLevel.Error, LocalData.EncodeString(nameof(JournalData))), log.All);
        Assert.DoesNotContain(LocalData.kDefaultPassword, log.All);
        Assert.Empty(Directory.GetFiles(AppInfo.PersistentDataPath, "*.tmp"));

        // The object is still dirty, so each of the three triggers has to write the 9 without
        // another call to Save.
        UnwritableStore.Unblock(entry);
        switch (next)
        {
            case "autosave":
                _clock.Advance(TimeSpan.FromMinutes(5.1));
                _host.Step();
                break;
            case "pause":
                _host.World.SetApplicationPaused(true);
                break;
            default:
                _host.World.Quit();
                break;
        }
        Assert.Equal(9, StoredCount<JournalData>());
    }

    [Fact]
    public void An_object_kept_out_of_local_saving_is_never_written_and_its_save_still_clears_dirty()
    {
        var data = LocalData.Get<LocalOnlyData>()!;
        // The first use has already written count 0 before local saving is turned off. That 0 is
        // still on disk after both Save and Quit, which otherwise writes clean objects too.
        data.saveLocally = false;
        data.count = 5;
        data.dirty = true;

        data.Save();
        _host.World.Quit();

        Assert.Equal((0, false), (StoredCount<LocalOnlyData>(), data.dirty));
    }

    [Fact]
    public void Deleting_all_tells_each_object_removes_the_entries_and_the_next_use_starts_fresh()
    {
        var data = LocalData.Get<JournalData>()!;
        var deleted = 0;
        data.OnDelete += () => deleted++;

        LocalData.DeleteAll();

        Assert.Equal(("Init,Load,Deleted", 1), (Hooks(data), deleted));
        var fresh = LocalData.Get<JournalData>()!;
        Assert.NotSame(data, fresh);
        // Init in the new object's hooks shows that the stored entry was gone, since a remaining
        // entry would have given Load alone.
        Assert.Equal("Init,Load", Hooks(fresh));
    }

    [Fact]
    public void The_players_data_classes_are_kept_by_the_store()
    {
        Assert.Same(LocalData.Get<UserSaveData>(), UserSaveData.Ins);
        Assert.Same(LocalData.Get<ShopSaveData>(), ShopSaveData.Ins);
        Assert.Same(LocalData.Get<UserData>(), UserData.Ins);
        Assert.Same(LocalData.Get<UserInventory>(), UserInventory.Ins);
        UserSaveData.Ins.refeshIAPCount = 4;
        UserSaveData.Ins.Save();

        Restart();

        Assert.Equal(4, UserSaveData.Ins.refeshIAPCount);
    }
}
