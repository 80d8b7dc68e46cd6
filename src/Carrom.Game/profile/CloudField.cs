namespace Carrom.Game.Profile;

/// <summary>
/// One field of the player's cloud node: where it lives, how to read the local value that mirrors it, and
/// how to restore it from the cloud's text (null for the fields that are sent but never restored). A
/// restore returns false when the text is not a value of the field's kind.
/// </summary>
public sealed record CloudField(string node, string field, Func<object> local, Func<string, bool>? restore);
