using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Draws every enabled render target's camera into a GPU texture of the target's size (shapes, meshes and particles
/// on the camera's layers), then reads the picture back into the engine texture that sprites and images show. It runs
/// first, inside the virtual screen's drawing, so it puts that framebuffer back when it is done. GPU textures of
/// targets that stopped drawing are released after a while.
/// </summary>
internal sealed class RenderTargetPass : IDrawPass
{
    private const int UnusedFramesBeforeUnload = 300;

    private readonly Dictionary<RenderTexture, Entry> _targets = new();
    private readonly List<RenderTexture> _stale = new();
    private Color[] _pixels = [];
    private int _frame;

    public void Draw(DrawContext context)
    {
        _frame++;
        var targets = context.World.GetSystem<RenderTargets>()?.All;
        if (targets is { Count: > 0 })
        {
            var framebuffer = Rlgl.GetActiveFramebuffer();
            var width = Rlgl.GetFramebufferWidth();
            var height = Rlgl.GetFramebufferHeight();
            for (var i = 0; i < targets.Count; i++)
            {
                if (targets[i] is { texture: { } texture, Camera: { } camera } target)
                {
                    DrawTarget(context, target, camera, texture);
                }
            }
            Restore(framebuffer, width, height);
        }
        ReleaseUnused();
    }

    private void DrawTarget(DrawContext context, RenderTarget target, Camera camera, RenderTexture texture)
    {
        var entry = Gpu(texture);
        entry.LastDrawnFrame = _frame;
        Raylib.BeginTextureMode(entry.Target);
        Raylib.ClearBackground(texture.ClearColor.ToRaylib());
        SolidWorldMode.Begin(camera, camera.ToRaylib());
        var renderers = context.WorldRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!Physics.InMask(renderer.SceneObject.Layer, target.cullingMask))
            {
                continue;
            }
            switch (renderer)
            {
                case ShapeRenderer shape:
                    ShapeDrawer.Draw(shape);
                    break;
                case MeshRenderer mesh:
                    context.Meshes.Draw(mesh);
                    break;
                case ParticleEffect effect:
                    ParticleDrawer.Draw(effect);
                    break;
            }
        }
        SolidWorldMode.End();
        Raylib.EndTextureMode();
        ReadBack(entry.Target, texture);
    }

    /// <summary>Copies the drawn picture into the engine texture, turning the GPU's rows (bottom up) into the texture's (top down).</summary>
    private unsafe void ReadBack(RenderTexture2D gpu, RenderTexture texture)
    {
        var image = Raylib.LoadImageFromTexture(gpu.Texture);
        var colors = Raylib.LoadImageColors(image);
        try
        {
            var width = texture.Width;
            var height = texture.Height;
            if (_pixels.Length != width * height)
            {
                _pixels = new Color[width * height];
            }
            for (var y = 0; y < height; y++)
            {
                var from = (height - 1 - y) * width;
                var to = y * width;
                for (var x = 0; x < width; x++)
                {
                    var c = colors[from + x];
                    _pixels[to + x] = new Color(c.R, c.G, c.B, c.A);
                }
            }
            texture.Accept(_pixels);
        }
        finally
        {
            Raylib.UnloadImageColors(colors);
            Raylib.UnloadImage(image);
        }
    }

    private Entry Gpu(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var entry))
        {
            if (entry.Target.Texture.Width == texture.Width && entry.Target.Texture.Height == texture.Height)
            {
                return entry;
            }
            Raylib.UnloadRenderTexture(entry.Target);
        }
        entry = new Entry { Target = Raylib.LoadRenderTexture(texture.Width, texture.Height) };
        _targets[texture] = entry;
        return entry;
    }

    /// <summary>
    /// Enters the framebuffer the passes draw into again, as the texture mode of the virtual screen set it (viewport,
    /// projection and the size 3D mode takes its aspect from).
    /// </summary>
    private static void Restore(uint framebuffer, int width, int height)
    {
        var screen = new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = width, Height = height } };
        Raylib.BeginTextureMode(screen);
    }

    private void ReleaseUnused()
    {
        foreach (var (texture, entry) in _targets)
        {
            if (_frame - entry.LastDrawnFrame >= UnusedFramesBeforeUnload)
            {
                _stale.Add(texture);
            }
        }
        foreach (var texture in _stale)
        {
            Raylib.UnloadRenderTexture(_targets[texture].Target);
            _targets.Remove(texture);
        }
        _stale.Clear();
    }

    private sealed class Entry
    {
        public RenderTexture2D Target;
        public int LastDrawnFrame;
    }
}
