using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// A body that can drop into a pocket and glide out of play: first to the pocket's mouth over
/// <see cref="Carrom_Constants.COIN_POCKET_TIME"/>, then to the collection point over
/// <see cref="Carrom_Constants.COIN_TO_PLAYER_TIME"/>, where it is hidden. Pucks and the striker glide alike.
/// </summary>
public abstract class PocketGlider : Behaviour
{
    public Vector3 pocketGotoA, pocketGotoB;
    public float elapsedTime1, waitTime1 = Carrom_Constants.COIN_POCKET_TIME;
    public float elapsedTime2, waitTime2 = Carrom_Constants.COIN_POCKET_TIME;
    public bool isTask1, isTask2;
    public StickyShadow? stickyShadow;
    public StickyShine? stickyShine;

    public void startMoveToSpot()
    {
        elapsedTime1 = 0;
        waitTime1 = Carrom_Constants.COIN_POCKET_TIME;
        isTask1 = true;
    }

    /// <summary>Runs whichever glide phase is in progress; call once per frame.</summary>
    protected void Glide()
    {
        if (isTask1) MoveToSpotWait();
        else if (isTask2) MoveToSpot();
    }

    /// <summary>Phase one: toward the pocket's mouth, the clock advanced before the move.</summary>
    // A clock that lands exactly on the wait time is not yet past it: the next frame arrives. (Stopping there
    // left a body on the pocket's mouth for good whenever the frame time divided the glide evenly.)
    public void MoveToSpotWait()
    {
        if (elapsedTime1 <= waitTime1)
        {
            elapsedTime1 += Time.deltaTime;
            MoveToward(pocketGotoA, elapsedTime1 / waitTime1);
            return;
        }
        elapsedTime1 = waitTime1;
        transform.position = pocketGotoA;
        elapsedTime2 = 0;
        waitTime2 = Carrom_Constants.COIN_TO_PLAYER_TIME;
        AudioManager.Instance?.PlayGoEffect(GO_EFFECTS.PocketOut, 1f);
        isTask1 = false;
        isTask2 = true;
    }

    /// <summary>Phase two: toward the collection point, the clock advanced after the move; hidden on arrival.</summary>
    public void MoveToSpot()
    {
        if (elapsedTime2 <= waitTime2)
        {
            MoveToward(pocketGotoB, elapsedTime2 / waitTime2);
            elapsedTime2 += Time.deltaTime;
            return;
        }
        elapsedTime2 = waitTime2;
        transform.position = pocketGotoB;
        isTask1 = isTask2 = false;
        gameObject.SetActive(false);
    }

    protected void HideFollowers()
    {
        stickyShadow?.HideShadow();
        stickyShine?.HideShine();
    }

    protected void ShowFollowers()
    {
        stickyShadow?.ShowShadow();
        stickyShine?.ShowShine();
    }

    /// <summary>Asks the shadow and shine managers of the scene for this body's followers.</summary>
    protected void TakeFollowers()
    {
        stickyShadow = ShadowManager.Instance?.CreateAssignShadows(gameObject);
        stickyShine = ShineManager.Instance?.CreateAssignShine(gameObject);
    }

    void MoveToward(Vector3 target, float fraction) =>
        transform.position = Vector3.Lerp(transform.position, target, MathF.Min(1f, fraction));
}
