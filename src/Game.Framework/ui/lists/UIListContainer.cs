using System.Collections.ObjectModel;
using Engine;

namespace kolra.ui.lists;

/// <summary>
/// Binds a list of elements to the item views under a parent, kept as a field of the screen that owns it: each
/// binding reuses the views already there (inactive ones included), copies the template for the missing ones,
/// hands each view its element and hides the views left over (or destroys them with <see cref="destroyRedundant"/>;
/// the first view is only hidden, since it is the template). With <see cref="replaceTemplate"/> every binding puts
/// new copies in place of the existing views, which are destroyed at the end of the frame.
/// </summary>
public class UIListContainer<T, UI> where UI : BaseUIData<T>
{
    public const string kNoTemplateStart = "The list under \"";
    public const string kNoTemplateEnd = "\" has no item view to copy.";

    /// <summary>The item views in order; view i shows element i.</summary>
    public List<UI> UIList = new();

    public bool destroyRedundant;
    public bool replaceTemplate;
    public Action<UI>? onUpdated;
    public Transform? listContainer;

    /// <summary>Views replaced during the current binding, destroyed at its end.</summary>
    public List<UI> oldUIList = new();

    /// <summary>The data of the last binding: a read-only view of the caller's list.</summary>
    public IReadOnlyList<T>? List { get; set; }

    /// <summary>
    /// Binds <paramref name="list"/> under <paramref name="container"/>; with no container the view list is left
    /// empty and nothing else changes. A non-empty list needs a view under the container to copy.
    /// </summary>
    public void SetList(Transform? container, IList<T> list, Action<UI>? onUpdated = null)
    {
        UIList.Clear();
        if (container is null)
        {
            return;
        }
        this.onUpdated = onUpdated;
        listContainer = container;
        UIList.AddRange(container.SceneObject.GetComponentsInChildren<UI>(includeInactive: true));
        oldUIList = new List<UI>();
        List = new ReadOnlyCollection<T>(list);
        for (var i = 0; i < list.Count; i++)
        {
            if (replaceTemplate)
            {
                UpdateItemWithReplaceRefab(list[i], i);
            }
            else
            {
                UpdateItem(list[i], i);
            }
        }
        foreach (var old in oldUIList)
        {
            World.Destroy(old.SceneObject);
        }
        CheckRedundant(list);
    }

    /// <summary>
    /// The light binding: the caller fills each view in <paramref name="onUpdate"/> (no <see cref="BaseUIData{T}.SetData"/>).
    /// The view list is collected once, from the active views under <paramref name="container"/>; <see cref="List"/>,
    /// <see cref="onUpdated"/> and the stored parent stay as they were.
    /// </summary>
    public void SetList(SceneObject container, IList<T> list, Action<T, UI, int> onUpdate)
    {
        if (UIList.Count == 0)
        {
            UIList.AddRange(container.GetComponentsInChildren<UI>());
        }
        for (var i = 0; i < list.Count; i++)
        {
            if (i >= UIList.Count)
            {
                UIList.Add(Copy(DefaultTemplate, container.Transform));
            }
            var view = UIList[i];
            view.SceneObject.SetActive(true);
            onUpdate(list[i], view, i);
        }
        CheckRedundant(list);
    }

    /// <summary>Shows element <paramref name="data"/> in view <paramref name="index"/>, copying the template when the view is missing.</summary>
    public void UpdateItem(T data, int index)
    {
        if (index >= UIList.Count)
        {
            UIList.Add(Copy(GetTemplate(data, index), listContainer!));
        }
        var view = UIList[index];
        view.SceneObject.SetActive(true);
        Fill(view, data);
    }

    /// <summary>Puts a new copy of the template in place of view <paramref name="index"/> (the old one joins <see cref="oldUIList"/>) and shows the element in it.</summary>
    public void UpdateItemWithReplaceRefab(T data, int index)
    {
        var template = GetTemplate(data, index);
        if (index < UIList.Count)
        {
            oldUIList.Add(UIList[index]);
            UIList[index] = Copy(template, listContainer!);
            UIList[index].SceneObject.SetActive(true);
        }
        else
        {
            UIList.Add(Copy(template, listContainer!));
        }
        Fill(UIList[index], data);
    }

    /// <summary>Hides (or destroys, at the end of the frame) every view beyond the elements of <paramref name="list"/>.</summary>
    public void CheckRedundant(ICollection<T> list)
    {
        for (var i = list.Count; i < UIList.Count; i++)
        {
            var view = UIList[i];
            if (destroyRedundant && (i > 0 || !KeepsFirstView))
            {
                World.Destroy(view.SceneObject);
            }
            else
            {
                view.SceneObject.SetActive(false);
            }
        }
    }

    /// <summary>The template of the view at <paramref name="index"/>; by default <see cref="DefaultTemplate"/>.</summary>
    public virtual UI? GetTemplate(T element, int index) => DefaultTemplate;

    /// <summary>The template copied for missing views: the first view.</summary>
    protected virtual UI? DefaultTemplate => UIList.Count > 0 ? UIList[0] : null;

    /// <summary>Whether a leftover first view is kept (hidden) when leftovers are destroyed, since it is the template.</summary>
    protected virtual bool KeepsFirstView => true;

    private void Fill(UI view, T data)
    {
        view.SetData(data);
        onUpdated?.Invoke(view);
    }

    private static UI Copy(UI? template, Transform parent) =>
        template is null
            ? throw new InvalidOperationException(kNoTemplateStart + parent.SceneObject.Name + kNoTemplateEnd)
            : World.Instantiate(template, parent);
}
