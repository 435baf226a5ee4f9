namespace LocalServices.Wire;

/// <summary>Cleans texts that players choose before a service stores them.</summary>
public static class ServiceText
{
    /// <summary>The text without its control characters.</summary>
    public static string WithoutControls(string text) => string.Concat(text.Where(character => !char.IsControl(character)));
}
