namespace Engine.Platform;

/// <summary>The graphics interface the current world's host renders with: OpenGL core (the desktop's) unless a host sets another.</summary>
public static class GraphicsDevice
{
    public static GraphicsApi Api
    {
        get => World.CurrentStateOrNew<Interface>().api;
        set => World.CurrentState<Interface>().api = value;
    }

    private sealed class Interface
    {
        public GraphicsApi api = GraphicsApi.OpenGLCore;
    }
}
