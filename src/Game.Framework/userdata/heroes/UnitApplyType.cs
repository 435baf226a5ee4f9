namespace kolra.userdata.heroes;

/// <summary>How a balance change was applied: one unit at a time or as a bundle.</summary>
public enum UnitApplyType
{
    Single = 0,
    Bundle = 1,
}
