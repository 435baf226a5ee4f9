/*
 * Builds a small scene object tree for tests: a root holding StandInModel, a model child, and
 * under that one box renderer each for body and gear. Only the body takes the given tint.
 */
using System.Numerics;

namespace Engine.Tests.Models;

/// <summary>A small two-part stand-in model (tinted box body, white box gear) built with the engine's mesh builder.</summary>
internal static class TestModel
{
    /// <summary>
    /// Built on first use and then shared by all the parts, so a change to this mesh would show in
    /// every model.
    /// </summary>
    private static readonly Lazy<Mesh> s_box = new(() => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build());

    public static SceneObject Make(string name, Color tint, Transform? parent = null)
    {
        var root = parent is null ? new SceneObject(name) : parent.SceneObject.AddChild(name);
        var model = root.AddChild("model");
        var parts = root.AddComponent<StandInModel>();
        parts.visual = model.Transform;
        parts.body = Part(model, "body", tint);
        parts.gear = Part(model, "gear", Color.White);
        return root;
    }

    private static MeshRenderer Part(SceneObject model, string name, Color color)
    {
        var renderer = model.AddChild(name).AddComponent<MeshRenderer>();
        renderer.mesh = s_box.Value;
        renderer.color = color;
        return renderer;
    }
}
