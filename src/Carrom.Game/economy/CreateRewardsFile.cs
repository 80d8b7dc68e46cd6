using System.Globalization;
using Carrom.Platform.Services;

namespace Carrom.Game.Economy;

/// <summary>
/// The authors' rewards-table writer: rows of coin, gem, power-aim and chest fields for each level,
/// appended to a text table. Run from the command line; nothing in the game reads the table.
/// </summary>
public sealed class CreateRewardsFile(string folder)
{
    public const int RowsPerRun = 100;

    public string FILE_NAME_TO_SAVE = "Rewards_v1.txt";
    public readonly List<string> rowData = [];
    public readonly List<string> tempRewardSetList = [];
    /// <summary>Rows made since the last reset; also the level of the next row.</summary>
    public int totalRows;

    public string getPath() => Path.Combine(folder, FILE_NAME_TO_SAVE);

    /// <summary>Makes sure the table exists and starts counting rows from 0.</summary>
    public void Enable()
    {
        Directory.CreateDirectory(folder);
        using (File.Open(getPath(), FileMode.OpenOrCreate, FileAccess.ReadWrite)) { }
        updateLevels();
    }

    public void updateLevels() => totalRows = 0;

    public void AutoCreateRewards()
    {
        for (var row = 0; row < RowsPerRun; row++)
        {
            AddBonus();
            AddCoin();
            AddGems();
            AddPowerAim();
            saveToRowData();
            saveRowToFile();
        }
    }

    /// <summary>Half the rows open with a chest; of the rest, some open with an extra coin, gem or power-aim field.</summary>
    void AddBonus()
    {
        if (Rng.Range(0, 100) >= 50)
        {
            AddChest((CHEST_TYPE)Rng.Range(0, 6));
            return;
        }
        var a = Rng.Range(0, 100);
        if (a <= 39) AddCoin();
        else if (a is >= 46 and <= 64) AddGems();
        else if (a is >= 79 and <= 87) AddPowerAim();
    }

    public void saveToRowData()
    {
        if (tempRewardSetList.Count > 0) rowData.Add(string.Join(",", tempRewardSetList));
    }

    public void saveRowToFile()
    {
        totalRows += 1;
        Save();
        clearLists();
    }

    /// <summary>Appends the finished rows; a table that cannot be written is an error the tool reports.</summary>
    public void Save()
    {
        using var writer = new StreamWriter(getPath(), append: true) { NewLine = "\n" };
        foreach (var row in rowData) writer.WriteLine(row);
    }

    public void clearLists()
    {
        rowData.Clear();
        tempRewardSetList.Clear();
    }

    public void AddCoin() => AddValue(ITEM_TYPE.COIN);
    public void AddGems() => AddValue(ITEM_TYPE.GEMS);
    public void AddPowerAim() => AddValue(ITEM_TYPE.POWERAIM);

    void AddValue(ITEM_TYPE type) =>
        tempRewardSetList.Add($"{type}_{CalculateRewardValue(totalRows, type).ToString(CultureInfo.InvariantCulture)}");

    public void AddChest(CHEST_TYPE type) =>
        tempRewardSetList.Add($"{ITEM_TYPE.CHEST}_{type}_{totalRows.ToString(CultureInfo.InvariantCulture)}");

    public void AddCues() => tempRewardSetList.Add($"{ITEM_TYPE.CUE}_{CalculateCueIndex(totalRows)}_{CalculatePuckIndex(totalRows)}");

    public void AddKey() => tempRewardSetList.Add($"{ITEM_TYPE.KEY}_0");

    public static int CalculateRewardValue(int level, ITEM_TYPE rewardType)
    {
        switch (rewardType)
        {
            case ITEM_TYPE.COIN:
            {
                int a = Rng.Range(25, 75), b = Rng.Range(10, 25);
                return level * (Math.Abs(level * a / b) + 1000);
            }
            case ITEM_TYPE.GEMS:
            {
                int a = Rng.Range(10, 25), b = Rng.Range(5, 20);
                return Math.Abs(level * a / b) + 10;
            }
            case ITEM_TYPE.POWERAIM:
            {
                var a = Rng.Range(4, 8);
                var b = Rng.Range(2, 6);
                return Math.Abs(level * a) / b + 1;
            }
            default:
                return 0;
        }
    }

    public static int CalculateCueIndex(int level) => 0;

    public static int CalculatePuckIndex(int level) => 0;
}
