namespace Engine;

/// <summary>
/// Live renderers (in enable order, drawn by sorting order) and cameras, kept as they are enabled and disabled. A
/// renderer taken out leaves a hole in its slot, closed up (the order kept) when the renderers are read or when the
/// holes make up half the list, so that taking one out does not search the list.
/// </summary>
public sealed class RenderRegistry
{
    /// <summary>Below this many holes the list is closed up only when read.</summary>
    private const int kHolesKept = 32;

    /// <summary>Room the renderer list is made with: what a two-board match shows at once, holes included.</summary>
    private const int kRendererRoom = 1024;

    private readonly List<Renderer> _renderers = new(kRendererRoom);
    private readonly List<Camera> _cameras = new();
    private int _holes;

    public IReadOnlyList<Renderer> Renderers
    {
        get
        {
            CloseHoles();
            return _renderers;
        }
    }

    /// <summary>The enabled cameras, in enable order.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera tagged "MainCamera", else the first enabled camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in _cameras)
            {
                if (camera.SceneObject.Tag == Camera.MainTag)
                {
                    return camera;
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    internal void Add(Component component)
    {
        switch (component)
        {
            case Renderer renderer:
                renderer.registrySlot = _renderers.Count;
                _renderers.Add(renderer);
                break;
            case Camera camera:
                _cameras.Add(camera);
                break;
        }
    }

    internal void Remove(Component component)
    {
        switch (component)
        {
            case Renderer renderer:
                RemoveRenderer(renderer);
                break;
            case Camera camera:
                _cameras.Remove(camera);
                break;
        }
    }

    private void RemoveRenderer(Renderer renderer)
    {
        var slot = renderer.registrySlot;
        if (slot < 0 || slot >= _renderers.Count || !ReferenceEquals(_renderers[slot], renderer))
        {
            return;
        }
        _renderers[slot] = null!;
        renderer.registrySlot = -1;
        _holes++;
        if (_holes > kHolesKept && _holes * 2 > _renderers.Count)
        {
            CloseHoles();
        }
    }

    private void CloseHoles()
    {
        if (_holes == 0)
        {
            return;
        }
        var write = 0;
        for (var read = 0; read < _renderers.Count; read++)
        {
            if (_renderers[read] is { } renderer)
            {
                renderer.registrySlot = write;
                _renderers[write++] = renderer;
            }
        }
        _renderers.RemoveRange(write, _renderers.Count - write);
        _holes = 0;
    }
}
