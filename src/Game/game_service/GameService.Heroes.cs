namespace game_service;

/// <summary>The hero collection: the hero-experience multiplier period.</summary>
public static partial class GameService
{
    private const string HeroExpMultiplierAction = "hero/exp-multiplier";

    public static HeroExpMultiBonusData? HeroExpMultiBonus { get => State.HeroExpMultiBonus; set => State.HeroExpMultiBonus = value; }

    /// <summary>Reads the multiplier period whatever its code; a failed read keeps the last one.</summary>
    public static Task<HeroExpMultiBonusResult> GetMultipliperHeroExp() =>
        Read<HeroExpMultiBonusResult>(nameof(GetMultipliperHeroExp), HeroExpMultiplierAction,
            static answer => HeroExpMultiBonus = answer.data);
}
