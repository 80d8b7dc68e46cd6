namespace Carrom.Platform.UI;

/// <summary>The pointer held on this object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
