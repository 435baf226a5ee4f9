using System.Numerics;
using Engine;
using Engine.UI;
using kolra;

/// <summary>The medal change popup in the default look: the title over the previous medal, an arrow mark and the new medal, and an OK button.</summary>
public static class RankUpdatePopupLook
{
    private const float kMedalSize = 110;

    public static void Register() => PopupDatabase.Register(RankUpdatePopup.kPopupName, Build);

    private static void Build(SceneObject root)
    {
        var look = UiLook.Default;
        var size = UiFactory.DialogSize + new Vector2(0, 80);
        var (_, panel) = UiFactory.Popup(root, size, look);
        var view = root.AddComponent<RankUpdatePopup>();
        var title = UiFactory.Label(panel, Localization.Get(RankUpdatePopup.kTitleTerm).ToUpperInvariant(), 42, look.Header, name: "Title");
        title.bold = true;
        title.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(size.X - 40, 60));
        view.oldMedal = UIRankMedalLook.Build<UIRankMedal>(panel, new Vector2(0.5f, 1), new Vector2(-150, -180), kMedalSize);
        view.newMedal = UIRankMedalLook.Build<UIRankMedal>(panel, new Vector2(0.5f, 1), new Vector2(150, -180), kMedalSize);
        var arrow = UiFactory.Label(panel, ">", 64, look.Header, name: "Arrow");
        arrow.RectTransform.At(new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(100, 80));
        var ok = UiFactory.Button(panel, "OK", ScriptLocalization.TXT_OK, look.Button, look);
        ok.GetComponent<RectTransform>()!.At(new Vector2(0.5f, 0), new Vector2(0, 26), new Vector2(220, 80));
        ok.SceneObject.AddComponent<PopupCloseButton>();
        view.oldMedal.SceneObject.SetActive(true);
        view.newMedal.SceneObject.SetActive(true);
    }
}
