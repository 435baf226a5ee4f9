namespace Engine;

public enum LoadSceneMode
{
    /// <summary>Unloads every scene except the persistent one first.</summary>
    Single,
    Additive,
}
