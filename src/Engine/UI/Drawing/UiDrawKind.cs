/*
 * Tells whether a draw command holds an image or text runs.
 */
namespace Engine.UI;

public enum UiDrawKind
{
    Image,
    Text,
}
