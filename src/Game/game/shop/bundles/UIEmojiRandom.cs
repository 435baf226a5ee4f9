using Engine;
using Engine.UI;

/// <summary>
/// An emoji face in a bundle's detail: a given emoji, or a face drawn at random (from the view's own seeded source)
/// among the emoji of a rarity, with the rarity named under it.
/// </summary>
public sealed class UIEmojiRandom : Component
{
    public Transform faceTrans = null!;
    public TextLabel? rarityText;

    private readonly Random _random = new(84);

    /// <summary>The emoji shown last, when the balance configuration has it.</summary>
    public EmojiConfig? Shown { get; private set; }

    public void ShowEmoji(int emojiId) => Show(GameConfig.Ins?.FindEmojiConfig(emojiId), emojiId);

    public void ShowRandom(RarityLevel rarity)
    {
        var candidates = GameConfig.Ins?.emojisConfig.FindAll(emoji => emoji.rarity == rarity) ?? [];
        var chosen = candidates.Count > 0 ? candidates[_random.Next(candidates.Count)] : null;
        Show(chosen, chosen?.serviceID ?? 0);
        if (rarityText is not null)
        {
            rarityText.text = rarity.ToString();
        }
    }

    private void Show(EmojiConfig? config, int emojiId)
    {
        foreach (var child in faceTrans.SceneObject.GetChildren(includeInactive: true).ToList())
        {
            World.Destroy(child);
        }
        Shown = config;
        EmojiShopFace.Draw(faceTrans, config, emojiId);
        if (rarityText is not null)
        {
            rarityText.text = config?.rarity.ToString() ?? string.Empty;
        }
    }
}
