namespace kolra.remotedata;

/// <summary>Hears whether a remote record was found in the store or newly created there.</summary>
public abstract class BaseRemoteDataUpdater
{
    public abstract void OnSync();

    public abstract void OnCreated();
}
