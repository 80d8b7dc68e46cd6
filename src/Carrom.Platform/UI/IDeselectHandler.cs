namespace Carrom.Platform.UI;

/// <summary>This object stopped being the selected one: the pointer went down elsewhere, or it was cleared.</summary>
public interface IDeselectHandler
{
    void OnDeselect();
}
