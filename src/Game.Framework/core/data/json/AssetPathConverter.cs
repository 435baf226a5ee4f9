using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

namespace kolra.data.json;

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

    private sealed class PathConverter<T> : EngineReferenceConverter<T> where T : DataAsset
    {
        protected override T? Resolve(string reference, Type typeToConvert) => Addressables.LoadDataAsset(typeToConvert, reference) as T;

        protected override string ReferenceOf(T value) => value.ResourcePath;
    }
}
