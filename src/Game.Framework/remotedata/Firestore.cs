using Engine;
using Engine.Platform;

namespace kolra.remotedata;

/// <summary>
/// The factory over the cloud document store: a record of class T lives in document userId of collection key.
/// A read that fails, or a document that does not convert, faults the task (after a log line), so that a stored
/// document is never taken for a missing one and replaced.
/// </summary>
public sealed class Firestore : BaseRemoteDataFactory
{
    private const string kWrongClass = "{0} is no document record: {0} must derive from {1}.";

    /// <summary>The store client of the signed-in player.</summary>
    public static CloudDocuments DB => CloudBackend.Documents;

    public override async Task<T?> Create<T>(string key, string userId) where T : class
    {
        var record = (BaseFirestoreData)(object)CheckClass<T>();
        record.Document = DB.Document(key, userId);
        await record.Document.SetAsync(DocumentFields.ToDocument(record));
        return (T)(object)record;
    }

    public override async Task<T?> Get<T>(string key, string userId) where T : class
    {
        CheckClass<T>();
        var document = DB.Document(key, userId);
        try
        {
            var snapshot = await document.GetSnapshotAsync();
            if (!snapshot.Exists)
            {
                return null;
            }
            var record = DocumentFields.FromDocument(snapshot.Fields!, typeof(T));
            record.Document = document;
            return (T)(object)record;
        }
        catch (Exception exception) when (exception is CloudBackendException or System.Text.Json.JsonException or FormatException
            or InvalidOperationException or OverflowException)
        {
            Log.Error($"Reading {key}/{typeof(T).Name} failed: {exception.Message}");
            throw new RemoteDataReadException(typeof(T), exception);
        }
    }

    public override Task Delete(BaseRemoteData remoteData) => DB.Document(remoteData.key, remoteData.id).DeleteAsync();

    private static T CheckClass<T>() where T : BaseRemoteData, new() =>
        typeof(BaseFirestoreData).IsAssignableFrom(typeof(T))
            ? new T()
            : throw new ArgumentException(string.Format(System.Globalization.CultureInfo.InvariantCulture, kWrongClass, typeof(T).Name, nameof(BaseFirestoreData)));
}
