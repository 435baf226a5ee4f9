namespace kolra;

/// <summary>A lockable feature of the game definitions, by id.</summary>
public readonly record struct FeatureId(int id);
