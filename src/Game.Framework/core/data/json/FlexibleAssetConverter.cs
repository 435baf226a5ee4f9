using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace kolra.data.json;

/// <summary>Stores the direct asset of a flexible slot: data assets by path, templates by name.</summary>
public sealed class FlexibleAssetConverter : JsonConverterFactory
{
    private static readonly AssetPathConverter s_paths = new();

    public override bool CanConvert(Type typeToConvert) => s_paths.CanConvert(typeToConvert) || typeToConvert == typeof(SceneObject);

    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(SceneObject) ? options.GetConverter(typeof(SceneObject)) : s_paths.CreateConverter(typeToConvert, options);
}
