namespace Carrom.Platform.UI;

/// <summary>The dragged pointer moved. Implementing this makes an object draggable.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
