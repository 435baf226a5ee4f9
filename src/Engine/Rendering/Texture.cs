namespace Engine;

/// <summary>An image file under the Assets folder, by path (e.g. "textures/heroes/knight.png"); hosts load and cache it.</summary>
public sealed record Texture(string Path);
