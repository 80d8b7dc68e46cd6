using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Game.Board;

/// <summary>Picks the table of a match, builds it, and sets the backdrop behind it to the table's own colour.</summary>
public sealed class ThemeManager : Singleton<ThemeManager>
{
    /// <summary>Pocket points are final this long after a build, once the table's collection point is awake.</summary>
    const float PocketWiringDelay = 0.5f;

    /// <summary>Every table the game can show, indexed by the layouts' table id.</summary>
    public SceneObject[] tableList = [];
    public int tableIndex;
    public SceneObject? activeTable;
    public TablePool? activeTablePool;
    /// <summary>The camera whose background is the backdrop behind the board.</summary>
    public Camera? backdrop;
    public Color[] bgColors = [];

    public void SelectTable(int index)
    {
        tableIndex = index;
        SelectTable();
    }

    /// <summary>Builds the table at <see cref="tableIndex"/>; an index past the list shows the first table.</summary>
    public void SelectTable()
    {
        HideTables();
        if (tableIndex < 0 || tableIndex >= tableList.Length) tableIndex = 0;
        activeTable = Instantiate(tableList[tableIndex], transform);
        activeTable.transform.SetAsFirstSibling();
        activeTablePool = activeTable.GetComponent<TablePool>();
        if (backdrop is not null && activeTablePool is not null) backdrop.backgroundColor = TableStyle.All[activeTablePool.id].backdrop;
        Invoke(UpdatePockets, PocketWiringDelay);
    }

    /// <summary>
    /// A random backdrop and table for a challenge; as the game always has, the last of each is never drawn.
    /// Only tables whose pegs stand where the level's own table has them are drawn: the look may change, the
    /// play may not. The colour is laid after the build, which would otherwise paint the table's own backdrop over it.
    /// </summary>
    public void SetThemeChallenge(int index)
    {
        Color? colour = backdrop is not null && bgColors.Length > 0 ? bgColors[Rng.Range(0, bgColors.Length - 1)] : null;
        var alike = TablesPeggedAs(tableIndex);
        tableIndex = alike[Rng.Range(0, alike.Count - 1)];
        SelectTable();
        if (colour is { } chosen) backdrop!.backgroundColor = chosen;
    }

    /// <summary>The tables, in list order, whose pegs are those of table <paramref name="table"/>.</summary>
    public List<int> TablesPeggedAs(int table)
    {
        var pegs = StyleOf(table).pegs;
        return Enumerable.Range(0, tableList.Length).Where(k => StyleOf(k).pegs.SequenceEqual(pegs)).ToList();
    }

    static TableStyle StyleOf(int table) => TableStyle.All[Math.Clamp(table, 0, TableStyle.All.Length - 1)];

    public void ChangeTable()
    {
        if (tableIndex >= tableList.Length) tableIndex = 0;
        SelectTable();
        tableIndex++;
    }

    public void HideTables()
    {
        activeTablePool = null;
        if (activeTable is not null) Destroy(activeTable);
        activeTable = null;
    }

    /// <summary>Points every pocket at the shared collection point, when the table has one.</summary>
    public void UpdatePockets()
    {
        CancelInvoke(UpdatePockets);
        if (GotoB.Instance is not { } collection || activeTablePool is null) return;
        foreach (var pocket in activeTablePool.pocketManager.pockets) pocket.gotoB = collection.transform.position;
    }
}
