using Engine;
using Engine.UI;
using game.heroes.cards;
using game.heroes.skins;
using game.playerdata;

namespace Game.Tests.Skins;

/// <summary>
/// The card detail's skins tab on its own, built as the detail builds it, for a card of the named hero whose
/// configuration is loaded; the previews it asks for are recorded.
/// </summary>
internal sealed class SkinsTabFixture
{
    public SkinsTabFixture(HeadlessHost host, string heroName)
    {
        Host = host;
        var page = UiFactory.Element(UiFactory.Canvas("Skins"), "Skins page").Fill();
        Tab = SkinsTabLook.Build(page, UiLook.Default).Tab;
        Card = Heroes.CardDetailFixture.Card(heroName);
        var load = Card.Detail.LoadConfig();
        host.RunUntil(() => load.IsCompleted, 120);
        host.Step();
    }

    public HeadlessHost Host { get; }

    public SkinsTab Tab { get; }

    public Hero Card { get; }

    public List<int> Previews { get; } = [];

    public SkinSaveData Save => UserSaveData.Ins.GetSkinSave(Card.GetServerId);

    /// <summary>Sets the hero and shows the skins, then runs until the equipped skin's page is focused.</summary>
    public void Show()
    {
        Tab.SetHero(Card, skin => Previews.Add(skin.idSkin));
        Tab.ShowSkins();
        Host.RunUntil(() => Tab.tabSkinShowed && Tab.CurrTabItem is not null && Previews.Count > 0, 120, "the skins are shown");
    }

    public SkinItem Item(int skinId) => Tab.ShownItems.Single(item => item.SkinID == skinId);

    /// <summary>Which of buy, equip and the equipped mark the skin's page shows.</summary>
    public (bool Buy, bool Equip, bool Equipped) Face(int skinId)
    {
        var item = Item(skinId);
        return (item.buyBtn!.ActiveSelf, item.equipBtn!.ActiveSelf, item.equipedObj!.ActiveSelf);
    }
}
