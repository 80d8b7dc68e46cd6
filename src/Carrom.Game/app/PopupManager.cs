using Carrom.Platform.Scenes;

namespace Carrom.Game.App;

/// <summary>
/// Holds the shell's popups so any screen can open them. None of the shell's popups is built yet; each
/// one gets its reference here as it arrives.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    protected override bool Persistent => true;
}
