using System.Numerics;
using Engine.UI;
using kolra.ui.popups;

namespace Game.Tests.Framework.Ui;

/// <summary>A popup that writes its parameters and every hook into the journal it is given, under its label.</summary>
internal sealed class JournalPopup : BasePopup
{
    public const string kName = "test/journal";

    private List<string> _journal = [];
    private string _label = "";

    public static void Register() => PopupDatabase.Register(kName, root =>
    {
        UiFactory.Popup(root, new Vector2(300, 200));
        root.AddComponent<JournalPopup>();
    });

    /// <summary>Shows a popup labelled <paramref name="label"/> by the method, writing into <paramref name="journal"/>.</summary>
    public static JournalPopup Show(List<string> journal, string label, PopupShowMethod method = PopupShowMethod.QUEUE) =>
        ShowWithParamsAndMethod<JournalPopup>(kName, method, journal, label)!;

    public override void SetParams(object?[] parameters)
    {
        _journal = (List<string>)parameters[0]!;
        _label = (string)parameters[1]!;
        _journal.Add(_label + " params");
    }

    protected override void OnShow() => _journal.Add(_label + " show");

    protected override void OnShowDone() => _journal.Add(_label + " shown");

    protected override void OnWillHide() => _journal.Add(_label + " will hide");

    protected override void OnHide()
    {
        base.OnHide();
        _journal.Add(_label + " hidden");
    }
}
