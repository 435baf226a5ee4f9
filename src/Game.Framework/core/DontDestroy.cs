using Engine;

namespace kolra;

/// <summary>Marks its scene object to survive scene loads when the object is created.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake()
    {
        if (Transform.Parent is not null)
        {
            Log.Warning($"{Name}: only root objects can survive scene loads; {nameof(DontDestroy)} ignored.");
            return;
        }
        SceneObject.DontDestroyOnLoad();
    }
}
