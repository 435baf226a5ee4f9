namespace LocalServices.Store;

public sealed class StoreOptions
{
    /// <summary>Port of the local store; 0 picks a free one.</summary>
    public int Port { get; set; }

    /// <summary>
    /// The store's ECDSA P-256 signing key as base64 PKCS#8, from the settings or the environment; when it is empty a
    /// key is made at start and held in memory only.
    /// </summary>
    public string SigningKey { get; set; } = string.Empty;

    /// <summary>The package identifier of the application the store sells for, named in every receipt.</summary>
    public string PackageName { get; set; } = "com.kolra.herodefence";
}
