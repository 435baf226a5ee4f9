namespace kolra.userdata.heroes;

/// <summary>The effect a skin's interface model carries.</summary>
public enum HeroUIEffectKind
{
    None = 0,
    DartHalloween = 1,
    ThanatosHalloween = 2,
    AnubHalloween = 3,
    Anub = 4,
    SenaMidAutumn = 5,
    AnakinHalloween = 6,
}
