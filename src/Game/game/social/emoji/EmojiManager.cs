using System.Numerics;
using Engine;
using game.core;
using kolra.userdata.heroes;

namespace game.social.emoji;

/// <summary>
/// One emoji display of the match screen. Showing an emoji hides the one up, takes the object made for that type and
/// rarity before (or makes one from the catalogue's in-match template; a pair the catalogue lacks shows nothing),
/// sets its speech box to this display's side and grows it in over 0.3 s. The emoji stays up for
/// <see cref="timeClose"/> seconds of the scaled game clock (a paused match keeps it up), then disappears at once.
/// </summary>
public sealed class EmojiManager : Component
{
    public const float kGrowSeconds = 0.3f;

    /// <summary>The display belongs to the local player.</summary>
    public bool isUser;

    public float timeClose = 5f;
    public float elapsed;
    public bool showing;

    /// <summary>The emoji objects made under this display, each with the type and rarity it was made for.</summary>
    public List<EmojiConfig> shownEmojis = new();

    public void ShowEmoji(EmojiType type, RarityLevel rarity)
    {
        HideAll();
        showing = false;
        elapsed = 0;
        var shown = shownEmojis.Find(entry => entry.emojiType == type && entry.rarity == rarity)?.emojiTemplate;
        if (shown is null)
        {
            if (GameConfig.Ins?.FindEmojiTemplate(type, rarity) is not { } template)
            {
                Log.Warning($"EmojiManager: the catalogue has no emoji {type} of rarity {rarity}; nothing is shown.");
                return;
            }
            shown = World.Instantiate(template, Transform);
            shownEmojis.Add(new EmojiConfig { emojiTemplate = shown, emojiType = type, rarity = rarity });
        }
        shown.Transform.LocalScale = Vector3.Zero;
        shown.SetActive(true);
        shown.GetComponent<EmojiItemControl>()?.SetSide(isUser);
        shown.Transform.TweenScale(1f, kGrowSeconds).SetEase(Ease.OutElastic).SetTarget(shown);
        showing = true;
    }

    /// <summary>Hides every emoji object of the display.</summary>
    public void HideAll()
    {
        foreach (var entry in shownEmojis)
        {
            entry.emojiTemplate?.SetActive(false);
        }
    }

    protected override void Update()
    {
        if (!showing)
        {
            return;
        }
        elapsed += Time.DeltaTime;
        if (elapsed >= timeClose)
        {
            showing = false;
            elapsed = 0;
            HideAll();
        }
    }
}
