namespace Engine;

/// <summary>
/// Sends the <see cref="Camera"/> on the same object into a <see cref="RenderTexture"/> instead of the screen, drawing
/// only objects whose layer is in <see cref="cullingMask"/>. Tag the screen's camera "MainCamera" so that a target
/// camera is never taken for the main one.
/// </summary>
public sealed class RenderTarget : Component
{
    public RenderTexture? texture;
    public int cullingMask = Physics.AllLayers;

    public Camera? Camera => GetComponent<Camera>();

    protected internal override void OnEnable() => RenderTargets.Current.Add(this);

    protected internal override void OnDisable() => RenderTargets.Current.Remove(this);
}
