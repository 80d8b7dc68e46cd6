using Carrom.Platform.Rendering;

namespace Carrom.Platform.UI;

/// <summary>A piece of label text in one colour; no colour means the label's own.</summary>
internal readonly record struct TextSpan(string text, Color? color);
