namespace Engine.UI;

/// <summary>Called when the press that went down on the object was released.</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
