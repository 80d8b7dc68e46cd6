namespace Carrom.Platform.Rendering;

/// <summary>The weights of the game's one font family.</summary>
public enum FontWeight { Regular, Medium, SemiBold, Bold }
