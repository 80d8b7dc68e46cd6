namespace Carrom.Platform.Cloud;

/// <summary>
/// What one read of the cloud tree found. A value is a map (<c>IReadOnlyDictionary&lt;string, object?&gt;</c>),
/// a list, or a leaf given as its text: numbers as written ("12", "9.7"), strings without quotes.
/// </summary>
public sealed record CloudRead(CloudReadStatus Status, bool Exists, object? Value)
{
    public static CloudRead Faulted { get; } = new(CloudReadStatus.Faulted, false, null);
    public static CloudRead Missing { get; } = new(CloudReadStatus.Completed, false, null);

    public static CloudRead Found(object? value) => new(CloudReadStatus.Completed, true, value);
}
