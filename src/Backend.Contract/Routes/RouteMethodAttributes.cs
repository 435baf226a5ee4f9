namespace Backend.Contract.Routes;

/// <summary>Marks a route constant as a call by GET, its arguments in the query.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class GetAttribute : Attribute;

/// <summary>Marks a route constant as a call by POST, its arguments in the form.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PostAttribute : Attribute;
