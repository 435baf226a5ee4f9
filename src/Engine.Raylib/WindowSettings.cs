namespace Engine.RaylibHost;

/// <summary>How the desktop window opens: its size in window pixels (portrait like a phone by default) and its title.</summary>
public sealed record WindowSettings(int Width = 450, int Height = 800, string Title = "Hero Defence");
