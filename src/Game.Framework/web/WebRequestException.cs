namespace kolra.web;

/// <summary>A request of the plain REST client that got no answer or an error status.</summary>
public sealed class WebRequestException(string message) : Exception(message);
