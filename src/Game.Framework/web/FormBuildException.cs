namespace kolra.web;

/// <summary>A request body that cannot be built from the pairs given; nothing is sent.</summary>
public sealed class FormBuildException(string message, Exception? inner = null) : Exception(message, inner);
