namespace Engine.Tests;

/// <summary>A bare component that hosts routines and carries references for clone tests.</summary>
public sealed class Probe : Component
{
    public SceneObject? target;
    public Probe? peer;
    public Transform? anchor;
    public List<SceneObject> list = new();
    public Component[] array = Array.Empty<Component>();
    public Dictionary<string, SceneObject> byName = new(StringComparer.OrdinalIgnoreCase);
    public DataAsset? asset;
    public int number;
    public Action? callback;
    public HandlerList<int> changed = new();
}
