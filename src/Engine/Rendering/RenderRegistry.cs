namespace Engine;

/// <summary>Live renderers (in enable order, drawn by sorting order) and cameras, kept as they are enabled and disabled.</summary>
public sealed class RenderRegistry
{
    private readonly List<Renderer> _renderers = new();
    private readonly List<Camera> _cameras = new();

    public IReadOnlyList<Renderer> Renderers => _renderers;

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
                _renderers.Remove(renderer);
                break;
            case Camera camera:
                _cameras.Remove(camera);
                break;
        }
    }
}
