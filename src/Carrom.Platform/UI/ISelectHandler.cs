namespace Carrom.Platform.UI;

/// <summary>This object became the selected one: the pointer went down on it.</summary>
public interface ISelectHandler
{
    void OnSelect();
}
