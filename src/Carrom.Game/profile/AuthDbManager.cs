using Carrom.Platform.Scenes;

namespace Carrom.Game.Profile;

/// <summary>
/// Sends single fields of the signed-in player's profile to the cloud copy. The cloud backend is not
/// connected yet, so for now a write goes nowhere; the methods are the point where it will.
/// </summary>
public class AuthDbManager : Singleton<AuthDbManager>
{
    protected override bool Persistent => true;

    public virtual void WriteDataInUser(string node, string subNode, int value) { }

    public virtual void WriteDataInUser(string node, string subNode, string value) { }
}
