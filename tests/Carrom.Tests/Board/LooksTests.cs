/*
 * Checks that what is drawn and built on the board follows the selected designs. Table tests
 * switch tables through the theme and compare pegs, backdrop and looks with the catalogue; picture
 * tests let a recording painter collect paint commands and read the cache keys and their order.
 * The potting test drops a puck on a pocket and looks at the bursts. The last theory measures the
 * room behind a striker: at 5.1 units out, 2.9 remain before the edge at 8, and at 9 units out the
 * answer is 0, not negative.
 */
using Carrom.Game.Art.Board;
using Carrom.Game.Board;
using Carrom.Game.Match;
using Carrom.Game.Profile;
using Carrom.Platform.Physics;
using Carrom.Platform.Rendering;
using Carrom.Platform.Scenes;
using Carrom.Platform.Services;

namespace Carrom.Tests.Board;

public sealed class LooksTests : SandboxTest
{
    [Fact]
    public void Every_table_is_built_from_its_design_with_its_pegs_as_solid_obstacles_and_its_backdrop_behind_it()
    {
        for (var id = 0; id < TableCatalog.Count; id++)
        {
            theme.SelectTable(id);
            host.Frame();
            var design = TableCatalog.Get(id);
            // Pegs are found by object name among the table's direct children, so renaming them
            // would make a pegged table look bare here.
            var pegs = theme.activeTable!.transform.Children.Where(c => c.gameObject.name == "Obstacle").ToList();

            // A design without obstacles expects an empty list, so stray pegs fail as well as
            // missing or misplaced ones. The order of the positions counts too.
            Assert.Equal(design.obstacles?.positions ?? [], pegs.Select(p => p.position));
            Assert.All(pegs, peg =>
            {
                Assert.True(peg.CompareTag(Global_Game.ObstaclTrigger));
                var collider = peg.gameObject.GetComponent<SphereCollider>()!;
                Assert.False(collider.isTrigger);
                Assert.Equal(design.obstacles!.radius, collider.radius);
            });
            Assert.Equal(design.backdrop, theme.backdrop!.backgroundColor);
            var looks = new List<TableLook>();
            theme.activeTable.GetComponentsInChildren(looks, includeInactive: true);
            // Inactive children are searched as well, so a look that is switched off still counts
            // toward the two.
            Assert.Equal(2, looks.Count);
            Assert.All(looks, look => Assert.Same(design, look.design));
        }
    }

    [Fact]
    public void A_challenge_keeps_its_drawn_backdrop_over_the_tables_own()
    {
        var challenge = Color.FromHex("#123456");
        theme.bgColors = [challenge, Color.White];
        // The table keeps its own backdrop colour until this call; the expected colour is the
        // first entry of bgColors, not the second.
        theme.SetThemeChallenge(-1);
        Assert.Equal(challenge, theme.backdrop!.backgroundColor);
    }

    // Pegs change the play, so a level's random table keeps the pegs of the table it was made on.
    [Fact]
    public void A_challenges_random_table_has_the_pegs_of_the_levels_own_table()
    {
        // A source an earlier test scripted could repeat one table forever.
        Rng.Seed(48);
        var pegged = Enumerable.Range(0, TableCatalog.Count).Where(id => TableCatalog.Get(id).obstacles is not null).ToList();
        Assert.NotEmpty(pegged);
        for (var own = 0; own < TableCatalog.Count; own++)
        {
            var seen = new HashSet<int>();
            for (var draw = 0; draw < 40; draw++)
            {
                // Each draw starts again from the level's own table. Without this the second draw
                // would start from the table the first one picked, and the test would no longer be
                // about this one.
                theme.SelectTable(own);
                theme.SetThemeChallenge(-1);
                seen.Add(theme.tableIndex);
            }
            var pegs = TableStyle.All[own].pegs;
            Assert.All(seen, id => Assert.Equal(pegs, TableStyle.All[id].pegs));
            // A pegged table may have no other table with the same pegs to change to, so only
            // tables without pegs must show at least two looks in 40 draws.
            if (!pegged.Contains(own)) Assert.True(seen.Count > 1, $"table {own}: the look never changed");
        }
    }

