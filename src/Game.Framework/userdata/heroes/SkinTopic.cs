namespace kolra.userdata.heroes;

/// <summary>The theme of a hero skin.</summary>
public enum SkinTopic
{
    Default = 0,
    MidAutumn = 1,
    Halloween = 2,
    Noel = 3,
    NewYear = 4,
}
