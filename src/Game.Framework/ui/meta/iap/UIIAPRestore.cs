using Engine;
using Engine.UI;
using kolra.iap;

namespace kolra.ui.meta.iap;

/// <summary>The restore button: a press asks the purchase manager to restore the player's purchases.</summary>
public class UIIAPRestore : Component
{
    public Button? Button { get; private set; }

    protected override void Awake()
    {
        Button = GetComponent<Button>();
        if (Button is not null)
        {
            Button.Clicked += IAPManager.Ins.RestoreTransaction;
        }
    }
}
