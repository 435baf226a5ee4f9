using System.Globalization;

namespace kolra.remotedata;

/// <summary>
/// The live copies of the player's remote records, at most one per record class, with the factories that reach
/// their store and the updaters of the player-data objects that mirror into them. Changes queued in the records
/// leave on <see cref="Update"/>, one partial update per record. Main thread only.
/// </summary>
public static class RemoteDataManager
{
    private const string kNotLive = "The remote record {0} is not open yet.";
    private const string kNoFactory = "No factory is registered for the remote record {0}.";
    private const string kNoRecord = "The factory of {0} yielded no record.";

    private static RemoteDataRegistry Registry => SingletonInstance<RemoteDataRegistry>.Get(static () => new RemoteDataRegistry());

    /// <summary>Registers the factory of T; a later registration for the same class is ignored.</summary>
    public static void SetFactory<T>(BaseRemoteDataFactory factory) where T : BaseRemoteData => Registry.factories.TryAdd(typeof(T), factory);

    /// <summary>Appends the updater to those of T, once.</summary>
    public static void RegisterUpdater<T>(BaseRemoteDataUpdater updater) where T : BaseRemoteData
    {
        var updaters = GetUpdaters<T>();
        if (!updaters.Contains(updater))
        {
            updaters.Add(updater);
        }
    }

    public static List<BaseRemoteDataUpdater> GetUpdaters<T>() where T : BaseRemoteData
    {
        var lists = Registry.dataUpdaters;
        if (!lists.TryGetValue(typeof(T), out var updaters))
        {
            lists[typeof(T)] = updaters = [];
        }
        return updaters;
    }

    /// <summary>
    /// The live record of T: the one already open, or the stored document, or a new document written with the
    /// record's defaults. The updaters of T then hear whether it was created or found, before the record's key and
    /// id are set. A failed read faults the task and creates nothing.
    /// </summary>
    public static async Task<T> GetOrCreate<T>(string key, string userId) where T : BaseRemoteData, new()
    {
        var registry = Registry;
        if (registry.remoteDatas.TryGetValue(typeof(T), out var live))
        {
            return (T)live;
        }
        if (!registry.factories.TryGetValue(typeof(T), out var factory))
        {
            throw new ArgumentException(Format(kNoFactory, typeof(T)));
        }
        var record = await factory.Get<T>(key, userId);
        var created = record is null;
        if (created)
        {
            record = await factory.Create<T>(key, userId);
        }
        if (record is null)
        {
            throw new NullReferenceException(Format(kNoRecord, typeof(T)));
        }
        registry.remoteDatas[typeof(T)] = record;
        foreach (var updater in GetUpdaters<T>().ToList())
        {
            if (created)
            {
                updater.OnCreated();
            }
            else
            {
                updater.OnSync();
            }
        }
        record.key = key;
        record.id = userId;
        if (created && record is BaseFirestoreData document)
        {
            // The new document holds the defaults only: its created state goes out whole at once.
            document.UploadAll();
        }
        return record;
    }

    public static T Get<T>() where T : BaseRemoteData =>
        Registry.remoteDatas.TryGetValue(typeof(T), out var live) ? (T)live : throw new ArgumentException(Format(kNotLive, typeof(T)));

    /// <summary>Whether the record of T is open.</summary>
    public static bool IsOpen<T>() where T : BaseRemoteData => Registry.remoteDatas.ContainsKey(typeof(T));

    /// <summary>Every live record sends what it has queued.</summary>
    public static void Update()
    {
        foreach (var record in Registry.remoteDatas.Values)
        {
            record.UploadData();
        }
    }

    /// <summary>Every live record sends all it has queued; completes once the store answered each.</summary>
    public static Task Flush() => Task.WhenAll(Registry.remoteDatas.Values.Select(static record => record.Flush()).ToList());

    /// <summary>Forgets every live record and every updater; the factories stay registered.</summary>
    public static void CleanUp()
    {
        Registry.remoteDatas.Clear();
        Registry.dataUpdaters.Clear();
    }

    /// <summary>Deletes the document of every live record that has a factory, one after another.</summary>
    public static async Task DeleteAll()
    {
        var registry = Registry;
        foreach (var (type, factory) in registry.factories.ToList())
        {
            if (registry.remoteDatas.TryGetValue(type, out var record))
            {
                await factory.Delete(record);
            }
        }
    }

    private static string Format(string format, Type type) => string.Format(CultureInfo.InvariantCulture, format, type.Name);
}
