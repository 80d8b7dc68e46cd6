/*
 * Checks WorldCamera, which looks straight down on the board and maps between world points and
 * viewport pixels. The camera box, a length in world units, is fitted to the viewport's shorter
 * side and so sets the pixels per unit. Yaw turns the view, and the position lands at the
 * viewport's centre. The tests compare the two directions with each other, with worked pixel
 * values, and with the transform handed to a painter.
 */
using System.Numerics;
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Rendering;

public class WorldCameraTests
{
    /// <summary>
    /// The box goes through its setter here, so this helper throws for a size that is not positive.
    /// </summary>
    static WorldCamera Camera(Rect viewport, float box = 17f, float yaw = 0f, Vector3 position = default) =>
        new() { viewport = viewport, cameraBox = box, yaw = yaw, position = position };

    public static TheoryData<Rect, float, float, float> RoundTrips => new()
    {
        // viewport, yaw, world x, world z
        { new Rect(0, 0, 1080, 1920), 0f, 4.32f, -6.1f },
        { new Rect(0, 0, 1080, 1920), 0f, -7.5f, 7.5f },
        { new Rect(200, 50, 1600, 900), 0f, 3.3f, 2.2f },
        { new Rect(200, 50, 1600, 900), 90f, -1.25f, 8.4f },
        { new Rect(0, 0, 1080, 1920), 180f, 6f, -0.5f },
        { new Rect(0, 0, 1080, 1920), 37f, -3f, -4f },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void World_to_screen_and_back_lands_on_the_same_board_point(Rect viewport, float yaw, float x, float z)
    {
        var camera = Camera(viewport, yaw: yaw, position: new Vector3(0.4f, 3f, -0.3f));

        var back = camera.ScreenToWorld(camera.WorldToScreen(new Vector3(x, 0.55f, z)));

        Assert.Equal(x, back.X, 3);
        // The height of 0.55 is lost on the way to the screen, and ScreenToWorld answers with a
        // point on the plane at height 0.
        Assert.Equal(0f, back.Y);
        Assert.Equal(z, back.Z, 3);
    }

    /// <summary>
    /// For 1080 by 1920 and a box of 17 the scale is 1080 / 17, about 63.5 pixels per unit; using
    /// the longer side would push the box off the screen.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 17, 1080f / 17)] // portrait: the box spans the width
    [InlineData(1920, 1080, 19, 1080f / 19)] // landscape: the box spans the height
    [InlineData(500, 1000, 17, 500f / 17)]
    public void The_camera_box_fits_the_shorter_side(float width, float height, float box, float expectedPixelsPerUnit)
    {
        var camera = Camera(new Rect(0, 0, width, height), box);

        Assert.Equal(expectedPixelsPerUnit, camera.pixelsPerUnit, 3);
        var left = camera.WorldToScreen(new Vector3(-box / 2, 0, 0));
        var bottom = camera.WorldToScreen(new Vector3(0, 0, -box / 2));
        Assert.InRange(left.X, -0.01f, width);
        Assert.InRange(bottom.Y, 0, height + 0.01f);
        // The range checks show that the box fits; this one shows that it is no smaller than it
        // could be, with its left or bottom edge on the border.
        Assert.True(left.X < 0.01f || bottom.Y > height - 0.01f, "the box touches the viewport's shorter side");
    }

    [Fact]
    public void A_half_aspect_screen_shows_twice_the_box_vertically()
    {
        var camera = Camera(new Rect(0, 0, 500, 1000), 17f);

        var top = camera.ScreenToWorld(new Vector2(250, 0));
        var bottom = camera.ScreenToWorld(new Vector2(250, 1000));

        // 500 pixels hold 17 units, so 1000 pixels hold 34, which is 17 on either side of the
        // centre. Screen y grows downwards, so the top has the positive z.
        Assert.Equal(17f, top.Z, 3); // half-height 17
        Assert.Equal(-17f, bottom.Z, 3);
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f)]    // unturned: +x right, +z up
    [InlineData(0f, 0f, 1f, 0f, -1f)]
    [InlineData(90f, 1f, 0f, 0f, -1f)]  // a quarter turn puts +x at the top and +z on the left
    [InlineData(90f, 0f, 1f, -1f, 0f)]
    [InlineData(180f, 0f, 1f, 0f, 1f)]  // the opposite seat sees +z at the bottom and +x on the left
    [InlineData(180f, 1f, 0f, -1f, 0f)]
    public void Yaw_turns_the_view(float yaw, float worldX, float worldZ, float screenDx, float screenDy)
    {
        // 200 pixels over a box of 20 give 10 pixels per unit, and the viewport's centre is (200,
        // 200). At yaw 90 the world point (1, 0) must therefore appear at (200, 190).
        var camera = Camera(new Rect(100, 100, 200, 200), box: 20f, yaw: yaw);

        var screen = camera.WorldToScreen(new Vector3(worldX, 0, worldZ));
        var expected = new Vector2(200, 200) + new Vector2(screenDx, screenDy) * 10f;

        Assert.Equal(expected.X, screen.X, 3);
        Assert.Equal(expected.Y, screen.Y, 3);
    }

    [Fact]
    public void The_camera_position_sits_at_the_viewport_centre()
    {
        var camera = Camera(new Rect(0, 0, 1080, 1920), position: new Vector3(0, 10, -0.3f));

        // The point is 10 units below the camera with the same x and z, so it falls on the centre,
        // half of 1080 by 1920.
        var screen = camera.WorldToScreen(new Vector3(0, 0, -0.3f));

        Assert.Equal(540f, screen.X, 3);
        Assert.Equal(960f, screen.Y, 3);
    }

    [Fact]
    public void World_pictures_drawn_through_the_painter_transform_land_where_the_camera_says()
    {
        var camera = Camera(new Rect(0, 0, 1080, 1920), yaw: 270f);
        var painter = new RecordingPainter();
        var puck = new Vector3(2.5f, 0.4f, -1f);

        painter.PushTransform(camera.painterTransform);
        painter.FillCircle(WorldCamera.ToPlane(puck), 0.4f, Color.Black);

        // Command 0 is the transform push, so the circle is command 1.
        var drawn = painter.commands[1];
        var onScreen = Vector2.Transform(drawn.center, drawn.transform);
        // The comparison is exact: the painter's route through ToPlane and the camera's own route
        // must give the same floats, or pictures would drift from the points used for input.
        Assert.Equal(camera.WorldToScreen(puck), onScreen);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(225f)]
    public void Pictures_painted_on_the_board_are_turned_not_mirrored(float yaw)
    {
        var transform = Camera(new Rect(0, 0, 1080, 1920), yaw: yaw).painterTransform;

        // a mirrored picture would show as a negative determinant
        Assert.True(transform.GetDeterminant() > 0);
    }

    /// <summary>
    /// The range check belongs to the cameraBox setter, so the initializer itself throws.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    public void A_camera_box_must_be_positive(float box) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new WorldCamera { cameraBox = box });
}
