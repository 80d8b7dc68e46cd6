namespace Carrom.Platform.UI;

/// <summary>Places an element's children during the layout pass, before they are laid out themselves.</summary>
internal interface ILayoutController
{
    void Arrange(RectTransform self);
}
