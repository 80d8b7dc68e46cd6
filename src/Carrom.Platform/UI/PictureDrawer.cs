using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>Paints a picture covering <paramref name="rect"/>, tinted by <paramref name="tint"/>.</summary>
public delegate void PictureDrawer(IPainter painter, Rect rect, Color tint);
