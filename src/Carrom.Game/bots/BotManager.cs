using System.Numerics;
using System.Runtime.CompilerServices;
using Carrom.Game.Match;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Physics;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Bots;

/// <summary>
/// Runs the shot search: shares the baseline out among its probes, starts their sweeps, collects the
/// shots they file into three lists, and hands over to the online driver once the last sweep is done.
/// </summary>
public sealed class BotManager : Singleton<BotManager>
{
    public List<BotSystem> botSystemsList = [];
    public bool[] taskList = [];

    public float sliderStart = -BaselineHalf, sliderEnd = BaselineHalf;
    public float totalUnits, units;

    public bool overRide;
    public float rAddOverRide, xAddOverRide, yAddOverRide;
    public int targetsOverRide = 10;

    public bool isZ;
    public readonly List<Bot_Shot> pocketList = [];
    public readonly List<Bot_Shot> nonPocketList = [];
    public readonly List<Bot_Shot> nonCoinList = [];

    const float BaselineHalf = BoardGeometry.BaselineHalfLength;

    /// <summary>
    /// Sphere casts a search makes in one frame before it waits for the next, about 3 ms: a search of a full
    /// board fits in one frame, a search never holds a frame up for long, and however many poses it
    /// rejects it ends within a few frames. A count
    /// rather than a clock, so the same board always takes the same frames and files its shots in the same
    /// order on any machine.
    /// </summary>
    public const int CastsPerFrame = 10_000;

    bool settingsDone;
    int sliceFrame = -1, sliceCasts;

    protected override void OnEnable()
    {
        if (settingsDone) return;
        settingsDone = true;
        WarmUpSearchCode();
        totalUnits = Math.Abs(sliderStart) + Math.Abs(sliderEnd);
        units = botSystemsList.Count == 0 ? 0f : totalUnits / botSystemsList.Count;
        if (overRide) overRideValues(false);
    }

    static Task? searchCodeWarmUp;

    /// <summary>
    /// Once a process, as the first board with bots is built: the search's code is compiled on a worker, so
    /// the first search of a fresh process runs as fast as the later ones instead of compiling as it goes.
    /// The search's own code comes first, the engine's after, since the main thread meets much of that
    /// during the match's opening anyway.
    /// </summary>
    static void WarmUpSearchCode() =>
        searchCodeWarmUp ??= CodeWarmUp.InBackground(new[]
        {
            typeof(BotSystem), typeof(ShotPath), typeof(BotManager), typeof(ShotLeg), typeof(Bot_Shot), typeof(BotVisual),
            typeof(BotPlayerController), typeof(EulerAngles), typeof(Global),
        }.Concat(CodeWarmUp.Queries).Concat(CodeWarmUp.Running));

    /// <summary>Moves the manager beside the current seat and notes whether its baseline runs along z.</summary>
    public void SetPosition_Axis(Vector3 pos)
    {
        transform.position = pos;
        var seat = PlayerManager.Instance!.currentPlayer.playerIndex;
        isZ = seat is PLAYER_INDEX.PLAYER_2 or PLAYER_INDEX.PLAYER_4;
    }

    /// <summary>Copies the search's step sizes, range shares and pocket cap into every probe.</summary>
    public void overRideValues(bool isCpu)
    {
        var coarse = isCpu ? 4f : 1f;
        for (var k = 0; k < botSystemsList.Count; k++)
        {
            var bot = botSystemsList[k];
            bot.botIndex = k;
            bot.rAdd = rAddOverRide * coarse;
            bot.xAdd = xAddOverRide * coarse;
            bot.zAdd = yAddOverRide * coarse;
            bot.xMin = bot.zMin = sliderStart + units * k;
            bot.xMax = bot.zMax = sliderStart + units * (k + 1);
            bot.pocketCounter = 0;
            bot.pocketCounterMax = targetsOverRide;
        }
    }

    public void SetttingAims(bool isCpu)
    {
        overRideValues(isCpu);
        pocketList.Clear();
        nonPocketList.Clear();
        nonCoinList.Clear();
        var count = botSystemsList.Count;
        if (taskList.Length != count || count == 0) return;
        // Every flag is cleared before any sweep starts: a sweep with nothing to wait for finishes inside
        // the call that starts it, and must not find the others' flags left over from the last search.
        Array.Clear(taskList);
        // A new search replaces any other, so it starts with the frame's whole share.
        sliceFrame = Time.frameCount;
        sliceCasts = 0;
        foreach (var bot in botSystemsList) bot.GetTargets(isZ);
    }

    /// <summary>Ends every sweep still running, so a search left from an earlier turn draws no shot.</summary>
    public void StopSearch()
    {
        foreach (var bot in botSystemsList) bot.StopSweep();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void addToBot_Shots(Vector3 direction, Vector3 position, Vector3 eularAngles, float distance,
        bool pocketShot, bool directShot, bool hardShot, bool isNonCoin, SceneObject? targetObj)
    {
        var shot = new Bot_Shot
        {
            direction = direction,
            position = position,
            eularAngles = eularAngles,
            distance = distance,
            isDirectHit = directShot,
            isHardShot = hardShot,
        };
        if (targetObj is not null) shot.targetObj = targetObj;
        if (pocketShot) pocketList.Add(shot);
        else if (isNonCoin) nonCoinList.Add(shot);
        else nonPocketList.Add(shot);
    }

    /// <summary>Counts one cast against this frame's share.</summary>
    public void Spend()
    {
        StartSliceIfNewFrame();
        sliceCasts++;
    }

    /// <summary>This frame's share of casts is used up; the probes wait for the next frame.</summary>
    public bool SliceSpent()
    {
        StartSliceIfNewFrame();
        return sliceCasts >= CastsPerFrame;
    }

    void StartSliceIfNewFrame()
    {
        if (Time.frameCount == sliceFrame) return;
        sliceFrame = Time.frameCount;
        sliceCasts = 0;
    }

    public void targetingDone()
    {
        foreach (var done in taskList)
            if (!done) return;
        BotPlayerController.Instance?.SetupShot();
    }
}
