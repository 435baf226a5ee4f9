using System.Collections.Concurrent;

namespace kolra.userdata.items;

/// <summary>
/// The item classes by name: an item of a kind is an object of the class registered under the kind's name (the game
/// registers <c>Hero</c> for the <c>Hero</c> kind), or a plain <see cref="Item"/> when no class is registered under
/// it. Saved inventories name each item's class by the same names, so only registered classes are ever built from a
/// save.
/// </summary>
public static class ItemClasses
{
    /// <summary>The name a plain item is saved under.</summary>
    public const string kPlainItem = "kolra.Item";

    private static readonly ConcurrentDictionary<string, Type> s_types = new(StringComparer.Ordinal) { [kPlainItem] = typeof(Item) };
    private static readonly ConcurrentDictionary<Type, string> s_names = new() { [typeof(Item)] = kPlainItem };

    /// <summary>Makes <typeparamref name="T"/> the class of the items of that name, and the name it is saved under.</summary>
    public static void Register<T>(string name)
        where T : Item, new()
    {
        s_types[name] = typeof(T);
        s_names[typeof(T)] = name;
    }

    /// <summary>A new object of the class named after the detail's kind.</summary>
    public static Item Create(ItemDetail detail) => Create(detail.Definition?.name ?? nameof(Item));

    /// <summary>A new object of the item class of that name; a plain item for an unknown name.</summary>
    public static Item Create(string className) =>
        s_types.TryGetValue(className, out var type) ? (Item)Activator.CreateInstance(type)! : new Item();

    /// <summary>The name the item's class is saved under; an unregistered class is named by its full name.</summary>
    public static string NameOf(Item item) => s_names.TryGetValue(item.GetType(), out var name) ? name : item.GetType().FullName!;
}
