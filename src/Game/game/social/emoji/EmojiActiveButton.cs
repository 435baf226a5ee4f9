using Engine;
using Engine.UI;
using game.core;
using kolra.ui.lists;

namespace game.social.emoji;

/// <summary>One button of the in-match emoji picker: an equipped entry's icon (hidden for an empty entry, 0); a tap raises the emoji selection while it is enabled.</summary>
public sealed class EmojiActiveButton : BaseUIData<int>
{
    public Image? emojiIcon;
    public Button? button;

    /// <summary>The catalogue record shown; none for an empty entry or an id the catalogue lacks.</summary>
    public EmojiConfig? config;

    public override void SetData(int serviceId)
    {
        config = serviceId == 0 ? null : GameConfig.Ins?.FindEmojiConfig(serviceId);
        SceneObject.SetActive(config is not null);
        if (config is not null && emojiIcon is not null)
        {
            emojiIcon.sprite = Sprite.Of(config.emojiIcon);
        }
    }

    public void SelectEmoji()
    {
        if (config is not null)
        {
            GameGlobals.RaiseEmojiSelected(config.emojiType, config.rarity);
        }
    }

    protected override void OnEnable()
    {
        if (button is not null)
        {
            button.Clicked += SelectEmoji;
        }
    }

    protected override void OnDisable()
    {
        if (button is not null)
        {
            button.Clicked -= SelectEmoji;
        }
    }
}
