namespace Carrom.Platform.UI;

/// <summary>The pointer left this control (the hover look ends).</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
