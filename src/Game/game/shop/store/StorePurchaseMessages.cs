using Engine;

namespace game.shop.store;

/// <summary>
/// The store purchase messages of the world (<see cref="ShopMessages.IAPPurchaseBegan"/>,
/// <see cref="ShopMessages.IAPPurchaseCompleted"/>, <see cref="ShopMessages.IAPPurchaseFailed"/>), each delivered with
/// the purchase's outcome so that a subscriber acts only on its own purchase. Handlers run in subscription order and
/// may unsubscribe while a message is delivered.
/// </summary>
public static class StorePurchaseMessages
{
    public static void Subscribe(string message, Action<StorePurchaseOutcome> handler)
    {
        var handlers = Handlers;
        if (!handlers.TryGetValue(message, out var list))
        {
            handlers[message] = list = [];
        }
        list.Add(handler);
    }

    public static void Unsubscribe(string message, Action<StorePurchaseOutcome> handler)
    {
        if (Handlers.TryGetValue(message, out var list))
        {
            list.Remove(handler);
        }
    }

    public static void Publish(string message, StorePurchaseOutcome outcome)
    {
        if (Handlers.TryGetValue(message, out var list))
        {
            foreach (var handler in list.ToList())
            {
                handler(outcome);
            }
        }
    }

    private static Dictionary<string, List<Action<StorePurchaseOutcome>>> Handlers => World.Require().State<Subscriptions>().handlers;

    private sealed class Subscriptions
    {
        public readonly Dictionary<string, List<Action<StorePurchaseOutcome>>> handlers = new(StringComparer.Ordinal);
    }
}
