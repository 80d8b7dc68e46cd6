namespace Carrom.Platform.UI;

/// <summary>The pointer came over this control (the hover look starts).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
