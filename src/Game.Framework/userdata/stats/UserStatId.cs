namespace kolra.userdata.stats;

/// <summary>A player stat of the user-property asset, by id; -1 names none.</summary>
public readonly record struct UserStatId(int id);
