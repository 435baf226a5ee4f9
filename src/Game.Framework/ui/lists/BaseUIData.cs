using Engine;

namespace kolra.ui.lists;

/// <summary>An item view of a list: it shows one element of type <typeparamref name="T"/>.</summary>
public abstract class BaseUIData<T> : Component
{
    public abstract void SetData(T t);
}
