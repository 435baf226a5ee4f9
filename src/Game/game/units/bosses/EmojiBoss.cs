using Engine;
using kolra;

/// <summary>Shows one emoji face of a boss out of its list; the boss's animation events ask for a face.</summary>
public sealed class EmojiBoss : Component
{
    public List<Emoji> emojis = new();

    [NonSerialized] private SeededRandom? _random;

    /// <summary>The face of the kind shown now; none when every face is hidden.</summary>
    public EmojiFace? Shown { get; private set; }

    /// <summary>Every face is hidden.</summary>
    public void HideAll()
    {
        foreach (var emoji in emojis)
        {
            emoji.face?.SetActive(false);
        }
        Shown = null;
    }

    /// <summary>Shows the first face of the kind; a kind without a face leaves every face hidden.</summary>
    public void Show(int emojiType)
    {
        HideAll();
        if (emojis.Find(emoji => (int)emoji.type == emojiType) is not { } match)
        {
            return;
        }
        match.face?.SetActive(true);
        Shown = match.type;
    }

    /// <summary>Shows a face drawn uniformly from the list by the boss's own seeded source.</summary>
    public void ShowRandom()
    {
        if (emojis.Count > 0)
        {
            _random ??= new SeededRandom(SceneObject.InstanceId);
            Show((int)emojis[_random.Range(0, emojis.Count)].type);
        }
    }

    /// <summary>A face and the object that shows it.</summary>
    public sealed class Emoji
    {
        public EmojiFace type;
        public SceneObject? face;
    }
}
