namespace Engine.UI;

/// <summary>The live views and drawers by name (several views may share a name and then show and hide together).</summary>
public sealed class ViewRegistry
{
    private readonly List<UiView> _views = new();

    public IReadOnlyList<UiView> All => _views;

    internal void Register(UiView view)
    {
        if (!_views.Contains(view))
        {
            _views.Add(view);
        }
    }

    internal void Unregister(UiView view) => _views.Remove(view);

    public UiView? Find(string name) => _views.FirstOrDefault(v => v.IsAlive() && v.ViewName == name);

    public List<UiView> FindAll(string name) => _views.Where(v => v.IsAlive() && v.ViewName == name).ToList();

    /// <summary>Shows every view of the name; false when there is none.</summary>
    public bool Show(string name, bool instant = false) => ForEach(name, v => v.Show(instant));

    public bool Hide(string name, bool instant = false) => ForEach(name, v => v.Hide(instant));

    /// <summary>The drawer registered under the name, or none (an error is logged).</summary>
    public UiDrawer? FindDrawer(string name)
    {
        var drawer = _views.OfType<UiDrawer>().FirstOrDefault(d => d.IsAlive() && d.ViewName == name);
        if (drawer is null)
        {
            Log.Error($"No drawer named \"{name}\" is in the scene.");
        }
        return drawer;
    }

    private bool ForEach(string name, Action<UiView> action)
    {
        var views = FindAll(name);
        foreach (var view in views)
        {
            action(view);
        }
        return views.Count > 0;
    }
}
