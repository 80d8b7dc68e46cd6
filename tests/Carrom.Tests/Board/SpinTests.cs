using System.Numerics;
using Carrom.Game.Input;
using Carrom.Game.Match;
using Carrom.Tests.Match;

namespace Carrom.Tests.Board;

/// <summary>
/// The spin marker in a head-on shot at a lone puck: where the striker runs after the contact, against the
/// same shot without spin (which is how every shot ran before spin did anything), and which way the guide
/// says it will run.
/// </summary>
public sealed class SpinTests : MatchSceneTest
{
    static readonly Vector3 From = new(0f, 0f, -BoardGeometry.BaselineDistance);
    static readonly Vector3 PuckAt = new(0f, 0f, -1f);
    const float Pull = 2f;
    const float Watch = 0.3f;

    void OpenHeadOn(BALL_SPIN_LOOKAT spin)
    {
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3, (Ball_Color.BLACK, PuckAt));
        HitterManager.Instance!.lookAt = spin;
    }

    /// <summary>Fires head-on at the puck; how far the striker runs in the first moments after it meets it.</summary>
    Vector3 Run()
    {
        Fire(From, PuckAt, Pull);
        var puck = Puck(0);
        Assert.True(host.RunUntil(() => puck.rb.velocity.LengthSquared() > 0f, 2f), "the striker never met the puck");
        var striker = Current.strikerController.visualObject.transform;
        var atContact = striker.position;
        host.Seconds(Watch);
        return Flat(striker.position - atContact);
    }

    /// <summary>The guide as it stands for the head-on shot, before it is taken.</summary>
    static GuideSystem GuideFromBaseline()
    {
        var striker = Current.strikerController.visualObject;
        striker.transform.position = new Vector3(From.X, striker.transform.position.Y, From.Z);
        striker.transform.eulerAngles = Vector3.Zero;
        GuideSystem.Instance!.updateGuide(striker);
        return GuideSystem.Instance;
    }

    /// <summary>
    /// Without spin (every shot before spin did anything) the striker carries on straight behind the puck
    /// at about half its speed; each spin's band leaves that path out.
    /// </summary>
    [Theory]
    // spin, run along the aim in the first 0.3 s after the contact (negative: back toward the shooter), then to the right
    [InlineData(BALL_SPIN_LOOKAT.NONE, 2.4f, 3.1f, -0.05f, 0.05f)]
    [InlineData(BALL_SPIN_LOOKAT.FWD, 3.6f, 5f, -0.05f, 0.05f)]
    [InlineData(BALL_SPIN_LOOKAT.BWD, -2f, -0.8f, -0.05f, 0.05f)]
    [InlineData(BALL_SPIN_LOOKAT.RGT, 2.4f, 3.1f, 0.7f, 1.5f)]
    [InlineData(BALL_SPIN_LOOKAT.LFT, 2.4f, 3.1f, -1.5f, -0.7f)]
    public void Each_spin_sends_the_striker_its_own_way_off_the_puck(BALL_SPIN_LOOKAT spin, float alongLeast, float alongMost, float sideLeast, float sideMost)
    {
        OpenHeadOn(spin);
        var run = Run();

        Assert.InRange(run.Z, alongLeast, alongMost);
        Assert.InRange(run.X, sideLeast, sideMost);
    }

    [Theory]
    [InlineData(BALL_SPIN_LOOKAT.FWD)]
    [InlineData(BALL_SPIN_LOOKAT.BWD)]
    [InlineData(BALL_SPIN_LOOKAT.RGT)]
    [InlineData(BALL_SPIN_LOOKAT.LFT)]
    public void The_guide_shows_the_way_the_spin_sends_the_striker(BALL_SPIN_LOOKAT spin)
    {
        OpenHeadOn(spin);
        var arrow = GuideFromBaseline().guideDirCueBallTrans;
        Assert.True(arrow.gameObject.activeSelf);
        var shown = Flat(arrow.forward);

        var run = Run();

        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(shown), Vector3.Normalize(run)), -1f, 1f)) * 180f / MathF.PI;
        Assert.True(angle < 20f, $"the guide points {shown}, the striker ran {run}");
    }

    [Fact]
    public void Without_spin_the_guide_draws_only_the_struck_puck_s_path()
    {
        OpenHeadOn(BALL_SPIN_LOOKAT.NONE);
        var guide = GuideFromBaseline();

        Assert.False(guide.guideDirCueBallTrans.gameObject.activeSelf);
        Assert.True(guide.guideDirTargetTrans.gameObject.activeSelf);
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
