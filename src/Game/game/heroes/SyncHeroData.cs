using Engine;
using Engine.UI;
using game_service;

namespace game.heroes;

/// <summary>
/// The collection's refresh button: a press downloads the cards and the first page of token-bound materials again,
/// without waiting for them, at most once every 10 s of game time; an earlier press does nothing.
/// </summary>
public sealed class SyncHeroData : Component
{
    public const float kCooldown = 10;

    public float nextSyncTime;

    /// <summary>What a press starts; the two downloads unless replaced.</summary>
    public Func<Task> startReload = ReloadAll;

    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.Clicked += OnClick;
        }
    }

    public void OnClick()
    {
        if (nextSyncTime > Time.Now)
        {
            return;
        }
        nextSyncTime = Time.Now + kCooldown;
        _ = startReload();
    }

    private static Task ReloadAll() => Task.WhenAll(GetHeroesData.ReloadHeroes(), GameService.GetListNFTMaterial(1, 100, true));
}
