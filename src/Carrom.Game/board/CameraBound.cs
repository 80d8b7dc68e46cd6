using System.Numerics;
using Carrom.Game.Match;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;

namespace Carrom.Game.Board;

/// <summary>
/// The camera rig: sizes the top-down view so the whole target box stays in sight on any screen shape.
/// </summary>
public sealed class CameraBound : Behaviour
{
    /// <summary>A challenge has no seat at the top, so the view sits a little lower on the board.</summary>
    const float ChallengeShift = 0.3f;

    /// <summary>Half of 17 fits two seats and a challenge; four seats use 9.5 (half of 19).</summary>
    public BoxBounds targetBounds = new(Vector3.Zero, new Vector3(8.5f));
    public Camera camera = null!;
    /// <summary>Half the visible height in world units, as the last frame set it.</summary>
    public float orthographicSize { get; private set; }

    bool firstEnabled;

    protected override void OnEnable()
    {
        camera ??= GetComponent<Camera>()!;
        if (firstEnabled) return;
        firstEnabled = true;
        if (LocalStorage.getInstance().game_Type == GAME_TYPE.CHALLENGE) transform.position += new Vector3(0, 0, -ChallengeShift);
    }

    /// <summary>
    /// On a wide window the board stands alone in the window's height, so the view also takes in the strikers'
    /// mover tracks just outside the two-seat box; in the column they fit in the height below the board.
    /// </summary>
    public const float WideBox = 19.4f;

    protected override void LateUpdate()
    {
        var view = FramePainter.WorldArea();
        var aspect = view.width / view.height;
        var size = targetBounds.size;
        if (Canvas.isWide) size = Vector3.Max(size, new Vector3(WideBox));
        orthographicSize = HalfHeight(aspect, size.X, size.Y);
        camera.cameraBox = 2f * orthographicSize * MathF.Min(aspect, 1f);
    }

    /// <summary>Half the visible height that shows a box of <paramref name="width"/> × <paramref name="height"/> whole at this aspect.</summary>
    public static float HalfHeight(float aspect, float width, float height)
    {
        var boxAspect = width / height;
        return aspect >= boxAspect ? height / 2f : boxAspect / aspect * height / 2f;
    }
}
