using Engine;
using Engine.UI;
using kolra.userdata;
using kolra.userdata.stats;
using kolra.util;

namespace game.heroes.mapskins;

/// <summary>An image that shows the icon of the map skin in use, following the equipped stat while the view lives.</summary>
public sealed class UIMapSkin : Component, IScopeObserver
{
    public Image? icon;

    public void OnNotify(INotifySource source, ReadOnlySpan<string> scopes)
    {
        var equipped = UserStatIds.EquippedMapSkin.AsInt;
        if (icon is null || MapSkin.All.Find(skin => skin.MapSkinId == equipped)?.Icon is not { } texture)
        {
            return;
        }
        icon.sprite = Sprite.Of(texture);
        icon.RectTransform.sizeDelta = new System.Numerics.Vector2(texture.Width, texture.Height);
    }

    protected override void Start() => UserData.Ins.Subscribe(this, true, UserData.StatScope(UserStatIds.kEquippedMapSkin));

    protected override void OnDestroy() => LocalData.Get<UserData>()?.Unsubscribe(this);
}
