namespace kolra.util;

/// <summary>An observer of a <see cref="ScopedObserverHub{T}"/>: told once per notification that names one of its scopes.</summary>
public interface IScopeObserver
{
    /// <summary>Receives the source and the notification's scopes exactly as they were passed (possibly empty).</summary>
    void OnNotify(INotifySource source, ReadOnlySpan<string> scopes);
}
