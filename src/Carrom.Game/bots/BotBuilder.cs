using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using static Carrom.Game.App.Building.UiKit;

namespace Carrom.Game.Bots;

/// <summary>
/// The computer opponents' part of the play scene: the search manager with its probes, the two drivers,
/// the CPU's spots on its baseline and the blockers that keep a person's hands off a computer's turn.
/// </summary>
public static class BotBuilder
{
    /// <summary>
    /// Four probes share the baseline, so a search spreads over four sweeps of 2.16 units each.
    /// </summary>
    public const int Probes = 4;
    /// <summary>
    /// A pot shows up as a thin band of (spot, aim) pairs: as the spot slides along the baseline the aim
    /// that pots turns with it, and the band is a fraction of a degree across. The poses a grid lays on
    /// such a band grow with the band's area over the grid's cell (aim step × spot step), so the finer grid
    /// only buys more poses per band for more casts. On boards after a break, pots found by a 0.25° × 0.05
    /// grid covered from about 20 to 6,000 of its cells; a 2° × 0.3 cell is 48 of those, so every pot
    /// wider than a sliver is hit several times, and a search stays near 9,000 casts (a few milliseconds).
    /// </summary>
    public const float AngleStep = 2f;
    /// <summary>Eight spots per probe (⌊2.16 ÷ 0.3⌋ + 1): 32 along the whole baseline.</summary>
    public const float SpotStep = 0.3f;
    /// <summary>The whole circle, since the fan always starts at yaw 0 and each seat faces another way.</summary>
    public const float FanEnd = 360f - AngleStep;
    /// <summary>A probe that has found this many pots has plenty to draw from.</summary>
    public const int PocketCap = 10;
    /// <summary>Seven spots across the CPU's track, short of its ends so the striker never hangs over a corner.</summary>
    public const int CpuSpots = 7;
    const float CpuSpread = 5f / 6f;

    public static void Build(Transform parent, PlayerManager seats)
    {
        foreach (var seat in seats.playersList) seat.strikerController.visualObject.layer = BotLayers.Striker;
        BuildSearch(parent);
        new SceneObject("BotPlayerController", parent).AddComponent<BotPlayerController>().botBlocker = Blocker("botBlocker");
        BuildCpu(parent, seats.playersList[2]);
    }

    static void BuildSearch(Transform parent)
    {
        var manager = new SceneObject("BotManager", parent).AddComponent<BotManager>();
        manager.overRide = true;
        manager.rAddOverRide = AngleStep;
        manager.xAddOverRide = manager.yAddOverRide = SpotStep;
        manager.targetsOverRide = PocketCap;
        for (var k = 0; k < Probes; k++) manager.botSystemsList.Add(BuildProbe(manager, k));
        manager.taskList = new bool[Probes];
    }

    static BotSystem BuildProbe(BotManager manager, int k)
    {
        var owner = new SceneObject("BotSystem" + k, manager.transform);
        foreach (var path in new[] { "MainLine/mesh", "ColRing/mesh", "DirCueBall/scaler/mesh", "DirTarget/scaler/mesh", "DirectionSmall" })
            Path(owner.transform, path);
        var probe = Probe(manager.transform, "guideFromLocal" + k);
        var bot = owner.AddComponent<BotSystem>();
        bot.botManager = manager;
        bot.guideFromLocal = probe.gameObject;
        bot.botVisual = probe;
        bot.rMax = FanEnd;
        bot.ballLineLayerMask = bot.holeLineLayerMask = BotLayers.Board;
        return bot;
    }

    /// <summary>A striker-sized volume that notices the pucks under it.</summary>
    public static BotVisual Probe(Transform parent, string name)
    {
        var probe = new SceneObject(name, parent) { layer = BotLayers.Probe };
        probe.transform.localScale = new Vector3(2f * BoardGeometry.StrikerRadius);
        var volume = probe.AddComponent<SphereCollider>();
        volume.radius = DiscBody.UnitRadius;
        volume.isTrigger = true;
        return probe.AddComponent<BotVisual>();
    }

    static void Path(Transform root, string path)
    {
        var at = root;
        foreach (var part in path.Split('/')) at = at.Find(part) ?? new SceneObject(part, at).transform;
    }

    static void BuildCpu(Transform parent, PlayerController cpuSeat)
    {
        var cpu = new SceneObject("CpuManager", parent).AddComponent<CpuManager>();
        cpu.cpuBlocker = Blocker("cpuBlocker");
        var holder = new SceneObject("cpuPosHolder", parent, active: LocalStorage.getInstance().game_Type == GAME_TYPE.CPU);
        cpu.cpuPosHolder = holder;
        var controls = new SeatControls(cpuSeat);
        var baseline = cpuSeat.strikerController.visualObject.transform.position;
        cpu.botVisualList = Enumerable.Range(0, CpuSpots).Select(k =>
        {
            // Each spot is where the striker lands when the handle is at its share of the track.
            var handle = controls.maxValue * CpuSpread * (2f * k / (CpuSpots - 1) - 1f);
            var spot = Probe(holder.transform, "cpuPos" + k);
            spot.transform.position = new Vector3(handle * controls.multiplier, baseline.Y, baseline.Z);
            return spot;
        }).ToArray();
    }

    /// <summary>An invisible cover over the board, under the match's own buttons.</summary>
    static SceneObject Blocker(string name)
    {
        var canvas = Canvas(name, BlockerOrder);
        Fill(Stretch(canvas.transform, "cover"), Color.Clear, takesPointer: true);
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }

    const int BlockerOrder = 5;
}
