using Engine;
using game.core;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>A reward cell that shows one emoji, or a face standing for a random emoji of a rarity with that rarity's label.</summary>
public sealed class UIEmojiRandom : Component
{
    public SceneObject? normalEmoji;
    public SceneObject? randomEmoji;
    public RarityController? rarityController;

    public void ShowRandom(RarityLevel rarity)
    {
        randomEmoji?.SetActive(true);
        normalEmoji?.SetActive(false);
        rarityController?.ShowRarity(rarity);
    }

    /// <summary>Shows the catalogue emoji of the record's id; an id the catalogue lacks shows an empty cell.</summary>
    public void ShowEmoji(EmojiJson emoji)
    {
        randomEmoji?.SetActive(false);
        normalEmoji?.SetActive(true);
        if (normalEmoji is not null && GameConfig.Ins?.FindEmojiConfig(emoji.emojiID)?.emojiUITemplate is { } template)
        {
            var shown = World.Instantiate(template, normalEmoji.Transform).GetComponent<EmojiInventoryItem>();
            if (shown is not null)
            {
                (shown.serviceID, shown.isShowroom) = (emoji.emojiID, true);
                shown.UpdateUIEmoji();
            }
        }
    }
}
