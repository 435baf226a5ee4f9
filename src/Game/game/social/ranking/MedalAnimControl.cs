using Engine;

namespace game.social.ranking;

/// <summary>
/// Drives a medal's animator: the medal index parameter and the show, up, down and reset triggers. Setting a trigger
/// property to true fires it once; setting it to false does nothing.
/// </summary>
public sealed class MedalAnimControl : Component
{
    public const string kResetParameter = "Reset";
    public const string kMedalParameter = "Medal";
    public const string kShowParameter = "Show";
    public const string kUpParameter = "Up";
    public const string kDownParameter = "Down";

    public Animator? anim;
    public List<SceneObject> childObj = new();

    private int _resetId;
    private int _medalId;
    private int _showId;
    private int _upId;
    private int _downId;

    public int MedalIndex
    {
        set => anim?.SetInteger(_medalId, value);
    }

    public bool Show
    {
        set => Fire(_showId, value);
    }

    public bool Up
    {
        set => Fire(_upId, value);
    }

    public bool Down
    {
        set => Fire(_downId, value);
    }

    public bool Reset
    {
        set => Fire(_resetId, value);
    }

    /// <summary>Sets the medal, fires show and activates every object shown with the medal.</summary>
    public void ShowCurrentMedal(int medal)
    {
        MedalIndex = medal;
        Show = true;
        foreach (var child in childObj)
        {
            child.SetActive(true);
        }
    }

    protected override void Awake()
    {
        _resetId = Animator.StringToHash(kResetParameter);
        _medalId = Animator.StringToHash(kMedalParameter);
        _showId = Animator.StringToHash(kShowParameter);
        _upId = Animator.StringToHash(kUpParameter);
        _downId = Animator.StringToHash(kDownParameter);
    }

    private void Fire(int id, bool value)
    {
        if (value)
        {
            anim?.SetTrigger(id);
        }
    }
}
