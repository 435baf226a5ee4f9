using System.Text.Json.Serialization;
using Engine;
using kolra.data;

namespace kolra.userdata.stats;

/// <summary>
/// The value of an attribute as the game data declares it: a text, a sprite or a scene-object template, by
/// <see cref="type"/>. The default value is a text attribute without text. Reading or setting it as another kind
/// fails with an invalid cast.
/// </summary>
public struct AttributeValue
{
    public AttributeType type;
    public string text;
    public Texture? sprite;
    public SceneObject? template;

    public AttributeValue(string text)
    {
        type = AttributeType.String;
        this.text = text;
    }

    public AttributeValue(Texture? sprite)
    {
        type = AttributeType.Sprite;
        text = string.Empty;
        this.sprite = sprite;
    }

    public AttributeValue(SceneObject? template)
    {
        type = AttributeType.Template;
        text = string.Empty;
        this.template = template;
    }

    [JsonIgnore]
    public readonly AttributeType Type => type;

    /// <summary>The raw text field, whatever the kind.</summary>
    [JsonIgnore]
    public readonly string AsString => text ?? string.Empty;

    [JsonIgnore]
    public readonly Texture? AsSprite => sprite;

    [JsonIgnore]
    public readonly SceneObject? AsTemplate => template;

    public static implicit operator AttributeValue(string text) => new(text);

    public static implicit operator AttributeValue(Texture? sprite) => new(sprite);

    public static implicit operator AttributeValue(SceneObject? template) => new(template);

    public static explicit operator string(AttributeValue value) => value.Expect(AttributeType.String).AsString;

    public static explicit operator Texture?(AttributeValue value) => value.Expect(AttributeType.Sprite).sprite;

    public static explicit operator SceneObject?(AttributeValue value) => value.Expect(AttributeType.Template).template;

    public void SetValue(string value)
    {
        Expect(AttributeType.String);
        text = value;
    }

    public void SetValue(Texture? value)
    {
        Expect(AttributeType.Sprite);
        sprite = value;
    }

    public void SetValue(SceneObject? value)
    {
        Expect(AttributeType.Template);
        template = value;
    }

    public override readonly string ToString() => type switch
    {
        AttributeType.Sprite => sprite?.Path ?? string.Empty,
        AttributeType.Template => template?.Name ?? string.Empty,
        _ => AsString,
    };

    private readonly AttributeValue Expect(AttributeType kind) =>
        type == kind ? this : throw new InvalidCastException($"The attribute value of kind {type} is not a {kind} value.");
}
