using LocalServices.Storage;

namespace LocalServices.Backend;

/// <summary>The backend's units of work over the shared store, the cloud's stores included.</summary>
public sealed class BackendUnitOfWork(ServiceDatabase database)
{
    /// <summary>Runs the work as one unit of work of the shared store.</summary>
    public T InTransaction<T>(Func<T> work) => database.InTransaction(work);

    /// <summary>Runs the action once the current unit of work is committed; outside one, now.</summary>
    public void AfterCommit(Action action) => database.AfterCommit(action);
}
