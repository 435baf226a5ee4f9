using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Engine;

namespace kolra.data.json;

/// <summary>Teaches the engine's data reader the stored forms of sprites and templates before any data is read.</summary>
internal static class DataConverters
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The game's data forms must be known before its first asset loads.")]
    internal static void Register()
    {
        Resources.AddConverter(new TextureReferenceConverter());
        Resources.AddConverter(new TemplateReferenceConverter());
    }
}
