namespace Carrom.Game.Economy;

/// <summary>
/// The authors' reward tools from the command line: <c>table [FOLDER]</c> appends a hundred rows to the
/// rewards table, <c>decide chest LEVEL_TYPE [COUNT]</c> and <c>decide spin FREE|PAID [COUNT]</c> print
/// cards rolled by the value decider.
/// </summary>
public static class RewardsTool
{
    public const string Usage = "usage: rewards table [FOLDER] | rewards decide chest LEVEL_TYPE [COUNT] | rewards decide spin FREE|PAID [COUNT]";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        try
        {
            return args switch
            {
                ["table"] => Table(Directory.GetCurrentDirectory(), output),
                ["table", var folder] => Table(folder, output),
                ["decide", var kind, var type, .. var rest] when rest.Length <= 1 => Decide(kind, type, rest, output, errors),
                _ => Fail(errors, Usage, 2),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail(errors, $"rewards: cannot write the table: {e.Message}", 1);
        }
    }

    static int Table(string folder, TextWriter output)
    {
        var writer = new CreateRewardsFile(folder);
        writer.Enable();
        writer.AutoCreateRewards();
        output.WriteLine($"rewards: {writer.totalRows} rows appended to {writer.getPath()}");
        return 0;
    }

    static int Decide(string kind, string type, string[] rest, TextWriter output, TextWriter errors)
    {
        var count = 1;
        if (rest.Length == 1 && (!int.TryParse(rest[0], out count) || count < 1)) return Fail(errors, Usage, 2);
        // Every striker and puck set the shop sells may have parts on a chest card.
        var decider = new Decider
        {
            all_itemsDataList = [.. AssetsManager.LoadItems(AssetsManager.StrikersFile, ITEM_TYPE.STRIKER),
                .. AssetsManager.LoadItems(AssetsManager.PucksFile, ITEM_TYPE.PUCKS)],
        };
        Func<RewardItem>? roll = kind switch
        {
            "chest" when Enum.TryParse<LEVEL_TYPE>(type, true, out var level) => () => decider.CardForChest(level),
            "spin" when Enum.TryParse<SPIN_TYPE>(type, true, out var spin) => () => decider.CardForSpin(spin),
            _ => null,
        };
        if (roll is null) return Fail(errors, Usage, 2);
        for (var i = 0; i < count; i++)
        {
            var card = roll();
            output.WriteLine($"{card.itemType} {card.itemValue} item {card.itemId} bg {card.rewardBg}");
        }
        return 0;
    }

    static int Fail(TextWriter errors, string message, int code)
    {
        errors.WriteLine(message);
        return code;
    }
}
