using Engine;

namespace kolra;

/// <summary>The value of an attribute: a text, a sprite or a scene-object template, by <see cref="type"/>.</summary>
public struct AttributeValue
{
    public AttributeType type;
    public string text;
    public Texture? sprite;
    public SceneObject? template;

    public static implicit operator AttributeValue(string text) => new() { type = AttributeType.String, text = text };

    public override readonly string ToString() => type switch
    {
        AttributeType.Sprite => sprite?.Path ?? "",
        AttributeType.SceneObject => template?.Name ?? "",
        _ => text ?? "",
    };
}
