using kolra.remotedata;

namespace Game.Tests.PlayerData;

/// <summary>A live remote record that counts its uploads, opened through a factory that makes it without a store.</summary>
internal sealed class CountingRecord : BaseFirestoreData
{
    public int Uploads { get; private set; }

    public override void UploadData() => Uploads++;

    public static CountingRecord Open(Engine.HeadlessHost host)
    {
        RemoteDataManager.SetFactory<CountingRecord>(new Factory());
        return host.Wait(() => RemoteDataManager.GetOrCreate<CountingRecord>("counting", "user"));
    }

    private sealed class Factory : BaseRemoteDataFactory
    {
        public override Task<T?> Create<T>(string key, string userId) where T : class => Task.FromResult<T?>(new T());

        public override Task<T?> Get<T>(string key, string userId) where T : class => Task.FromResult<T?>(null);

        public override Task Delete(BaseRemoteData remoteData) => Task.CompletedTask;
    }
}
