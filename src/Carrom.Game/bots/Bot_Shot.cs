using System.Numerics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Bots;

/// <summary>One tested shot the search kept: where to put the striker, where to aim, and what it hits first.</summary>
public sealed class Bot_Shot
{
    public Vector3 direction;
    public Vector3 position;
    public Vector3 eularAngles;
    /// <summary>From the striker's spot to the target puck's centre; it becomes the shot's power.</summary>
    public float distance;
    public bool isDirectHit;
    public bool isHardShot;
    public bool isReboundShot;
    /// <summary>The puck hit first; null when the shot hits no puck.</summary>
    public SceneObject? targetObj;
}
