using System.Numerics;
using Engine;
using kolra;

namespace Game.Tests.Network;

/// <summary>Templates for the room tests: any name gives a new object with a <see cref="TestUnit"/>; "missing" gives none.</summary>
internal sealed class TestTemplatePool : NetworkTemplatePool
{
    public const string Missing = "missing";

    public List<string> Destroyed { get; } = new();

    public override SceneObject? Instantiate(string templateKey, Vector3 position, Quaternion rotation)
    {
        if (templateKey == Missing)
        {
            return null;
        }
        var instance = new SceneObject(templateKey);
        instance.SetActive(false);
        instance.Transform.Position = position;
        instance.AddComponent<TestUnit>();
        return instance;
    }

    public override void Destroy(SceneObject instance)
    {
        Destroyed.Add(instance.Name);
        World.Destroy(instance);
    }
}
