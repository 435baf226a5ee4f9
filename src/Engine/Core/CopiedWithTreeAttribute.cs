namespace Engine;

/// <summary>
/// Marks a delegate field that a cloned tree keeps: each handler whose target is an object of the tree is bound to that
/// object's copy, a static handler is kept, and a handler on anything else (a closure, an object outside the tree) is
/// left with the source.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CopiedWithTreeAttribute : Attribute;
