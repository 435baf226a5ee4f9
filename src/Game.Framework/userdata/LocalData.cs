using System.Text;
using Engine;
using Engine.Platform;
using kolra.remotedata;

namespace kolra.userdata;

/// <summary>
/// Owns every player-data object of the run and keeps each one as one entry of an enciphered file store in the
/// app's persistent data folder, keyed by its class name. An object is loaded on first use (or created and written
/// at once when nothing usable is stored); dirty objects are written more than five minutes after the last
/// periodic save and when the app is paused; every object is written when it quits. An entry that cannot be read
/// is kept aside under a backup key before the fresh object replaces it. A write that fails (the file cannot be
/// written) is logged with its key and never reaches the caller: the object stays dirty and is written again at the
/// next autosave, pause or quit.
/// </summary>
public sealed class LocalData : SingletonMono<LocalData>
{
    /// <summary>The shipped store password; entries on devices only read with the same value.</summary>
    public const string kDefaultPassword = "kolrasaved";

    /// <summary>Appended to every key on the Windows desktop player.</summary>
    public const string kWindowsKeySuffix = "_win";

    /// <summary>Appended to a key to name the backup of an entry that could not be read.</summary>
    public const string kBackupSuffix = ".corrupt";

    private const string kLoadWarning = "Saved player data of ";
    private const string kLoadWarningReason = " could not be read and was kept aside; a fresh one replaces it: ";
    private const string kSaveFailure = "Saving the player data of ";
    private const string kSaveFailureKey = " (key ";
    private const string kSaveFailureReason = ") failed; it stays dirty and is written again at the next autosave, pause or quit: ";

    /// <summary>The store password, a setting of the store; never written to the log.</summary>
    public string password = kDefaultPassword;

    /// <summary>Autosave period in minutes.</summary>
    public float FrequencySaveDataTime = 5;

    public DateTimeOffset LastSaveDataTime;

    /// <summary>While false, the bulk save does nothing.</summary>
    public bool allowSave = true;

    private readonly Dictionary<string, BaseUserData> userDatas = new(StringComparer.Ordinal);
    private EncryptedFileStore? _files;

    /// <summary>The file store in the app's persistent data folder, opened on first use.</summary>
    public EncryptedFileStore Files => _files ??= new EncryptedFileStore(AppInfo.PersistentDataPath);

    /// <summary>The live player-data objects in the order they were registered.</summary>
    public IEnumerable<BaseUserData> UserDatas => userDatas.Values;

    /// <summary>The live <typeparamref name="T"/>, loaded or created on first use; nothing once the store is gone at shutdown.</summary>
    public static T? Get<T>() where T : BaseUserData, new() => Ins.IsAlive() ? Ins.Load<T>() : null;

    /// <summary>The live <typeparamref name="T"/> as <see cref="Get{T}"/> gives it; fails once the store is gone at shutdown.</summary>
    public static T Require<T>() where T : BaseUserData, new() =>
        Get<T>() ?? throw new InvalidOperationException($"{typeof(T).Name} is gone: the local save store was destroyed at shutdown.");

    /// <summary>Writes the object now (when it may be saved locally).</summary>
    public static void Save(BaseUserData data)
    {
        if (Ins.IsAlive())
        {
            Ins._Save(data);
        }
    }

    /// <summary>Tells every live object it is being deleted, deletes their entries and forgets them.</summary>
    public static void DeleteAll()
    {
        if (!Ins.IsAlive())
        {
            return;
        }
        var store = Ins;
        foreach (var (name, data) in store.userDatas)
        {
            data.OnWillDeleted();
            store.Files.Delete(EncodeString(name));
        }
        store.userDatas.Clear();
    }

    /// <summary>The key of a class name: the Base64 form of its UTF-8 bytes (with the Windows suffix there).</summary>
    public static string EncodeString(string name)
    {
        var key = Convert.ToBase64String(Encoding.UTF8.GetBytes(name));
        return OperatingSystem.IsWindows() ? key + kWindowsKeySuffix : key;
    }

    /// <summary>Whether the store holds an entry of the class name.</summary>
    public bool Holds(string name) => Files.Exists(EncodeString(name));

