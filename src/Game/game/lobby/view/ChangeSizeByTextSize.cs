using System.Numerics;
using Engine;
using Engine.UI;

namespace game.lobby.view;

/// <summary>A box that stays <see cref="kMargin"/> units taller than the text it follows, every frame; its width stays.</summary>
public sealed class ChangeSizeByTextSize : Component
{
    public const float kMargin = 10;

    /// <summary>The followed text's rectangle.</summary>
    public RectTransform? text;

    protected override void Update()
    {
        if (text is not null && GetComponent<RectTransform>() is { } own)
        {
            own.sizeDelta = new Vector2(own.sizeDelta.X, text.rect.Height + kMargin);
        }
    }
}
