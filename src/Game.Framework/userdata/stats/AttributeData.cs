/*
 * Keeps an attribute's value in two slots, text and sprite, with the kind deciding which one
 * counts. The value constructor sets the kind, and the implicit conversion turns the slot in use
 * back into an AttributeValue. Both SetValue overloads and both explicit casts check the kind
 * first and throw on a mismatch.
 */
using System.Text.Json.Serialization;
using Engine;
using kolra.data;
using kolra.data.definitions;

namespace kolra.userdata.stats;

/// <summary>
/// The player's own copy of a text or sprite attribute. Its id, name and sync switch are copied from the definition
/// at every load; only the kind and the value are stored. A template value is refused.
/// </summary>
public sealed class AttributeData
{
    [JsonIgnore]
    public int id;

    [JsonIgnore]
    public string name = BaseData.kDefaultText;

    [JsonIgnore]
    public bool sync;

    public AttributeType type;
    public string text = string.Empty;
    public Texture? sprite;

    [JsonConstructor]
    public AttributeData()
    {
    }

    public AttributeData(AttributeValue value)
    {
        if (value.type == AttributeType.Template)
        {
            throw new ArgumentException("A player attribute holds a text or a sprite, never a template.", nameof(value));
        }
        type = value.type;
        text = value.AsString;
        sprite = value.sprite;
    }

    [JsonIgnore]
    public AttributeType Type => type;

    /// <summary>
    /// Unlike the explicit casts, this does not throw on another kind but gives the default
    /// AttributeValue.
    /// </summary>
    public static implicit operator AttributeValue(AttributeData data) => data.type switch
    {
        AttributeType.String => new AttributeValue(data.text),
        AttributeType.Sprite => new AttributeValue(data.sprite),
        _ => default,
    };

    /// <summary>
    /// A Sprite attribute cast to string throws InvalidCastException, even if its text slot is
    /// filled.
    /// </summary>
    public static explicit operator string(AttributeData data) => data.type == AttributeType.String ? data.text : throw WrongKind(data.type);

    public static explicit operator Texture?(AttributeData data) => data.type == AttributeType.Sprite ? data.sprite : throw WrongKind(data.type);

    public void SetValue(string value)
    {
        if (type != AttributeType.String)
        {
            throw new ArgumentException("Only a text attribute takes a text.", nameof(value));
        }
        text = value;
    }

    /// <summary>
    /// Null is accepted and clears the sprite; the kind stays Sprite.
    /// </summary>
    public void SetValue(Texture? value)
    {
        if (type != AttributeType.Sprite)
        {
            throw new ArgumentException("Only a sprite attribute takes a sprite.", nameof(value));
        }
        sprite = value;
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so the casts can use it in a throw expression.
    /// </summary>
    private static InvalidCastException WrongKind(AttributeType kind) =>
        new($"The attribute of kind {kind} cannot be read that way.");
}