    /// <summary>
    /// The stored <typeparamref name="T"/> as it is on disk, read without taking it into use: nothing is registered,
    /// reconciled, written or kept aside. None when there is no entry or it cannot be read.
    /// </summary>
    public T? Peek<T>() where T : BaseUserData, new()
    {
        var key = EncodeString(typeof(T).Name);
        if (!Files.Exists(key))
        {
            return null;
        }
        try
        {
            return Files.Load<T>(key, password);
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            return null;
        }
    }

    public T Load<T>() where T : BaseUserData, new()
    {
        var name = typeof(T).Name;
        if (userDatas.TryGetValue(name, out var live))
        {
            return (T)live;
        }
        var key = EncodeString(name);
        if (Files.Exists(key) && ReadEntry<T>(name, key) is { } stored)
        {
            userDatas[name] = stored;
            try
            {
                stored.OnLoad();
            }
            catch (Exception exception)
            {
                // The entry was read: a failing reconciliation is a fault of the code, not of the saved data, so the
                // entry stays as it is on disk.
                Log.Error($"{name}.{nameof(BaseUserData.OnLoad)} failed: {exception}");
            }
            return stored;
        }
        return (T)CreateNew(typeof(T), name);
    }

    /// <summary>Creates, registers, initialises, reconciles and writes a fresh object of the type.</summary>
    public BaseUserData CreateNew(Type type, string name)
    {
        var data = (BaseUserData)Activator.CreateInstance(type)!;
        userDatas[name] = data;
        data.OnInit();
        data.OnLoad();
        _Save(data);
        return data;
    }

    /// <summary>
    /// Writes the object when it may be saved locally; leaves its dirty flag as it is after a write, and sets it when
    /// the write fails (the failure is logged with the key, and the next autosave, pause or quit writes it again).
    /// </summary>
    public void _Save(BaseUserData data)
    {
        if (!data.saveLocally)
        {
            return;
        }
        var name = data.GetType().Name;
        var key = EncodeString(name);
        try
        {
            Files.Save(key, data, password);
        }
        catch (Exception failure) when (TempFiles.IsWriteFailure(failure))
        {
            data.dirty = true;
            Log.Error(kSaveFailure + name + kSaveFailureKey + key + kSaveFailureReason + failure.Message);
        }
    }

    /// <summary>Writes every object that is dirty, or every one when forced, unless saving is switched off.</summary>
    public void SaveAll(bool forced)
    {
        if (!allowSave)
        {
            return;
        }
        foreach (var data in userDatas.Values)
        {
            if ((data.dirty || forced) && data.saveLocally)
            {
                _Save(data);
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        LastSaveDataTime = Time.UtcNow;
    }

    protected override void LateUpdate()
    {
        if ((Time.UtcNow - LastSaveDataTime).TotalMinutes > FrequencySaveDataTime)
        {
            SaveAll(false);
            LastSaveDataTime = Time.UtcNow;
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
        {
            return;
        }
        foreach (var data in userDatas.Values)
        {
            data.OnPause();
        }
        SaveAll(false);
        LastSaveDataTime = Time.UtcNow;
    }

    /// <summary>Every object's quit hook, the save of all, and the quit waits until the remote records sent what they queued.</summary>
    protected override void OnApplicationQuit()
    {
        foreach (var data in userDatas.Values)
        {
            data.OnQuit();
        }
        SaveAll(true);
        World.Require().HoldQuit(RemoteDataManager.Flush());
    }

    /// <summary>The stored object, or null after moving an unreadable entry aside with a warning.</summary>
    private T? ReadEntry<T>(string name, string key) where T : BaseUserData, new()
    {
        try
        {
            return Files.Load<T>(key, password);
        }
        catch (Exception exception) when (IsUnreadable(exception))
        {
            Log.Warning(kLoadWarning + name + kLoadWarningReason + exception.Message);
            Files.Move(key, key + kBackupSuffix);
            return null;
        }
    }

    /// <summary>Whether the exception says a stored entry cannot be read (as opposed to a fault of the code).</summary>
    private static bool IsUnreadable(Exception exception) => exception is InvalidDataException or System.Text.Json.JsonException
        or IOException or NotSupportedException or InvalidOperationException;
}
