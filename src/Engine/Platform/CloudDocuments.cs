namespace Engine.Platform;

/// <summary>The cloud backend's document store: JSON documents addressed by collection name and document id.</summary>
public sealed class CloudDocuments
{
    /// <summary>Between a field name and an entry key in a field path: "Currencies.3" is entry 3 of the map field.</summary>
    public const char FieldSeparator = '.';

    internal CloudDocuments()
    {
    }

    public CloudDocument Document(string collection, string id) => new(collection, id);

    public CloudCollection Collection(string name) => new(name);
}
