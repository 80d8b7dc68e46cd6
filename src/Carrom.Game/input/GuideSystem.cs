using System.Numerics;
using Carrom.Game.Profile;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;

namespace Carrom.Game.Input;

/// <summary>
/// The aim guide: a line from the striker to the first thing it touches, a ring where the striker will be
/// at that touch, and arrows for where the struck puck, or the striker off a cushion, goes next. Its
/// prediction also steers a guided shot: the striker flies at the first contact point, and the first puck
/// hit is pushed toward its own next contact.
/// </summary>
public sealed partial class GuideSystem : Singleton<GuideSystem>
{
    public const int Legs = 5;

    public Transform guideMainLineTransform = null!;
    public GuideLook guideMainLineRenderer = null!;
    public Transform guideColRing1Transform = null!;
    public GuideLook guideColRing1Renderer = null!;
    public Transform guideDirCueBallTrans = null!, guideDirCueBallScalerTrans = null!;
    public GuideLook guideDirCueBallRenderer = null!;
    public Transform guideDirTargetTrans = null!, guideDirTargetScalerTrans = null!;
    public SceneObject guideDirTargetMesh = null!;
    public GuideLook guideDirTargetRenderer = null!;

    // The five legs of the prediction, leg 1 first; the bodies read the first two through the named accessors.
    readonly RaycastHit[] lineHits = new RaycastHit[Legs];
    readonly SceneObject?[] hitObjects = new SceneObject?[Legs];
    readonly Vector3[] hitPoints = new Vector3[Legs];

    public RaycastHit lineHit1 => lineHits[0];
    public RaycastHit lineHit2 => lineHits[1];
    public SceneObject? hitObject1 { get => hitObjects[0]; set => hitObjects[0] = value; }
    public SceneObject? hitObject2 { get => hitObjects[1]; set => hitObjects[1] = value; }
    public SceneObject? hitObject3 => hitObjects[2];
    public SceneObject? hitObject4 => hitObjects[3];
    public SceneObject? hitObject5 => hitObjects[4];
    public Vector3 hitPoint1 { get => hitPoints[0]; set => hitPoints[0] = value; }
    public Vector3 hitPoint2 { get => hitPoints[1]; set => hitPoints[1] = value; }
    public Vector3 hitPoint3 => hitPoints[2];
    public Vector3 hitPoint4 => hitPoints[3];
    public Vector3 hitPoint5 => hitPoints[4];

    public Vector3 guideColRingPosVec;
    public Vector3 guideReflectDirVec;
    public float ballRadius;
    public int ballLineLayerMask = Physics.AllLayers;
    public float minLineHitDistance = 0.5f;

    public readonly Color guideRedColor = new(1f, 0f, 0f, 0.50980395f);
    public readonly Color guideWhiteColor = new(1f, 1f, 1f, 0.47058824f);
    public bool guideLineIsRed;

    public bool isGuideAuto;
    public SceneObject? guideFromLocal;
    /// <summary>Stands in for the first hit object off a cushion; placed on the striker's rebound each frame.</summary>
    public SceneObject boundaryAimHelper = null!;
    /// <summary>Carried for the bots' rig, which draws its own guide.</summary>
    public bool showGuideForAI;

    bool firstEnabled;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        FindGuideObjects();
        SizeArrows(GuideStrikerAim.OfSelectedStriker());
    }

    void FindGuideObjects()
    {
        guideMainLineTransform = Child("guideMainLine");
        guideMainLineRenderer = Look("guideMainLine/mesh");
        guideColRing1Transform = Child("guideColRing");
        guideColRing1Renderer = Look("guideColRing/mesh");
        guideDirCueBallTrans = Child("guideDirCueBall");
        guideDirCueBallScalerTrans = Child("guideDirCueBall/scaler");
        guideDirCueBallRenderer = Look("guideDirCueBall/scaler/mesh");
        guideDirTargetTrans = Child("guideDirTarget");
        guideDirTargetScalerTrans = Child("guideDirTarget/scaler");
        guideDirTargetMesh = Child("guideDirTarget/scaler/mesh").gameObject;
        guideDirTargetRenderer = Look("guideDirTarget/scaler/mesh");
        FindDebugMarkers();
    }

    Transform Child(string path) =>
        transform.Find(path) ?? throw new InvalidOperationException($"The aim guide has no \"{path}\" object.");

    GuideLook Look(string path) =>
        Child(path).gameObject.GetComponent<GuideLook>() ?? throw new InvalidOperationException($"\"{path}\" has no guide picture.");

    /// <summary>
    /// A striker's aim rating lengthens both arrows by one unit per full hundred; the target arrow starts
    /// from the main line's own scale.
    /// </summary>
    public void SizeArrows(int aim)
    {
        var growth = ArrowGrowth(aim);
        var main = guideMainLineTransform.localScale;
        guideDirTargetScalerTrans.localScale = new Vector3(main.X, main.Y, main.Z + growth);
        var cue = guideDirCueBallScalerTrans.localScale;
        guideDirCueBallScalerTrans.localScale = cue with { Z = cue.Z + growth };
    }

    public static int ArrowGrowth(int aim) => aim / 100;

    // After the frame's aim turns and tweens, so the guide is drawn where the aim points now.
    protected override void LateUpdate()
    {
        if (isGuideAuto && guideFromLocal is not null) updateGuide(guideFromLocal);
    }

    public void showGuideLines(SceneObject guideFrom)
    {
        setGudieAuto(guideFrom);
        SetDrawablesVisible(true);
        ResetTemps();
    }

    /// <summary>Hides the guide; its last prediction stays for the shot in flight.</summary>
    public void hideGuideLines()
    {
        setGuideManual();
        SetDrawablesVisible(false);
    }

    public void setGudieAuto(SceneObject guideFrom)
    {
        isGuideAuto = true;
        guideFromLocal = guideFrom;
    }

    public void setGuideManual()
    {
        isGuideAuto = false;
        guideFromLocal = null;
    }

    public void ResetTemps() => ClearLegsFrom(1);

    /// <summary>Keeps the first leg: only what follows it is cleared.</summary>
    public void ResetTemps2() => ClearLegsFrom(2);

    void ClearLegsFrom(int firstLeg)
    {
        for (var leg = firstLeg; leg <= Legs; leg++) ClearLeg(leg);
        Global_Aim.Reset();
    }

    void ClearLeg(int leg)
    {
        hitObjects[leg - 1] = null;
        hitPoints[leg - 1] = Vector3.Zero;
    }

    /// <summary>The guide shows only for a shot with a power-aim item in use.</summary>
    public void TogglePowerAim() => SetDrawablesVisible(StatsData.PowerAimActive);

    void SetDrawablesVisible(bool shown)
    {
        guideMainLineRenderer.visible = shown;
        guideColRing1Renderer.visible = shown;
        guideDirCueBallRenderer.visible = shown;
        guideDirTargetRenderer.visible = shown;
    }

    public void setGuideColorRed() => SetGuideColor(guideRedColor, true);

    public void setGuideColorWhite() => SetGuideColor(guideWhiteColor, false);

    void SetGuideColor(Color color, bool red)
    {
        guideMainLineRenderer.color = color;
        guideDirTargetRenderer.color = color;
        guideColRing1Renderer.color = color;
        guideLineIsRed = red;
    }
}
