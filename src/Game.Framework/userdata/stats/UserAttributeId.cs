namespace kolra.userdata.stats;

/// <summary>A player attribute of the user-property asset, by id; -1 names none.</summary>
public readonly record struct UserAttributeId(int id);
