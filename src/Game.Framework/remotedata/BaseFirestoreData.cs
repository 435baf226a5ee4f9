using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Engine;
using Engine.Platform;

namespace kolra.remotedata;

/// <summary>
/// A record mirrored in one document of the cloud document store, with the changes queued since the last send by
/// field path (a field name, or a field name, <see cref="CloudDocuments.FieldSeparator"/> and the key of one entry
/// of a map field). Queued paths leave as one partial update per call of <see cref="UploadData"/>; they stay in the
/// record until the store confirms the update and go back to the queue when it fails (unless a newer value was
/// queued for the path meanwhile), so the next call sends them again. One send is under way at a time. Main thread only.
/// </summary>
public abstract class BaseFirestoreData : BaseRemoteData
{
    public Dictionary<string, object?> requests = new(StringComparer.Ordinal);

    private Dictionary<string, object?>? _sending;
    private Task _send = Task.CompletedTask;
    private bool _wholeWritePending;

    /// <summary>The document this record mirrors; set by the factory, not a document field.</summary>
    [JsonIgnore]
    public CloudDocument? Document { get; set; }

    /// <summary>Whether a partial update or whole write is waiting for the store's answer.</summary>
    [JsonIgnore]
    public bool IsSending => _sending is not null;

    /// <summary>The send under way, or a completed task when there is none; it never fails.</summary>
    [JsonIgnore]
    public Task Sending => _send;

    public void AddRequest(string field, object? value) => requests[field] = value;

    public void AddRequest(string field, string key, object? value) => AddRequest(field + CloudDocuments.FieldSeparator + key, value);

    public void AddRequest(string field, int key, object? value) => AddRequest(field, key.ToString(CultureInfo.InvariantCulture), value);

    public void AddRequests(string field, IReadOnlyDictionary<int, double> entries)
    {
        foreach (var (key, value) in entries)
        {
            AddRequest(field, key, value);
        }
    }

    public void AddRequests(string field, IReadOnlyDictionary<int, string> entries)
    {
        foreach (var (key, value) in entries)
        {
            AddRequest(field, key, value);
        }
    }

    public void AddRequests(IReadOnlyDictionary<string, object?> values)
    {
        foreach (var (path, value) in values)
        {
            AddRequest(path, value);
        }
    }

    /// <summary>
    /// Sends the queued paths as one partial update of <see cref="Document"/>, not awaited; nothing when nothing is
    /// queued or a send is still under way. A whole write that failed earlier is sent first.
    /// </summary>
    public override void UploadData()
    {
        if (_sending is not null || Document is null)
        {
            return;
        }
        if (_wholeWritePending)
        {
            UploadAll();
            return;
        }
        if (requests.Count == 0)
        {
            return;
        }
        var batch = requests;
        requests = new Dictionary<string, object?>(StringComparer.Ordinal);
        _sending = batch;
        _send = SendUpdate(Document, batch);
    }

    public override async Task Flush()
    {
        await _send;
        UploadData();
        await _send;
    }

    /// <summary>Writes the whole record to <see cref="Document"/>, replacing it; not awaited, and written again by the next upload when it fails.</summary>
    public void UploadAll()
    {
        if (Document is null)
        {
            return;
        }
        _wholeWritePending = true;
        if (_sending is null)
        {
            _sending = new Dictionary<string, object?>(StringComparer.Ordinal);
            _send = SendWhole(Document);
        }
    }

    private async Task SendUpdate(CloudDocument document, Dictionary<string, object?> batch)
    {
        try
        {
            var updates = new Dictionary<string, JsonNode?>(StringComparer.Ordinal);
            foreach (var (path, value) in batch)
            {
                updates[path] = DocumentFields.ToValue(value);
            }
            await document.UpdateAsync(updates);
        }
        catch (CloudBackendException exception)
        {
            Log.Warning($"Update of {document.Collection}/{GetType().Name} failed and is sent again: {exception.Message}");
            foreach (var (path, value) in batch)
            {
                requests.TryAdd(path, value);
            }
        }
        catch (Exception exception) when (exception is not CloudBackendException)
        {
            Log.Error($"Update of {document.Collection}/{GetType().Name} could not be made and was dropped: {exception}");
        }
        finally
        {
            _sending = null;
        }
    }

    private async Task SendWhole(CloudDocument document)
    {
        try
        {
            await document.SetAsync(DocumentFields.ToDocument(this));
            _wholeWritePending = false;
        }
        catch (CloudBackendException exception)
        {
            Log.Warning($"Write of {document.Collection}/{GetType().Name} failed and is sent again: {exception.Message}");
        }
        catch (Exception exception) when (exception is not CloudBackendException)
        {
            Log.Error($"Write of {document.Collection}/{GetType().Name} could not be made and was dropped: {exception}");
            _wholeWritePending = false;
        }
        finally
        {
            _sending = null;
        }
    }
}
