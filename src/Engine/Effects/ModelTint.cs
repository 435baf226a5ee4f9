namespace Engine;

/// <summary>
/// Greys out, tints or gives a glowing look (<see cref="ModelLook"/>) to every renderer of a model (its object and
/// everything below). The renderers' own colours (and the vertex colours of their meshes) are kept and come back when
/// all three are switched off. Renderers added to the model
/// later are taken in by <see cref="Refresh"/>.
/// </summary>
public sealed class ModelTint : Component
{
    // Parallel lists rather than maps, so that a clone's lists point at the clone's own renderers. Each renderer's own
    // colour and, for a mesh renderer, its own mesh (null for other renderers) sit at the renderer's index.
    private readonly List<Renderer> _renderers = new();
    private readonly List<Color> _colors = new();
    private readonly List<Mesh?> _meshes = new();
    private Color _tint = Color.White;
    private bool _grayscale;
    private ModelLook? _look;
    private float _rimPower;

    /// <summary>Multiplies every colour; white leaves them as they are.</summary>
    public Color Tint
    {
        get => _tint;
        set { _tint = value; Refresh(); }
    }

    public bool Grayscale
    {
        get => _grayscale;
        set { _grayscale = value; Refresh(); }
    }

    /// <summary>The look laid over the model's colours; none draws them as they are.</summary>
    public ModelLook? Look
    {
        get => _look;
        set { _look = value; Refresh(); }
    }

    /// <summary>The strength value of the look's rim glow (see <see cref="ModelLook.GlowAt"/>).</summary>
    public float RimPower
    {
        get => _rimPower;
        set { _rimPower = value; Refresh(); }
    }

    private bool Untouched => _tint == Color.White && !_grayscale && _look is null;

    /// <summary>
    /// Lays the tint, greyscale and look over every renderer of the model; with all three off it puts back the colours
    /// and meshes of the renderers taken in, and with none taken in it has nothing to do.
    /// </summary>
    public void Refresh()
    {
        if (Untouched && _renderers.Count == 0)
        {
            return;
        }
        foreach (var renderer in SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            var index = _renderers.IndexOf(renderer);
            if (index < 0)
            {
                _renderers.Add(renderer);
                _colors.Add(renderer.color);
                _meshes.Add((renderer as MeshRenderer)?.mesh);
                index = _renderers.Count - 1;
            }
            renderer.color = Apply(_colors[index]);
            if (renderer is MeshRenderer meshRenderer)
            {
                RefreshMesh(meshRenderer, _meshes[index]);
            }
        }
        if (Untouched)
        {
            _renderers.Clear();
            _colors.Clear();
            _meshes.Clear();
        }
    }

    protected internal override void OnDestroy()
    {
        _tint = Color.White;
        _grayscale = false;
        _look = null;
        Refresh();
    }

    private void RefreshMesh(MeshRenderer renderer, Mesh? original)
    {
        if (original?.Colors is null)
        {
            return;
        }
        renderer.mesh = Untouched
            ? original
            : new Mesh(original.Vertices, original.Indices, original.Colors.Select(Apply).ToArray());
    }

    private Color Apply(Color c)
    {
        if (_grayscale)
        {
            var luma = (byte)Math.Clamp(MathF.Round(0.299f * c.R + 0.587f * c.G + 0.114f * c.B), 0, 255);
            c = new Color(luma, luma, luma, c.A);
        }
        if (_look is not null)
        {
            c = Color.Lerp(c, _look.Rim.WithAlpha(c.A), ModelLook.GlowAt(_rimPower));
        }
        return new Color(Multiply(c.R, _tint.R), Multiply(c.G, _tint.G), Multiply(c.B, _tint.B), Multiply(c.A, _tint.A));
    }

    private static byte Multiply(byte a, byte b) => (byte)((a * b + 127) / 255);
}
