namespace Engine;

/// <summary>
/// Marks a delegate field that a cloned tree keeps: each handler whose target is an object of the tree is bound to that
/// object's copy, a lambda that captures objects of the tree gets a copy of its captured variables pointing to their
/// copies, a static handler is kept, and a handler on anything else (an object outside the tree, a lambda capturing
/// nothing of the tree) is left with the source.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedWithTreeAttribute : Attribute;
