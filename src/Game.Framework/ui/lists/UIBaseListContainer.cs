using Engine;

namespace kolra.ui.lists;

/// <summary>
/// The list binder of <see cref="UIListContainer{T, UI}"/> as a component of its own, with the parent of the item
/// views (<see cref="container"/>) and the template (<see cref="itemTemplate"/>) set on it. Leftover views are hidden,
/// or all destroyed with <see cref="destroyRedundant"/> (the first one too, since the template is separate).
/// </summary>
public abstract class UIBaseListContainer<T, UI> : Component where UI : BaseUIData<T>
{
    public bool destroyRedundant;
    public bool replaceTemplate;
    public Transform? container;
    public UI? itemTemplate;

    [NonSerialized] private Binder? _binder;

    public List<UI> uiList => Bound.UIList;

    public List<UI> oldUIList => Bound.oldUIList;

    public Action<UI>? onUpdated
    {
        get => Bound.onUpdated;
        set => Bound.onUpdated = value;
    }

    public IReadOnlyList<T>? List
    {
        get => Bound.List;
        set => Bound.List = value;
    }

    private Binder Bound => _binder ??= new Binder(this);

    /// <summary>Binds <paramref name="list"/> under <see cref="container"/>.</summary>
    public void SetList(IList<T> list, Action<UI>? onUpdated = null) => Synced().SetList(container, list, onUpdated);

    /// <summary>The light binding under <paramref name="container"/>: the caller fills each view.</summary>
    public void SetList(SceneObject container, IList<T> list, Action<T, UI, int> onUpdate) => Synced().SetList(container, list, onUpdate);

    public void UpdateItem(T data, int index) => Synced().UpdateItem(data, index);

    public void UpdateItemWithReplaceRefab(T data, int index) => Synced().UpdateItemWithReplaceRefab(data, index);

    public void CheckRedundant(ICollection<T> list) => Synced().CheckRedundant(list);

    /// <summary>The template of the view at <paramref name="index"/>; by default <see cref="itemTemplate"/>.</summary>
    public virtual UI? GetTemplate(T element, int index) => itemTemplate;

    /// <summary>The binder with this component's settings.</summary>
    private Binder Synced()
    {
        var binder = Bound;
        binder.destroyRedundant = destroyRedundant;
        binder.replaceTemplate = replaceTemplate;
        return binder;
    }

    private sealed class Binder(UIBaseListContainer<T, UI> owner) : UIListContainer<T, UI>
    {
        public override UI? GetTemplate(T element, int index) => owner.GetTemplate(element, index);

        protected override UI? DefaultTemplate => owner.itemTemplate;

        protected override bool KeepsFirstView => false;
    }
}
