using System.Collections;
using System.Numerics;
using Carrom.Platform.Particles;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Board;

/// <summary>
/// One pocket: where bodies that fall in glide to, the burst when a puck drops, the flash when the striker
/// does, and the bonus-striker and glove markers.
/// </summary>
public sealed class PocketController : Behaviour
{
    /// <summary>The pocket's mouth, where a body that fell in glides first.</summary>
    public Vector3 gotoA;
    /// <summary>Where it glides next: the mouth again, until a shared collection point replaces it.</summary>
    public Vector3 gotoB;
    public ParticleEmitter? p_YellowBoom;
    public SceneObject? whitePocket;
    public PocketFlash? whitePocketAnim;
    public MarkerLook? pStriker;
    public bool isShowingStriker;
    public MarkerLook? pGlove;
    public bool isShowingGlove;

    bool firstEnabled;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        gotoA = transform.Find("gotoA")?.position ?? transform.position;
        gotoB = gotoA;
        hideExtraStriker();
        hideGlove();
    }

    public void showExtraStriker() => isShowingStriker = ShowMarker(pStriker);
    public void hideExtraStriker() => isShowingStriker = HideMarker(pStriker);
    public void extraStrikeClaimed() => hideExtraStriker();
    public void showGlove() => isShowingGlove = ShowMarker(pGlove);
    public void hideGlove() => isShowingGlove = HideMarker(pGlove);

    /// <summary>
    /// The striker's drop: the white flash shows, plays after 0.1 s and goes 1.5 s later. It runs here
    /// because the striker hides itself before the flash is over.
    /// </summary>
    public void PlayWhitePocket()
    {
        if (whitePocket is null) return;
        StartCoroutine(WhitePocketSequence(whitePocket));
    }

    IEnumerator WhitePocketSequence(SceneObject flash)
    {
        flash.SetActive(true);
        yield return Wait.Seconds(0.1f);
        whitePocketAnim?.Play();
        yield return Wait.Seconds(1.5f);
        whitePocketAnim?.Stop();
        flash.SetActive(false);
    }

    static bool ShowMarker(MarkerLook? marker)
    {
        marker?.gameObject.SetActive(true);
        return true;
    }

    static bool HideMarker(MarkerLook? marker)
    {
        marker?.gameObject.SetActive(false);
        return false;
    }
}
