using kolra.meta.quests;
using kolra.userdata.currencies;
using kolra.userdata.stats;

namespace kolra.data.definitions;

/// <summary>
/// The game-wide definitions: lockable features, currencies and their exchange rates, the actions quests count,
/// enum definitions, locations, game events and category names. Look-ups return the first match in stored order.
/// Empty lists of features, currencies and actions are seeded with the built-in entries after each load.
/// </summary>
public class GameDefinitionAsset : SingletonScriptObject<GameDefinitionAsset>
{
    public const string kBuiltInHardCurrency = "Gem";
    public const string kBuiltInSoftCurrency = "Gold";

    public List<FeatureConfig> features = new();
    public List<CurrencyDefinition> currencies = new();
    public List<CurrencyExchange> currencyExchanges = new();
    public List<ActionDefinition> actions = new();
    public List<EnumDefinition> enums = new();
    public List<LocationDefinition> locations = new();
    public List<GameEvent> events = new();
    public List<string> categories = new();

    public CurrencyDefinition? FindCurrency(int id) => currencies.Find(currency => currency.id == id);

    public CurrencyDefinition? FindCurrencyByName(string name) => currencies.Find(currency => currency.name == name);

    public List<CurrencyDefinition> FindCurrenciesByType(CurrencyType type) => currencies.FindAll(currency => currency.type == type);

    public ActionDefinition? FindAction(int id) => actions.Find(action => action.id == id);

    public EnumDefinition? FindEnum(int id) => enums.Find(definition => definition.id == id);

    public FeatureConfig? FindFeature(int featureId) => features.Find(feature => feature.id == featureId);

    public FeatureConfig? FindFeature(string featureName) => features.Find(feature => feature.name == featureName);

    public GameEvent? FindGameEvent(int id) => events.Find(gameEvent => gameEvent.id == id);

    /// <summary>
    /// What <paramref name="valueGet"/> units of the destination currency cost in the source currency, by the first
    /// matching exchange, rounded up; the value unchanged when no exchange matches or the exchange has no destination
    /// value.
    /// </summary>
    public double GetExchangeValue(int srcCurrency, int destCurrency, double valueGet)
    {
        var exchange = currencyExchanges.Find(rate => rate.srcCurrency == srcCurrency && rate.destCurrency == destCurrency);
        if (exchange is null || exchange.destValue == 0)
        {
            return valueGet;
        }
        var source = (float)(exchange.srcValue * valueGet);
        return Math.Ceiling(source / exchange.destValue);
    }

    private void Init()
    {
        if (features.Count == 0)
        {
            features = [FeatureConfig.OnlineReward, FeatureConfig.Achievement, FeatureConfig.Arena, FeatureConfig.Gatcha];
        }
        if (currencies.Count == 0)
        {
            currencies.Add(new CurrencyDefinition(kBuiltInHardCurrency) { type = CurrencyType.Hard, numericType = NumericType.Number });
            currencies.Add(new CurrencyDefinition(kBuiltInSoftCurrency) { type = CurrencyType.Soft, numericType = NumericType.Number });
        }
        if (actions.Count == 0)
        {
            actions.Add(BuiltInAction(nameof(ActionDefinition.LoginDay), ActionDefinition.LoginDay, ActionParamType.None));
            actions.Add(BuiltInAction(nameof(ActionDefinition.UseCurrency), ActionDefinition.UseCurrency, ActionParamType.Currency));
            actions.Add(BuiltInAction(nameof(ActionDefinition.OpenChest), ActionDefinition.OpenChest, ActionParamType.Chest));
            actions.Add(BuiltInAction(nameof(ActionDefinition.CompleteQuestInGroup), ActionDefinition.CompleteQuestInGroup, ActionParamType.QuestGroup));
        }
    }

    private static ActionDefinition BuiltInAction(string name, int id, ActionParamType firstParam)
    {
        var action = new ActionDefinition(name) { id = id, deletable = false };
        action.paramTypes[0] = firstParam;
        return action;
    }
}
