using System.Text;
using kolra.data.definitions;
using kolra.util;

namespace kolra.meta.rewards;

/// <summary>What a grant gave, as icon items in the order the rewards were applied.</summary>
public sealed class IconItemList
{
    /// <summary>Ends each item's line of the text form.</summary>
    public const string kSeparator = "\n";

    public List<IconItemData> items = new();

    public bool HasKind(IconItemKind kind) => items.Exists(item => item.kind == kind);

    /// <summary>A new list of the items of that kind, in order.</summary>
    public List<IconItemData> OfKind(IconItemKind kind) => items.FindAll(item => item.kind == kind);

    public void Clear() => items.Clear();

    /// <summary>One line per item, each ended by <see cref="kSeparator"/>; the default text for an empty list.</summary>
    public override string ToString()
    {
        if (items.Count == 0)
        {
            return BaseData.kDefaultText;
        }
        var text = new StringBuilder();
        foreach (var item in items)
        {
            text.Append(item).Append(kSeparator);
        }
        return text.ToString();
    }
}
