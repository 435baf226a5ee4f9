using game.core;
using game.effects.spells;
using game.heroes.mapskins;
using game.lobby.campaign;
using game.playerdata;
using kolra.boot;

namespace game.boot;

/// <summary>
/// The boot step that loads what matches need, all loads started together: the match economy (kept as
/// <see cref="GameConfig.GamePlayConfig"/> once it is loaded), the configurations of the heroes in the player's decks
/// (each hero definition once), of the spell cards and the board configurations of the map skins. When all of them
/// are loaded and the campaign configuration is there, it completes; a failed load fails the step.
/// </summary>
public sealed class LoadAssets : BootStep
{
    private const string kDisplayName = "Load assets";

    public override void OnStep() => RunAsync(Load);

    public override string ToString() => kDisplayName;

    private async Task Load()
    {
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game configuration is missing.");
        var heroes = UserSaveData.Ins.UniqueHeroInDecks.Where(static hero => hero.Config is null)
            .Select(static hero => hero.Detail).DistinctBy(static detail => detail.id);
        await Task.WhenAll(
        [
            LoadEconomy(config),
            .. heroes.Select(static detail => detail.LoadConfig()),
            SpellCardCatalog.LoadConfigsAsync(),
            .. MapSkinDetail.All.Select(static skin => skin.LoadConfigAsync()),
        ]);
        _ = GameCampaignConfig.Ins ?? throw new InvalidOperationException("The campaign configuration is missing.");
        Complete();
    }

    private static async Task LoadEconomy(GameConfig config)
    {
        var reference = config.gamePlayConfig ?? throw new InvalidOperationException("The game configuration names no match economy.");
        config.GamePlayConfig = await reference.GetOrLoadAsync<GamePlayConfig>()
            ?? throw new InvalidOperationException($"The match economy \"{reference.assetReference.key}\" could not be loaded.");
    }
}
