using Engine;

namespace game.units.bosses;

/// <summary>
/// Shows one emoji face of a boss out of its list; the boss's animation events ask for a face. Face i of
/// <see cref="faces"/> shows the kind i of <see cref="types"/>; the two lists are kept apart so that a copy of a template
/// shows its own face objects.
/// </summary>
public sealed class EmojiBoss : Component
{
    public List<EmojiFace> types = new();
    public List<SceneObject> faces = new();

    [NonSerialized] private SeededRandom? _random;

    /// <summary>The face of the kind shown now; none when every face is hidden.</summary>
    public EmojiFace? Shown { get; private set; }

    /// <summary>Adds a face of the kind.</summary>
    public void Add(EmojiFace type, SceneObject face)
    {
        types.Add(type);
        faces.Add(face);
    }

    /// <summary>Every face is hidden.</summary>
    public void HideAll()
    {
        foreach (var face in faces)
        {
            face.SetActive(false);
        }
        Shown = null;
    }

    /// <summary>Shows the first face of the kind; a kind without a face leaves every face hidden.</summary>
    public void Show(int emojiType)
    {
        HideAll();
        var index = IndexOf(emojiType);
        if (index < 0 || index >= faces.Count)
        {
            return;
        }
        faces[index].SetActive(true);
        Shown = types[index];
    }

    private int IndexOf(int emojiType)
    {
        for (var i = 0; i < types.Count; i++)
        {
            if ((int)types[i] == emojiType)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>Shows a face drawn uniformly from the list by the boss's own seeded source.</summary>
    public void ShowRandom()
    {
        if (types.Count > 0)
        {
            _random ??= new SeededRandom(SceneObject.InstanceId);
            Show((int)types[_random.Range(0, types.Count)]);
        }
    }
}
