namespace kolra.data;

/// <summary>What an unlock content releases.</summary>
public enum UnlockContentType
{
    None = -1,
    Item = 0,
    Feature = 1,
}
