namespace kolra.remotedata;

/// <summary>
/// What <see cref="RemoteDataManager"/> keeps for the run, by record class: the factory that reaches the store, the
/// single live record and the updaters to tell when it is opened.
/// </summary>
internal sealed class RemoteDataRegistry
{
    public readonly Dictionary<Type, BaseRemoteData> remoteDatas = new();
    public readonly Dictionary<Type, BaseRemoteDataFactory> factories = new();
    public readonly Dictionary<Type, List<BaseRemoteDataUpdater>> dataUpdaters = new();
}
