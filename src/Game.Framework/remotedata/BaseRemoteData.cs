namespace kolra.remotedata;

/// <summary>A remote record: the collection (data key) and the document id (user id) it lives under.</summary>
public abstract class BaseRemoteData
{
    /// <summary>The text <see cref="key"/> and <see cref="id"/> hold until the manager opens the record.</summary>
    public const string kDefaultText = "none";

    public string key = kDefaultText;
    public string id = kDefaultText;

    /// <summary>Sends the changes queued in the record.</summary>
    public abstract void UploadData();

    /// <summary>Sends every change queued in the record, after the send under way; completes once the store answered.</summary>
    public abstract Task Flush();
}
