/*
 * Stores a texture as its path and builds a new Texture for each non-empty path read, so equal
 * paths yield separate objects.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>Sprites are stored as their image path; an empty path reads as none.</summary>
public sealed class TextureReferenceConverter : JsonConverter<Texture>
{
    public override Texture? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // JSON null does not arrive here, as the serializer handles it by default; other
        // non-string tokens throw.
        var path = reader.TokenType == JsonTokenType.String
            ? reader.GetString()
            : throw new JsonException("A sprite is stored as its image path.");
        return string.IsNullOrEmpty(path) ? null : new Texture(path);
    }

    public override void Write(Utf8JsonWriter writer, Texture value, JsonSerializerOptions options) => writer.WriteStringValue(value.Path);
}
