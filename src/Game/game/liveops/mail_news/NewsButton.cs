using Engine;
using game_service;

namespace game.liveops.mail_news;

/// <summary>The lobby's news button: shown exactly when news were read at start-up; it does not change later.</summary>
public sealed class NewsButton : Component
{
    protected override void Awake() => SceneObject.SetActive(GameService.NewsData is { Count: > 0 });
}
