namespace Carrom.Game.Profile;

/// <summary>
/// Sends single fields of the signed-in player's profile to the cloud copy. The cloud backend is not
/// connected yet, so for now a write goes nowhere; the methods are the point where it will.
/// </summary>
public class AuthDbManager
{
    /// <summary>The first manager created; it lives for the whole run.</summary>
    public static AuthDbManager? Instance { get; private set; }

    public AuthDbManager() => Instance ??= this;

    public virtual void WriteDataInUser(string node, string subNode, int value) { }

    public virtual void WriteDataInUser(string node, string subNode, string value) { }

    /// <summary>Tests start every case without a manager.</summary>
    internal static void ResetForTests() => Instance = null;
}
