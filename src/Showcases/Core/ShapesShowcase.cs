using System.Collections;
using System.Numerics;
using Engine;

namespace Showcases.Core;

/// <summary>Every primitive shape, a vertex-coloured mesh and world labels under one camera; the cube spins.</summary>
public sealed class ShapesShowcase : Showcase
{
    private const float SpinDegreesPerSecond = 90;

    private ShapeRenderer? _cube;
    private float _turnedDegrees;

    public override string Name => "engine/shapes";

    public override string Description => "Every primitive shape, a coloured mesh and world labels under one camera; the cube spins.";

    public override void Build(Scene scene)
    {
        _turnedDegrees = 0;
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 6, 12.5f);
        camera.Transform.LookAt(new Vector3(0, 0, 0));

        var ground = AddShape("Ground", ShapeKind.Plane, new Vector3(0, -0.8f, 0), new Color(54, 63, 82));
        ground.size = new Vector3(9, 1, 12);

        _cube = AddShape("Cube", ShapeKind.Cube, new Vector3(-2.6f, 0, -3.5f), Color.Orange);
        AddShape("Sphere", ShapeKind.Sphere, new Vector3(0, 0, -3.5f), Color.Blue);
        AddShape("Cylinder", ShapeKind.Cylinder, new Vector3(2.6f, 0, -3.5f), Color.Green);
        AddShape("Cone", ShapeKind.Cone, new Vector3(-2.6f, 0, 0), Color.Yellow);
        AddShape("Capsule", ShapeKind.Capsule, new Vector3(0, 0, 0), Color.Red).size = new Vector3(0.8f, 1.6f, 0.8f);
        AddShape("Wire cube", ShapeKind.Cube, new Vector3(2.6f, 0, 0), Color.White).wireframe = true;
        AddPyramid(new Vector3(0, -0.8f, 3.5f));

        AddTitle("Shapes", 140, 64);

        Step("spin the cube", () => _cube.StartRoutine(Spin(_cube.Transform)));
        WaitUntil("the cube has turned a quarter", () => _turnedDegrees >= 90, maxFrames: 240);
        Assert("six shapes, the ground and the mesh are drawn", () => World.Current!.Rendering.Renderers.Count(r => r is ShapeRenderer or MeshRenderer) == 8);
    }

    private IEnumerator Spin(Transform transform)
    {
        while (true)
        {
            _turnedDegrees += SpinDegreesPerSecond * Time.DeltaTime;
            transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(_turnedDegrees * MathF.PI / 180, 0.35f, 0);
            yield return null;
        }
    }

    private static ShapeRenderer AddShape(string name, ShapeKind kind, Vector3 position, Color color)
    {
        var shape = new SceneObject(name).AddComponent<ShapeRenderer>();
        shape.shape = kind;
        shape.color = color;
        shape.Transform.Position = position;
        if (kind != ShapeKind.Plane)
        {
            var label = shape.SceneObject.AddChild(name + " label").AddComponent<TextRenderer>();
            label.text = name;
            label.fontSize = 26;
            label.Transform.LocalPosition = new Vector3(0, -1.1f, 0);
        }
        return shape;
    }

    private static void AddPyramid(Vector3 position)
    {
        Vector3[] vertices = [new(-0.7f, 0, -0.7f), new(0.7f, 0, -0.7f), new(0.7f, 0, 0.7f), new(-0.7f, 0, 0.7f), new(0, 1.2f, 0)];
        int[] indices = [0, 2, 1, 0, 3, 2, 0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4];
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.Yellow, Color.White];
        var renderer = new SceneObject("Pyramid").AddComponent<MeshRenderer>();
        renderer.mesh = new Mesh(vertices, indices, colors);
        renderer.Transform.Position = position;
    }
}
