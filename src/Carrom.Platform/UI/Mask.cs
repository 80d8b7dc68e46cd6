namespace Carrom.Platform.UI;

/// <summary>Clips the element's children, for painting and for the pointer, to its rectangle.</summary>
public sealed class Mask : UIBehaviour
{
    /// <summary>Whether the element's own graphic is painted; hidden, it still shapes the clip.</summary>
    public bool showMaskGraphic = true;
}
