using System.Text.Json.Nodes;
using LocalServices.Backend.State;
using LocalServices.Cloud;

namespace LocalServices.Backend;

/// <summary>The broadcast messages of the ticker; adding one sets the realtime broadcast notice to the number of messages.</summary>
public sealed class Broadcasts
{
    /// <summary>The realtime database node whose change tells the clients to read the broadcasts again.</summary>
    public const string NoticePath = "broadcast/notice";

    private readonly BackendDocuments _documents;
    private readonly RealtimeStore _realtime;

    internal Broadcasts(BackendDocuments documents, RealtimeStore realtime)
    {
        _documents = documents;
        _realtime = realtime;
    }

    public void Add(BroadcastMessage message)
    {
        var messages = _documents.UpdateCatalogue<BroadcastCatalogue>(catalogue => catalogue.Messages.Add(message));
        _realtime.Set(NoticePath, JsonValue.Create(messages.Messages.Count));
    }
}
