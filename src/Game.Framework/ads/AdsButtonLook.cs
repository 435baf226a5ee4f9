using Engine;
using Engine.UI;

namespace kolra.ads;

/// <summary>What the ad buttons share: the ready or not-available node and the click follow the availability of their format.</summary>
internal static class AdsButtonLook
{
    public static void ShowAvailability(bool available, Button? button, SceneObject? readyNode, SceneObject? notAvailableNode)
    {
        readyNode?.SetActive(available);
        notAvailableNode?.SetActive(!available);
        if (button is not null)
        {
            button.interactable = available;
        }
    }
}
