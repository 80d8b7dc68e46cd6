using System.Globalization;
using System.Numerics;
using Carrom.Game.Sound;
using Carrom.Game.Match;
using Carrom.Platform.Diagnostics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Game.Input;

/// <summary>
/// A seat's baseline mover: a handle on a short track beside the board. The striker follows the handle along
/// the baseline at <see cref="multiplier"/> times its coordinate, so a small slide places it anywhere.
/// </summary>
public sealed class HitterMover : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>The handle eases toward the finger by this share of the gap per second.</summary>
    const float Chase = 10f;
    /// <summary>Handle units per second that a held arrow key slides it.</summary>
    public const float KeySpeed = 3.2f;

    public bool z_Aligned;
    public bool IsDragable = true;
    public bool isMouseDown;
    public Vector3 offset;
    public Vector3 screenPoint;
    public float maxValue = 3.6f;
    public float maxValueBuffer = 3.5f;
    public float multiplier = 1.2f;
    public WorldDrawable? meshRenderer;
    public PlayerController seat = null!;

    Vector2 lastPointer;
    bool firstEnabled;

    protected override void OnEnable()
    {
        if (firstEnabled) return;
        firstEnabled = true;
        meshRenderer = GetComponent<WorldDrawable>();
    }

    public void Show() => gameObject.SetActive(true);

    public void Hide() => gameObject.SetActive(false);

    float Coordinate(Vector3 v) => z_Aligned ? v.Z : v.X;

    Vector3 WithCoordinate(Vector3 v, float value) => z_Aligned ? v with { Z = value } : v with { X = value };

    float handle
    {
        get => Coordinate(transform.position);
        set => transform.position = WithCoordinate(transform.position, value);
    }

    /// <summary>The pointer on the board, read along this seat's axis only.</summary>
    Vector3 PointerOnAxis()
    {
        var screen = PlatformInput.pointerPosition;
        return ShotCamera.ScreenToWorld(z_Aligned ? new Vector2(0, screen.Y) : new Vector2(screen.X, 0));
    }

    public void OnPointerDown(PointerEventData eventData) => OnMouseDown();

    public void OnPointerUp(PointerEventData eventData) => OnMouseUp();

    /// <summary>The press handler; the computer drivers call it too.</summary>
    public void OnMouseDown()
    {
        if (!IsDragable) return;
        isMouseDown = true;
        var onScreen = ShotCamera.WorldToScreen(transform.position);
        screenPoint = new Vector3(onScreen, 0);
        offset = transform.position - PointerOnAxis();
        lastPointer = PlatformInput.pointerPosition;
        seat.powerCircle.Mover();
        CheckEdgeCase();
    }

    public void OnMouseUp()
    {
        if (!IsDragable) return;
        isMouseDown = false;
        seat.powerCircle.Idle();
        FrictionAudioSystem.Instance?.stopMusic();
    }

    /// <summary>A handle found past the track's end is put back just inside it, and the striker follows.</summary>
    public void CheckEdgeCase()
    {
        if (handle < -maxValue) handle = -maxValueBuffer;
        else if (handle > maxValue) handle = maxValueBuffer;
        else return;
        MoveStriker();
    }

    /// <summary>Puts the handle where a striker at <paramref name="pos"/> belongs; the striker itself stays.</summary>
    public void SetMoverPos(Vector3 pos) => handle = Coordinate(pos) / multiplier;

    /// <summary>Slides the handle by a distance along the track, as a held arrow key does.</summary>
    public void Slide(float distance)
    {
        handle = Math.Clamp(handle + distance, -maxValue, maxValue);
        MoveStriker();
    }

    protected override void Update()
    {
        if (isMouseDown) Drag();
    }

    void Drag()
    {
        var target = Math.Clamp(Coordinate(PointerOnAxis()) + Coordinate(offset), -maxValue, maxValue);
        var pointer = PlatformInput.pointerPosition;
        var moved = z_Aligned ? pointer.Y - lastPointer.Y : pointer.X - lastPointer.X;
        lastPointer = pointer;
        if (MathF.Abs(handle) > maxValue)
        {
            DebugConsole.Debug("transform pos :" + transform.position.X.ToString(CultureInfo.InvariantCulture));
            return;
        }
        handle += (target - handle) * MathF.Min(1f, Chase * Time.deltaTime);
        MoveStriker();
        FrictionAudioSystem.Instance?.playAudioClip(MathF.Abs(moved) / 10f);
    }

    void MoveStriker() => seat.strikerController.SetPosFromMover(handle * multiplier, z_Aligned);
}
