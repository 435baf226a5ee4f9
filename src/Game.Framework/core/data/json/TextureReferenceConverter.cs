using Engine;

namespace kolra.data.json;

/// <summary>Sprites are stored as their image path; an empty path reads as none, and in-memory pictures are not stored.</summary>
public sealed class TextureReferenceConverter : EngineReferenceConverter<Texture>
{
    protected override Texture Resolve(string reference, Type typeToConvert) => new(reference);

    protected override string ReferenceOf(Texture value) => value.Path;
}
