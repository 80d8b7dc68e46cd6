using System.Numerics;
using Carrom.Game.Board;
using Carrom.Game.Bots;
using Carrom.Game.Match;
using Carrom.Tests.Match;

namespace Carrom.Tests.Bots;

/// <summary>The real play scene on a layout of the test's own, with the bots' parts at hand.</summary>
public abstract class BotSceneTest : MatchSceneTest
{
    protected static BotManager Bots => BotManager.Instance!;
    protected static BotPlayerController Online => BotPlayerController.Instance!;
    protected static CpuManager Cpu => CpuManager.Instance!;
    protected static BotSystem Probe(int k) => Bots.botSystemsList[k];

    /// <summary>A local match with every puck a legal target, so nothing a search meets makes it wait.</summary>
    protected void OpenFree(params (Ball_Color colour, Vector3 at)[] pucks)
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.FOUR_PLAYER, 3, pucks);
        Handler.SetBotValid();
    }

    /// <summary>A search from the current seat's baseline, as the online driver starts one, run through the frames it spans.</summary>
    protected void Search()
    {
        var spawn = Current.spawnInner.transform.position;
        Bots.SetPosition_Axis(new Vector3(spawn.X, Bots.transform.position.Y, spawn.Z));
        Bots.SetttingAims(false);
        while (Bots.botSystemsList.Any(bot => bot.isTargeting)) host.Frame();
    }

    /// <summary>Step sizes for a test: a spot every <paramref name="spotStep"/>, an aim every <paramref name="angleStep"/> degrees.</summary>
    protected static void Steps(float spotStep, float angleStep, int pocketCap = BotBuilder.PocketCap)
    {
        Bots.xAddOverRide = Bots.yAddOverRide = spotStep;
        Bots.rAddOverRide = angleStep;
        Bots.targetsOverRide = pocketCap;
        foreach (var bot in Bots.botSystemsList) bot.rMax = 360f - angleStep;
    }

    /// <summary>Only the first <paramref name="count"/> probes take part, sharing the whole baseline.</summary>
    protected static void UseProbes(int count)
    {
        Bots.botSystemsList = Bots.botSystemsList.Take(count).ToList();
        Bots.taskList = new bool[count];
        Bots.units = Bots.totalUnits / count;
    }

    /// <summary>Puts probe 0 at a spot on the near baseline aiming at <paramref name="toward"/>, ready to file.</summary>
    protected static BotSystem PoseAt(Vector3 spot, Vector3 toward)
    {
        var bot = Probe(0);
        var probe = bot.guideFromLocal.transform;
        probe.position = new Vector3(spot.X, probe.position.Y, spot.Z);
        var aim = toward - spot;
        probe.eulerAngles = new Vector3(0f, MathF.Atan2(aim.X, aim.Z) * 180f / MathF.PI, 0f);
        bot.isTargeting = true;
        bot.botVisual.RefreshBlocked();
        return bot;
    }

    /// <summary>Where the striker's centre must touch a puck at <paramref name="puck"/> to send it toward <paramref name="goal"/>.</summary>
    protected static Vector3 ContactFor(Vector3 puck, Vector3 goal) =>
        puck - Vector3.Normalize(Flat(goal - puck)) * (BoardGeometry.PuckRadius + BoardGeometry.StrikerRadius);

    protected static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    protected static readonly Vector3 NearSpot = new(0f, 0f, -BoardGeometry.BaselineDistance);
}
