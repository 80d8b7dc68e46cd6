/*
 * Checks where the game decides to keep its data: a folder chosen through DataFolder.Use, the
 * per-user default, and the error raised when there is no usable home folder. The choice is static
 * state, so Dispose resets it with null before the scratch folder goes. UserDataRoot takes its
 * inputs as arguments, so those cases run without touching the real environment.
 */
using Carrom.Platform.Preferences;

namespace Carrom.Tests.Preferences;

public sealed class DataFolderTests : IDisposable
{
    readonly TempFolder scratch = new();

    public void Dispose()
    {
        DataFolder.Use(null);
        scratch.Dispose();
    }

    [Fact]
    public void A_chosen_folder_is_created_when_first_used()
    {
        // Neither level exists yet, so the test shows that FileIn creates missing parents as well.
        var chosen = Path.Combine(scratch.Location, "deeper", "data");
        DataFolder.Use(chosen);

        Assert.Equal(Path.Combine(chosen, "prefs.db"), DataFolder.FileIn("prefs.db"));
        Assert.True(Directory.Exists(chosen));
    }

    [Fact]
    public void Without_a_choice_the_folder_is_carrom_under_the_local_application_data()
    {
        DataFolder.Use(null);
        // DoNotVerify returns the path even when the folder does not exist; without it a fresh
        // account could give an empty string, and the expected path would shrink to the relative
        // "carrom".
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "carrom");
        Assert.Equal(expected, DataFolder.DefaultLocation);
        Assert.True(Path.IsPathFullyQualified(DataFolder.DefaultLocation));
    }

    // A fresh account has no data folder yet; the answer must still be a full path, never one relative
    // to wherever the game was started from.
    [Theory]
    [InlineData("/home/asha/.local/share", "/home/asha", "/home/asha/.local/share")]
    [InlineData("", "/home/asha", "/home/asha/.local/share")]
    [InlineData(null, "/home/asha", "/home/asha/.local/share")]
    [InlineData("relative/share", "/home/asha", "/home/asha/.local/share")]
    public void The_user_data_folder_is_always_a_full_path(string? localApplicationData, string home, string expected)
    {
        // The expected paths are Unix ones, so on other systems the cases return early and count
        // as passed.
        if (!OperatingSystem.IsLinux()) return;
        Assert.Equal(expected, DataFolder.UserDataRoot(localApplicationData, home));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative")]
    public void Without_a_home_folder_the_player_is_told_to_choose_one(string? home)
    {
        var e = Assert.Throws<SaveFolderException>(() => DataFolder.UserDataRoot("", home));
        Assert.Equal("there is no home folder to keep progress in; start the game with --data-dir PATH", e.Message);
    }
}
