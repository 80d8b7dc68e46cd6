using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Profile.Screens;

/// <summary>The top of the profile panel: the avatar, the name, and the sign-in parts a desktop keeps hidden.</summary>
public sealed class ProfileHeader : Behaviour
{
    public SceneObject loginContainer = null!, userIdContainer = null!;
    public Image profileImage = null!;
    public Label txt_Name = null!, uid = null!;
}
