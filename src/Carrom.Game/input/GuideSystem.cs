using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>
/// The aim guide. The bodies read the first two legs of its prediction: the striker flies at the first
/// contact point, and the first puck hit is pushed toward its own next contact.
/// </summary>
public sealed class GuideSystem : Singleton<GuideSystem>
{
    public SceneObject? hitObject1, hitObject2;
    public Vector3 hitPoint1, hitPoint2;
}
