/*
 * Overrides both cloud write overloads to append to Writes without calling the base, so a test can
 * read the requests in call order and nothing is sent.
 */
using Carrom.Game.Profile;

namespace Carrom.Tests.Profile;

/// <summary>Remembers every cloud write asked for, as "node/field=value".</summary>
public sealed class RecordingAuthDbManager : AuthDbManager
{
    public List<string> Writes { get; } = [];

    public override void WriteDataInUser(string node, string subNode, int value) => Writes.Add($"{node}/{subNode}={value}");

    public override void WriteDataInUser(string node, string subNode, string value) => Writes.Add($"{node}/{subNode}={value}");
}
