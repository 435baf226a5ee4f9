using Engine;

namespace kolra.data.json;

/// <summary>Scene-object templates are stored as their registered template name; an unknown name reads as none with a warning.</summary>
public sealed class TemplateReferenceConverter : EngineReferenceConverter<SceneObject>
{
    protected override SceneObject? Resolve(string reference, Type typeToConvert)
    {
        if (!Templates.Contains(reference))
        {
            Log.Warning($"No template named \"{reference}\" is registered; the reference stays empty.");
            return null;
        }
        return Templates.Get(reference);
    }

    protected override string ReferenceOf(SceneObject value) => value.Name;
}
