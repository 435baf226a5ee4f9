using System.Reflection;
using System.Text.Json;
using Engine;
using game.units.heroes;

namespace game.units.behaviours;

/// <summary>
/// A hero's skill numbers, one data asset per hero under Data/HeroSkills named after the hero: the target kinds of
/// its board skill and of its hero-mob skill, and the serialized fields of its behaviour and of its skill bullet's
/// effect, each by its field name; an object value fills the object the field already holds. A name that no field of
/// the filled object carries is an error.
/// </summary>
public sealed class HeroSkillSheet : DataAsset
{
    public const string kFolder = "Data/HeroSkills/";

    public SkillTargetKind skillTarget = SkillTargetKind.NoTarget;
    public SkillTargetKind mobSkillTarget = SkillTargetKind.NoTarget;
    public Dictionary<string, JsonElement> behaviour = new();
    public Dictionary<string, JsonElement> bullet = new();

    /// <summary>The hero's sheet; none when the hero has no sheet.</summary>
    public static HeroSkillSheet? Find(string heroName) =>
        Resources.Exists(kFolder + heroName) ? Resources.Load<HeroSkillSheet>(kFolder + heroName) : null;

    /// <summary>Sets the behaviour's two target kinds and its fields.</summary>
    public void ApplyTo(BaseHeroBehaviour target)
    {
        target.skillTarget = skillTarget;
        target.mobSkillTarget = mobSkillTarget;
        Fill(target, behaviour);
    }

    /// <summary>Sets the bullet effect's fields.</summary>
    public void ApplyToBullet(object effect) => Fill(effect, bullet);

    private static void Fill(object target, Dictionary<string, JsonElement> values)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;
        foreach (var (name, value) in values)
        {
            var field = target.GetType().GetField(name, flags)
                ?? throw new InvalidOperationException($"The skill sheet names {name}, which {target.GetType().Name} does not have.");
            if (value.ValueKind == JsonValueKind.Object && !field.FieldType.IsValueType && field.GetValue(target) is { } held)
            {
                Fill(held, value.Deserialize<Dictionary<string, JsonElement>>(Resources.JsonOptions)!);
                continue;
            }
            field.SetValue(target, value.Deserialize(field.FieldType, Resources.JsonOptions));
        }
    }
}
