using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>The aim guide's prediction, shared with the pucks and the bots.</summary>
public static class Global_Aim
{
    public static bool boundaryAim;
    /// <summary>Index of the puck the guide predicts is hit first; −1 for none.</summary>
    public static int ballIndex1 = -1;
    public static int ballIndex2 = -1, ballIndex3 = -1, ballIndex4 = -1;
    public static bool lineHit2Pocket, lineHit3Pocket, lineHit4Pocket, lineHit5Pocket;

    static Global_Aim() => Engine.ResetsWithProcess(Reset);

    public static void Reset()
    {
        boundaryAim = false;
        ballIndex1 = ballIndex2 = ballIndex3 = ballIndex4 = -1;
        lineHit2Pocket = lineHit3Pocket = lineHit4Pocket = lineHit5Pocket = false;
    }

    /// <summary>The puck index recorded for a leg of the prediction (1 to 4).</summary>
    public static void SetBallIndex(int leg, int coinIndex)
    {
        switch (leg)
        {
            case 1: ballIndex1 = coinIndex; break;
            case 2: ballIndex2 = coinIndex; break;
            case 3: ballIndex3 = coinIndex; break;
            case 4: ballIndex4 = coinIndex; break;
            default: throw new ArgumentOutOfRangeException(nameof(leg));
        }
    }

    /// <summary>Whether a leg of the prediction (2 to 5) ends in a pocket.</summary>
    public static bool EndsInPocket(int leg) => leg switch
    {
        2 => lineHit2Pocket,
        3 => lineHit3Pocket,
        4 => lineHit4Pocket,
        5 => lineHit5Pocket,
        _ => throw new ArgumentOutOfRangeException(nameof(leg)),
    };

    public static void SetEndsInPocket(int leg, bool inPocket)
    {
        switch (leg)
        {
            case 2: lineHit2Pocket = inPocket; break;
            case 3: lineHit3Pocket = inPocket; break;
            case 4: lineHit4Pocket = inPocket; break;
            case 5: lineHit5Pocket = inPocket; break;
            default: throw new ArgumentOutOfRangeException(nameof(leg));
        }
    }
}
