/*
 * Exercises the generator of the rewards table, which appends comma-separated rows to a text file,
 * and the command-line tool around it. Enable starts the row count, AutoCreateRewards writes a
 * batch of a hundred rows, and the Add and save calls build a single row by hand. Rows reads the
 * result back. Files go to a temporary folder, and the seed is fixed so the random amounts repeat.
 */
using Carrom.Game.Economy;
using Carrom.Platform.Services;
using Carrom.Tests.Content;

namespace Carrom.Tests.Economy;

public sealed class RewardsTableTests : IDisposable
{
    readonly TempContentRoot folder = new();

    public RewardsTableTests() => Rng.Seed(11);

    public void Dispose()
    {
        folder.Dispose();
        // The generator is shared and static, so it is reseeded from the clock for whatever runs
        // next.
        Rng.Seed(Environment.TickCount);
    }

    /// <summary>
    /// Each row ends with a newline, so splitting leaves an empty last piece, which the range
    /// drops.
    /// </summary>
    string[] Rows(CreateRewardsFile writer) => File.ReadAllText(writer.getPath()).Split('\n')[..^1];

    [Fact]
    public void A_run_appends_a_hundred_rows_numbered_from_zero_and_the_next_run_continues_from_a_hundred()
    {
        var writer = new CreateRewardsFile(folder.Root);
        writer.Enable();

        writer.AutoCreateRewards();
        // The same writer keeps counting, so the second batch covers levels 100 to 199.
        writer.AutoCreateRewards();

        var rows = Rows(writer);
        Assert.Equal(200, rows.Length);
        Assert.EndsWith("COIN_0,GEMS_10,POWERAIM_1", rows[0]);
        Assert.All(rows, row => Assert.InRange(row.Split(',').Length, 3, 4));
        // Three amounts end each row. One extra cell may come before them: another amount, or a
        // chest followed by a number.
        Assert.All(rows, row => Assert.Matches(@"^((COIN|GEMS|POWERAIM)_\d+,|CHEST_(ONE|TWO|THREE|FOUR|FIVE|SIX)_\d+,)?COIN_\d+,GEMS_\d+,POWERAIM_\d+$", row));
        var chestLevels = rows.Select((row, level) => (row, level)).Where(r => r.row.StartsWith("CHEST_"));
        // A chest cell ends with the row's own level, so the chest in row 120 must end with _120.
        Assert.All(chestLevels, r => Assert.EndsWith($"_{r.level}", r.row.Split(',')[0]));
        Assert.Equal(200, writer.totalRows);
    }

    [Fact]
    public void Enabling_keeps_a_table_already_there_and_starts_counting_again()
    {
        var writer = new CreateRewardsFile(folder.Root);
        File.WriteAllText(writer.getPath(), "OLD\n");

        // Enabling neither clears nor counts the existing row: the new row is appended after OLD
        // but is numbered 0.
        writer.Enable();
        writer.AddKey();
        writer.AddCues();
        // The cells are first gathered into a row, and only then is the row appended to the file.
        writer.saveToRowData();
        writer.saveRowToFile();

        Assert.Equal(["OLD", "KEY_0,CUE_0_0"], Rows(writer));
        Assert.Equal(Path.Combine(folder.Root, "Rewards_v1.txt"), writer.getPath());
    }

    [Theory]
    [InlineData(0, 10, 1)]
    [InlineData(10, 15, 9)]
    public void Amounts_grow_with_the_level_within_their_ranges(int level, int minGems, int minAim)
    {
        for (var i = 0; i < 200; i++)
        {
            // For level 10 the coins lie between 10000 and 10 * (74 + 1000) = 10740; at level 0
            // both bounds are 0.
            Assert.InRange(CreateRewardsFile.CalculateRewardValue(level, ITEM_TYPE.COIN), level * 1000, level * (level * 74 / 10 + 1000));
            // In whole numbers, level 10 allows up to 48 + 10 = 58 gems and 35 + 1 = 36 power
            // aims.
            Assert.InRange(CreateRewardsFile.CalculateRewardValue(level, ITEM_TYPE.GEMS), minGems, level * 24 / 5 + 10);
            Assert.InRange(CreateRewardsFile.CalculateRewardValue(level, ITEM_TYPE.POWERAIM), minAim, level * 7 / 2 + 1);
        }
        Assert.Equal(0, CreateRewardsFile.CalculateRewardValue(level, ITEM_TYPE.KEY));
    }

    [Fact]
    public void The_tool_reports_a_table_it_cannot_write_in_one_line()
    {
        // An ordinary file stands where the tool needs a folder, so creating the table inside it
        // must fail.
        var blocked = Path.Combine(folder.Root, "file");
        File.WriteAllText(blocked, "");
        var (output, errors) = (new StringWriter(), new StringWriter());

        var code = RewardsTool.Run(["table", Path.Combine(blocked, "inside")], output, errors);

        Assert.Equal(1, code);
        Assert.StartsWith("rewards: cannot write", errors.ToString());
        Assert.Single(errors.ToString().TrimEnd().Split('\n'));
    }
}
