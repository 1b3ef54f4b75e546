/*
 * Tells whether a canvas draw item carries image or label data.
 */
namespace Engine.UI;

public enum CanvasDrawKind
{
    Image,
    Text,
}
