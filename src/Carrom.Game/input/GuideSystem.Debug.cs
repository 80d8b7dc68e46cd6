/*
 * Shows what the prediction found by putting one marker on each leg's struck body and one at its
 * contact point. updateGuide calls ShowDebugPoints after calculating its legs, so the markers
 * reflect that pass. FindDebugMarkers must have filled the marker arrays by then.
 */
using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>Markers at the bodies and contact points of the first four legs, for checking the prediction by eye.</summary>
public sealed partial class GuideSystem
{
    const int MarkedLegs = 4;

    public bool isDebugging;
    public SceneObject? _ho1, _ho2, _ho3, _ho4, _hp1, _hp2, _hp3, _hp4;
    public bool _h1_shown, _h2_shown, _h3_shown, _h4_shown;
    public int ballIndex1 = -1, ballIndex2 = -1, ballIndex3 = -1, ballIndex4 = -1;

    /// <summary>
    /// Empty until FindDebugMarkers runs, and ShowDebugPoints indexes four slots in each. A child
    /// that isn't found leaves a null slot, which PlaceMarker skips.
    /// </summary>
    SceneObject?[] bodyMarkers = [];
    SceneObject?[] pointMarkers = [];
    readonly bool[] markersShown = new bool[MarkedLegs];

    public void ToggleDebugging() => isDebugging = !isDebugging;

    void FindDebugMarkers()
    {
        _ho1 = transform.Find("_ho1")?.gameObject; _ho2 = transform.Find("_ho2")?.gameObject;
        _ho3 = transform.Find("_ho3")?.gameObject; _ho4 = transform.Find("_ho4")?.gameObject;
        _hp1 = transform.Find("_hp1")?.gameObject; _hp2 = transform.Find("_hp2")?.gameObject;
        _hp3 = transform.Find("_hp3")?.gameObject; _hp4 = transform.Find("_hp4")?.gameObject;
        bodyMarkers = [_ho1, _ho2, _ho3, _ho4];
        pointMarkers = [_hp1, _hp2, _hp3, _hp4];
    }

    /// <summary>
    /// Pair 1 marks the first hit; each later pair shows only behind a shown pair and only for a leg that met
    /// a puck or a pocket.
    /// </summary>
    public void ShowDebugPoints()
    {
        // Legs go in ascending order because each reads the shown flag just written for the one
        // before.
        for (var leg = 1; leg <= MarkedLegs; leg++)
        {
            // If leg 2 stops at a cushion, pair 2 hides, and pairs 3 and 4 with it. Testing leg 1
            // first also keeps it from EndsInPocket, which throws for 1.
            var shown = isDebugging && hitObjects[leg - 1] is { } body
                        && (leg == 1 || (markersShown[leg - 2] && (IsPuck(body) || Global_Aim.EndsInPocket(leg))));
            markersShown[leg - 1] = shown;
            PlaceMarker(bodyMarkers[leg - 1], shown, shown ? hitObjects[leg - 1]!.transform.position : default);
            PlaceMarker(pointMarkers[leg - 1], shown, hitPoints[leg - 1]);
        }
        (_h1_shown, _h2_shown, _h3_shown, _h4_shown) = (markersShown[0], markersShown[1], markersShown[2], markersShown[3]);
        (ballIndex1, ballIndex2, ballIndex3, ballIndex4) = (Global_Aim.ballIndex1, Global_Aim.ballIndex2, Global_Aim.ballIndex3, Global_Aim.ballIndex4);
    }

    static bool IsPuck(SceneObject body) => body.CompareTag(Global_Game.CoinTrigger);

    static void PlaceMarker(SceneObject? marker, bool shown, Vector3 at)
    {
        if (marker is null) return;
        marker.SetActive(shown);
        if (!shown) return;
        // Only x and z follow the target, so the marker stays at its own height above the board.
        var height = marker.transform.position.Y;
        marker.transform.position = new Vector3(at.X, height, at.Z);
    }
}
