using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace kolra;

/// <summary>
/// Put on a stored member that points to a data asset: the asset is stored as its resource path and read back as
/// the one shared instance loaded from that path. An asset without a path (made in code) is stored as none,
/// except during a copy, where the copy shares it.
/// </summary>
public sealed class AssetPathConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeof(DataAsset).IsAssignableFrom(typeToConvert);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(PathConverter<>).MakeGenericType(typeToConvert))!;

    private sealed class PathConverter<T> : JsonConverter<T> where T : DataAsset
    {
        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Number && SharedReferences.Active)
            {
                return (T)SharedReferences.Get(reader.GetInt32());
            }
            var path = reader.TokenType == JsonTokenType.String
                ? reader.GetString()
                : throw new JsonException("A data asset reference is stored as its resource path.");
            return string.IsNullOrEmpty(path) ? null : Addressables.LoadDataAsset(typeToConvert, path) as T;
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options)
        {
            if (SharedReferences.Active)
            {
                writer.WriteNumberValue(SharedReferences.Add(value));
            }
            else if (value.ResourcePath.Length > 0)
            {
                writer.WriteStringValue(value.ResourcePath);
            }
            else
            {
                Log.Warning($"{value} has no resource path; it is stored as none.");
                writer.WriteNullValue();
            }
        }
    }
}
