namespace kolra;

/// <summary>
/// The item classes by name: an item of a kind is an object of the public class named after the kind (<c>Hero</c>
/// for the <c>Hero</c> kind), or a plain <see cref="Item"/> when the game has no class of that name.
/// </summary>
public static class ItemClasses
{
    /// <summary>A new object of the class named after the detail's kind.</summary>
    public static Item Create(ItemDetail detail) => Create(detail.Definition?.name ?? nameof(Item));

    /// <summary>A new object of the item class of that name; a plain item for an unknown name.</summary>
    public static Item Create(string className) => TypeActivator.CreateInstance<Item>(className) ?? new Item();
}
