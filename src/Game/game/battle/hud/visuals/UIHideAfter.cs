using System.Numerics;
using Engine;
using Engine.UI;

namespace game.battle.hud.visuals;

/// <summary>A short UI animation: while shown its rect rises at <see cref="riseSpeed"/>; after <see cref="duration"/> seconds it hides itself and is back at its start.</summary>
public sealed class UIHideAfter : Component
{
    public float duration = 0.8f;
    public float riseSpeed = 60;

    private float _shownAt;
    private Vector2 _start;

    protected override void OnEnable()
    {
        _shownAt = Time.RealtimeSinceStartup;
        _start = GetComponent<RectTransform>()?.anchoredPosition ?? Vector2.Zero;
    }

    protected override void Update()
    {
        var rect = GetComponent<RectTransform>();
        if (Time.RealtimeSinceStartup - _shownAt >= duration)
        {
            if (rect is not null)
            {
                rect.anchoredPosition = _start;
            }
            SceneObject.SetActive(false);
            return;
        }
        if (rect is not null)
        {
            rect.anchoredPosition += new Vector2(0, riseSpeed * Time.UnscaledDeltaTime);
        }
    }
}
