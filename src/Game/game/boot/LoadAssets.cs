using game.core;
using game.effects.spells;
using game.heroes.mapskins;
using game.lobby.campaign;
using game.playerdata;
using kolra.boot;

namespace game.boot;

/// <summary>
/// The boot step that loads what matches need, each load awaited before the next: the match economy (kept as
/// <see cref="GameConfig.GamePlayConfig"/>), the configurations of the heroes in the player's decks and of the spell
/// cards, the board configurations of the map skins (loaded side by side) and the campaign configuration. Then it
/// completes.
/// </summary>
public sealed class LoadAssets : BootStep
{
    private const string kDisplayName = "Load assets";

    public override void OnStep() => RunAsync(Load);

    public override string ToString() => kDisplayName;

    private async Task Load()
    {
        var config = GameConfig.Ins ?? throw new InvalidOperationException("The game configuration is missing.");
        var reference = config.gamePlayConfig ?? throw new InvalidOperationException("The game configuration names no match economy.");
        config.GamePlayConfig = await reference.GetOrLoadAsync<GamePlayConfig>()
            ?? throw new InvalidOperationException($"The match economy \"{reference.assetReference.key}\" could not be loaded.");
        foreach (var hero in UserSaveData.Ins.UniqueHeroInDecks.Where(static hero => hero.Config is null))
        {
            await hero.Detail.LoadConfig();
        }
        await SpellCardCatalog.LoadConfigsAsync();
        await Task.WhenAll(MapSkinDetail.All.Select(static skin => skin.LoadConfigAsync()));
        _ = GameCampaignConfig.Ins ?? throw new InvalidOperationException("The campaign configuration is missing.");
        Complete();
    }
}
