using Engine;

/// <summary>Draws a hero model of the interface in grey and back in its own colours.</summary>
public sealed class HeroUIController : Component
{
    private ModelTint? _tint;

    public bool IsGrayscale => _tint is { Grayscale: true };

    /// <summary>Keeps the model's own colours and draws it in grey.</summary>
    public void SetGrayscale()
    {
        _tint ??= GetComponent<ModelTint>() ?? SceneObject.AddComponent<ModelTint>();
        _tint.Grayscale = true;
    }

    /// <summary>Gives the model its kept colours back.</summary>
    public void RestoreShader()
    {
        if (_tint is not null)
        {
            _tint.Grayscale = false;
        }
    }
}
