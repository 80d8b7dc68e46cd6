namespace Carrom.Game.Input;

/// <summary>The aim guide's prediction, shared with the pucks and the bots.</summary>
public static class Global_Aim
{
    public static bool boundaryAim;
    /// <summary>Index of the puck the guide predicts is hit first; −1 for none.</summary>
    public static int ballIndex1 = -1;
    public static int ballIndex2 = -1, ballIndex3 = -1, ballIndex4 = -1;
    public static bool lineHit2Pocket, lineHit3Pocket, lineHit4Pocket, lineHit5Pocket;

    public static void Reset()
    {
        boundaryAim = false;
        ballIndex1 = ballIndex2 = ballIndex3 = ballIndex4 = -1;
        lineHit2Pocket = lineHit3Pocket = lineHit4Pocket = lineHit5Pocket = false;
    }
}
