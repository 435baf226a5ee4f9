using Engine;
using game.core;
using game.shop.currencies;
using game_service;
using kolra;
using kolra.userdata.currencies;

namespace game.lobby.cheats;

/// <summary>
/// A developer button that hides itself when created; a press asks the backend to add <see cref="value"/> once to the
/// player's currency of that name, when there is one and the backend keeps it, and shows the balances it answers.
/// </summary>
public sealed class CheatCurrencyBtn : Component
{
    private static readonly Dictionary<string, ItemType> s_kept = new()
    {
        [IGC.CurrencyName] = ItemType.IGC,
        [CGC.CurrencyName] = ItemType.ECGC,
        [ZEK.CurrencyName] = ItemType.EZEK,
        [Energy.CurrencyName] = ItemType.Energy,
    };

    public string currencyName = string.Empty;
    public int value = 100000;

    protected override void Awake() => SceneObject.SetActive(false);

    public void Press() => _ = Grant();

    /// <summary>The press's backend call, or a finished task when the press asks for nothing.</summary>
    public Task Grant() =>
        GlobalConfig.CheatEnabled && UserCurrency.Get(currencyName) is not null && s_kept.TryGetValue(currencyName, out var kind)
            ? GameService.GrantDevelopment(kind, value)
            : Task.CompletedTask;
}
