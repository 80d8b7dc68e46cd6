/*
 * Checks which entries RecencyBudget gives up when their summed cost passes the limit of 100. Add
 * and Touch mark a key as used in the current frame, and EndFrame does the evicting and hands the
 * released keys to a list.
 */
using Carrom.Platform.Rendering;

namespace Carrom.Tests.Rendering;

public class RecencyBudgetTests
{
    readonly RecencyBudget<string> _budget = new(100);
    readonly List<string> _released = new();

    void EndFrame() => _budget.EndFrame(_released.Add);

    [Fact]
    public void Over_budget_the_least_recently_used_goes_first_until_it_fits()
    {
        _budget.Add("a", 40);
        EndFrame();
        _budget.Add("b", 40);
        EndFrame();
        _budget.Touch("a");
        EndFrame();
        // The total becomes 120; "b" was last used before "a" was touched, so it goes and 80
        // remains.
        _budget.Add("c", 40);
        EndFrame();

        Assert.Equal(["b"], _released);
        Assert.Equal(80, _budget.total);
        Assert.False(_budget.Contains("b"));
    }

    [Fact]
    public void What_the_current_frame_uses_is_kept_even_over_budget()
    {
        _budget.Add("a", 70);
        _budget.Add("b", 70);
        EndFrame();
        Assert.Empty(_released);

        // Both entries were used in the first frame, so 140 was tolerated; now only "b" is in use
        // and "a" can go.
        _budget.Touch("b");
        EndFrame();
        Assert.Equal(["a"], _released);
    }

    [Fact]
    public void Adding_a_key_again_replaces_its_cost()
    {
        _budget.Add("a", 70);
        _budget.Add("a", 20);
        Assert.Equal(20, _budget.total);
        Assert.Equal(1, _budget.count);
    }
}
