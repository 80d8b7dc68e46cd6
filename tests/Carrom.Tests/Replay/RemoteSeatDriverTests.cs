/*
 * Drives one shot through simulated presses on the screen, waits for the recorder to keep it, then
 * feeds the recorded starting snapshot and command to ShotResolver and expects the same outcome.
 * The steps depend on each other: the scene must have an opened turn before the first press, the
 * sideways drag comes before the pull, and the shot must come to rest before it is read back.
 */
using System.Numerics;
using Carrom.Game.App.Building;
using Carrom.Game.Input;
using Carrom.Game.Replay;
using Carrom.Platform.Scenes;
using Carrom.Platform.UI;
using Carrom.Tests.ShotInput;

namespace Carrom.Tests.Replay;

/// <summary>A person's shot, pressed through the event system, and the same shot as a command played by the remote-seat driver.</summary>
public sealed class RemoteSeatDriverTests : ShotInputTest
{
    [Theory]
    [InlineData(60f, -90f, 160f)]
    [InlineData(-40f, 30f, 220f)]
    [InlineData(0f, 0f, 300f)]
    public void A_command_played_by_the_driver_ends_exactly_as_the_persons_own_shot(float slide, float pullX, float pullY)
    {
        loading = LoadingBuilder.Build();
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        Open(GAME_TYPE.LOCAL, CARROM_MODE.FREESTYLE, PLAYERS_PLAYING.TWO_PLAYER, 3,
            (Ball_Color.BLACK, new Vector3(0, 0, 0)), (Ball_Color.YELLOW, new Vector3(0.9f, 0, 0.4f)),
            (Ball_Color.RED, new Vector3(-0.8f, 0, 0.6f)), (Ball_Color.YELLOW, InFrom(2, Lip)), (Ball_Color.BLACK, InFrom(3, Lip)));
        Assert.True(host.RunUntil(() => ShotRecorder.Instance!.Opening is not null, 2f));

        var handle = OnScreen(Mover.transform.position);
        Press(handle);
        MoveTo(handle + new Vector2(slide, 0));
        Hold(0.6f);
        Release(handle + new Vector2(slide, 0));
        Hold(0.2f);
        // The press point is read only after the first drag has ended, so the pull starts from
        // wherever the slide left the striker.
        var press = OnScreen(StrikerBody.position);
        Press(press);
        MoveTo(press + new Vector2(pullX, pullY));
        Hold(0.6f);
        Release(press + new Vector2(pullX, pullY));
        Assert.True(host.RunUntil(() => ShotRecorder.Instance!.lastShot is not null || Result.isGameOver, 30f), "the shot never came to rest");
        var played = ShotRecorder.Instance!.lastShot!;

        var resolved = ShotResolver.Resolve(played.Before, played.Command);

        // Clock values are stripped from both sides, so everything else in the two outcomes has to
        // match.
        Assert.Equal(Outcomes.WithoutClocks(played.Outcome), Outcomes.WithoutClocks(resolved));
        Assert.Equal(PLAYER_INDEX.PLAYER_1, played.Before.Current);
    }
}