    [Theory]
    [InlineData(3, 2, 3, 2)]
    [InlineData(5, 5, 5, 5)]
    [InlineData(0, 1, 0, 1)]
    [InlineData(99, -1, 0, 0)] // an id past the catalogue falls back to the first item
    public void The_bodies_are_drawn_from_the_selected_puck_set_and_striker(int puckSelected, int strikerSelected, int expectedSet, int expectedStriker)
    {
        ShopData.PuckSelected = puckSelected;
        ShopData.StrikerSelected = strikerSelected;
        // The scene is loaded after the selection so that its bodies are built with it. The fields
        // of the base class were filled from the earlier load, which is why the rack and the
        // striker are looked up again below.
        SceneManager.LoadSceneNow(SandboxScene.Name);
        var rack = Engine.FindObjectOfType<CoinPatternManager>()!.coins;
        var set = PuckSetCatalog.Get(expectedSet);

        Assert.All(rack, coin =>
        {
            var picture = CachedPictures(coin.GetComponent<DiscLook>()!).Single();
            // The key is rebuilt with the picture's own pixel width, so the check depends on the
            // look and not on the drawing size. Single also fails a puck that draws no cached
            // picture, or two.
            Assert.Equal(PuckArt.CacheKey(PuckArt.LookOf(coin.ballColor, set), (int)picture.pixelWidth), picture.text);
        });
        var striker = CachedPictures(PlayerManager.Instance!.currentPlayer.goti.GetComponent<DiscLook>()!).Single();
        Assert.Equal(StrikerArt.CacheKey(StrikerCatalog.Get(expectedStriker), (int)striker.pixelWidth), striker.text);
    }

    [Fact]
    public void The_board_paints_base_then_frame_then_shadows_pucks_striker_and_shine()
    {
        var painter = new RecordingPainter();
        WorldRenderer.Paint(painter, new Rect(0, 0, 1080, 1920));
        var commands = painter.commands;

        // Returns the index of the first matching command and throws when there is none, so a
        // layer that is not painted at all fails the test too.
        int First(Func<PaintCommand, bool> match) => commands.Select((c, i) => (c, i)).First(x => match(x.c)).i;
        int Cached(string prefix) => First(c => c.op == PaintOp.Cached && c.text!.StartsWith(prefix));
        int Gradient(Color centre) => First(c => c.op == PaintOp.RadialGradient && c.color == centre);

        var order = new[]
        {
            Cached("table-base/"), Cached("table-frame/"), Gradient(Color.Black.WithAlpha(0.5f)),
            Cached("puck/"), Cached("striker/"), Gradient(Color.White.WithAlpha(0.45f)),
        };
        // The indices must already be in rising order: 0, 1, 5, 9 would pass, while 0, 1, 9, 5
        // would not. Only the first command of each kind is compared.
        Assert.Equal(order.Order(), order);
    }

    [Fact]
    public void A_puck_dropping_in_sets_off_the_golden_burst_on_its_pocket()
    {
        var pocket = Pocket(3);
        Place(coins.coins[0], BoardGeometry.PocketPosition(3));
        host.Frame();

        Assert.True(pocket.p_YellowBoom!.isPlaying);
        Assert.True(pocket.p_YellowBoom.aliveCount > 0);
        Assert.All(new[] { 0, 1, 2 }, other => Assert.False(Pocket(other).p_YellowBoom!.isPlaying));
    }

    static List<PaintCommand> CachedPictures(WorldDrawable look)
    {
        var painter = new RecordingPainter();
        look.Draw(painter);
        return painter.commands.Where(c => c.op == PaintOp.Cached).ToList();
    }

    /// <summary>The stick behind a striker reaches back no further than the board's edge, 8 units out.</summary>
    [Theory]
    [InlineData(0f, -5.1f, 0f, -1f, 2.9f)]
    [InlineData(0f, -7.5f, 0f, -1f, 0.5f)]
    [InlineData(7f, 0f, 1f, 0f, 1f)]
    [InlineData(0f, -9f, 0f, -1f, 0f)]
    public void The_stick_stops_at_the_board_s_edge(float x, float z, float backX, float backZ, float reach) =>
        Assert.Equal(reach, StickLook.OnBoard(new System.Numerics.Vector3(x, 0, z), new System.Numerics.Vector3(backX, 0, backZ)), 3);
}
