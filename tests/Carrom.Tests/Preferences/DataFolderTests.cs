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
        var chosen = Path.Combine(scratch.Location, "deeper", "data");
        DataFolder.Use(chosen);

        Assert.Equal(Path.Combine(chosen, "prefs.db"), DataFolder.FileIn("prefs.db"));
        Assert.True(Directory.Exists(chosen));
    }

    [Fact]
    public void Without_a_choice_the_folder_is_carrom_under_the_local_application_data()
    {
        DataFolder.Use(null);
        var expected = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "carrom");
        Assert.Equal(expected, DataFolder.DefaultLocation);
    }
}
