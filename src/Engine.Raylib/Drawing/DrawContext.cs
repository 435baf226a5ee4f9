using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// What the draw passes of one frame share: the world, its main camera, the live renderers split into world and screen
/// space and each sorted by sorting order (stable, so equal orders keep their enable order), and the resource caches.
/// </summary>
public sealed class DrawContext
{
    private readonly List<Renderer> _worldRenderers = new();
    private readonly List<Renderer> _screenRenderers = new();

    internal DrawContext(FontCache fonts, TextureCache textures, MeshCache meshes)
    {
        Fonts = fonts;
        Textures = textures;
        Meshes = meshes;
    }

    public World World { get; private set; } = null!;

    /// <summary>The virtual screen size the passes draw into.</summary>
    public int Width => Screen.Width;

    public int Height => Screen.Height;

    public Camera? Camera { get; private set; }

    /// <summary>The main camera as Raylib sees it (only meaningful while <see cref="Camera"/> is set).</summary>
    public Camera3D RaylibCamera { get; private set; }

    /// <summary>Renderers drawn in the world (shapes, meshes, sprites, world labels), lowest sorting order first.</summary>
    public IReadOnlyList<Renderer> WorldRenderers => _worldRenderers;

    /// <summary>Renderers drawn on the virtual screen over the world, lowest sorting order first.</summary>
    public IReadOnlyList<Renderer> ScreenRenderers => _screenRenderers;

    public FontCache Fonts { get; }

    public TextureCache Textures { get; }

    public MeshCache Meshes { get; }

    internal void Prepare(World world)
    {
        World = world;
        Camera = world.Rendering.MainCamera;
        if (Camera is not null)
        {
            RaylibCamera = Camera.ToRaylib();
        }
        _worldRenderers.Clear();
        _screenRenderers.Clear();
        var renderers = world.Rendering.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            (renderer is ScreenText ? _screenRenderers : _worldRenderers).Add(renderer);
        }
        SortBySortingOrder(_worldRenderers);
        SortBySortingOrder(_screenRenderers);
    }

    /// <summary>
    /// The virtual screen point of a world position seen by the main camera; false when there is no camera or the
    /// position is not in front of it.
    /// </summary>
    public bool TryProject(Vector3 position, out Vector2 screenPoint)
    {
        screenPoint = default;
        if (Camera is null)
        {
            return false;
        }
        var camera = Camera.Transform;
        if (Vector3.Dot(position - camera.Position, camera.Forward) <= Camera.nearClip)
        {
            return false;
        }
        screenPoint = Raylib.GetWorldToScreenEx(position, RaylibCamera, Width, Height);
        return true;
    }

    /// <summary>Insertion sort: stable, allocation free, and linear for the mostly sorted lists frames produce.</summary>
    private static void SortBySortingOrder(List<Renderer> renderers)
    {
        for (var i = 1; i < renderers.Count; i++)
        {
            var item = renderers[i];
            var j = i - 1;
            while (j >= 0 && renderers[j].sortingOrder > item.sortingOrder)
            {
                renderers[j + 1] = renderers[j];
                j--;
            }
            renderers[j + 1] = item;
        }
    }
}
