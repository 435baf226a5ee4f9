using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>
/// Scene-object templates are stored as their registered template name. An unknown name reads as none with a
/// warning; during a copy the object itself is shared.
/// </summary>
public sealed class TemplateReferenceConverter : JsonConverter<SceneObject>
{
    public override SceneObject? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number && SharedReferences.Active)
        {
            return (SceneObject)SharedReferences.Get(reader.GetInt32());
        }
        var name = reader.TokenType == JsonTokenType.String
            ? reader.GetString()
            : throw new JsonException("A template is stored as its name.");
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }
        if (!Templates.Contains(name))
        {
            Log.Warning($"No template named \"{name}\" is registered; the reference stays empty.");
            return null;
        }
        return Templates.Get(name);
    }

    public override void Write(Utf8JsonWriter writer, SceneObject value, JsonSerializerOptions options)
    {
        if (SharedReferences.Active)
        {
            writer.WriteNumberValue(SharedReferences.Add(value));
            return;
        }
        writer.WriteStringValue(value.Name);
    }
}
