using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using game.effects.spells;
using game.heroes.cards;
using game.heroes.gear;
using game.heroes.mapskins;
using kolra.iap;
using kolra.userdata.items;

namespace game.core;

/// <summary>
/// What the game registers with the framework below it when its module loads, before any of its code runs: the
/// classes of its inventory items, under the names saves store them by, and the developer payload of store purchases.
/// </summary>
internal static class GameModuleRegistrations
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The framework must know the game's item classes before any save is read, whichever game type is used first.")]
    internal static void Register()
    {
        ItemClasses.Register<Hero>(nameof(Hero));
        ItemClasses.Register<Rune>(nameof(Rune));
        ItemClasses.Register<Equipment>(nameof(Equipment));
        ItemClasses.Register<MapSkin>(nameof(MapSkin));
        ItemClasses.Register<SpellCard>(nameof(SpellCard));
        IAPManager.DeveloperPayload = PurchasePayload.Write;
    }
}
