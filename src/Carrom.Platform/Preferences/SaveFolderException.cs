namespace Carrom.Platform.Preferences;

/// <summary>
/// The save folder or the store in it cannot be used. The message is one line for the player: the
/// file or folder and what is wrong with it.
/// </summary>
public sealed class SaveFolderException(string message, Exception? inner = null) : Exception(message, inner);
