using System.Text.Json.Serialization;
using kolra.ui;
using kolra.userdata.stats;

namespace kolra.data.definitions;

/// <summary>The player profile's own declared stats and attributes.</summary>
public class UserPropertyDefinition : BaseObjectDefinition
{
    public const string kVip = "Vip";
    public const string kName = "Name";
    public const string kUserId = "UserId";
    public const string kLanguage = "Language";

    [JsonConstructor]
    public UserPropertyDefinition()
    {
    }

    public UserPropertyDefinition(string name)
        : base(name)
    {
    }

    /// <summary>
    /// Seeds an empty definition with the VIP stat and the user-id, user-name and language attributes; false and
    /// nothing added when it already holds a stat.
    /// </summary>
    public bool Init()
    {
        if (stats.Count > 0)
        {
            return false;
        }
        stats.Add(new StatDefinition(kVip) { displayName = kVip, valueType = StatValueType.Int, initValue = 0, safe = true, deletable = false });
        attributes.Add(NewTextAttribute(kUserId, sync: false, initValue: ""));
        attributes.Add(NewTextAttribute(kName, sync: true, initValue: ""));
        attributes.Add(NewTextAttribute(kLanguage, sync: true, initValue: Language.kDefaultText));
        DoDeserialize();
        return true;
    }

    private static AttributeDefinition NewTextAttribute(string name, bool sync, string initValue) =>
        new(name, AttributeType.String) { displayName = name, deletable = false, sync = sync, initValue = initValue };
}
