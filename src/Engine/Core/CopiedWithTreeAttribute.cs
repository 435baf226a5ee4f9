namespace Engine;

/// <summary>
/// Marks a data class whose instances a cloned tree copies, one copy per clone, with every reference inside it remapped
/// as a component's fields are (a record holding a view of the tree then holds the clone's view); and marks a delegate
/// field that a cloned tree keeps: each handler whose target is an object of the tree is bound to that
/// object's copy, a lambda that captures objects of the tree gets a copy of its captured variables pointing to their
/// copies, a static handler is kept, and a handler on anything else (an object outside the tree, a lambda capturing
/// nothing of the tree) is left with the source.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class, Inherited = false)]
public sealed class CopiedWithTreeAttribute : Attribute;
