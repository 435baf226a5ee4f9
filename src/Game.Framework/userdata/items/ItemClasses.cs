using System.Collections.Concurrent;
using kolra.util;

namespace kolra.userdata.items;

/// <summary>
/// The item classes by name: an item of a kind is an object of the public class named after the kind (<c>Hero</c>
/// for the <c>Hero</c> kind, which the game registers), or a plain <see cref="Item"/> when there is no class of that
/// name. Saved inventories name each item's class by the same names.
/// </summary>
public static class ItemClasses
{
    /// <summary>The name a plain item is saved under.</summary>
    public const string kPlainItem = "kolra.Item";

    private static readonly ConcurrentDictionary<Type, string> s_names = new() { [typeof(Item)] = kPlainItem };

    static ItemClasses() => TypeActivator.Register(kPlainItem, typeof(Item));

    /// <summary>Makes <typeparamref name="T"/> the class of the items of that name, and the name it is saved under.</summary>
    public static void Register<T>(string name)
        where T : Item, new()
    {
        TypeActivator.Register(name, typeof(T));
        s_names[typeof(T)] = name;
    }

    /// <summary>A new object of the class named after the detail's kind.</summary>
    public static Item Create(ItemDetail detail) => Create(detail.Definition?.name ?? nameof(Item));

    /// <summary>A new object of the item class of that name; a plain item for an unknown name.</summary>
    public static Item Create(string className) => TypeActivator.CreateInstance<Item>(className) ?? new Item();

    /// <summary>The name the item's class is saved under; an unregistered class is named by its full name.</summary>
    public static string NameOf(Item item) => s_names.TryGetValue(item.GetType(), out var name) ? name : item.GetType().FullName!;
}
