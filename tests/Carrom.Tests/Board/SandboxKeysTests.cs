/*
 * Presses T for one frame, waits 0.6 s and checks that the next table is up with its first puck at
 * home. Theme and puck are looked up again afterwards, so the checks do not read objects held from
 * before the press.
 */
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Platform.Input;
using Carrom.Platform.Scenes;
using PlatformInput = Carrom.Platform.Input.Input;

namespace Carrom.Tests.Board;

/// <summary>T in the sandbox racks a fresh board on the next table, with that table's pegs.</summary>
public sealed class SandboxKeysTests : SandboxTest
{
    [Fact]
    public void T_racks_the_board_again_on_the_next_table()
    {
        var before = ThemeManager.Instance!.tableIndex;
        var puck = Engine.FindObjectOfType<CoinPatternManager>()!.coins[0];
        // Moved off its place, the puck can only be found at home if the board was racked again.
        puck.transform.position += new System.Numerics.Vector3(1f, 0f, 0f);
        var home = puck.coinPos;

        PlatformInput.BeginFrame();
        PlatformInput.PressKey(Key.T);
        host.Frame();
        PlatformInput.BeginFrame();
        PlatformInput.ReleaseKey(Key.T);
        host.Seconds(0.6f);

        var theme = ThemeManager.Instance!;
        // The last table wraps round to the first.
        Assert.Equal((before + 1) % theme.tableList.Length, theme.tableIndex);
        var racked = Engine.FindObjectOfType<CoinPatternManager>()!.coins[0];
        Assert.Equal(home.X, racked.transform.position.X, 3);
        Assert.Equal(home.Z, racked.transform.position.Z, 3);
    }
}
