namespace kolra.util;

/// <summary>Marks an object that notifies a <see cref="ScopedObserverHub{T}"/> when its data changes.</summary>
public interface INotifySource
{
}
