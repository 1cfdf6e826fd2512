/*
 * Checks which folder DataFolder.Resolve picks for the save and that it creates it. An override
 * comes first, then the system's own place, then a path under the home folder. All paths lie under
 * one random root, which Dispose removes, so the user's real folders are not touched.
 */
namespace DrivingRange.Platform.Tests;

public sealed class DataFolderTests : IDisposable
{
    /// <summary>
    /// Only the path is made here. Resolve has to create the missing folders itself, which the
    /// existence checks rely on.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "data-folder-tests-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // If Resolve fails before it creates anything there is no root, and Delete would throw and
        // add a second error to the test's own.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    [Theory]
    [InlineData("override", "xdg", "override")]
    [InlineData("override", null, "override")]
    [InlineData(null, "xdg", "xdg/driving-range")]
    [InlineData("", "xdg", "xdg/driving-range")]
    [InlineData(null, null, "home/.local/share/driving-range")]
    [InlineData(null, "", "home/.local/share/driving-range")]
    [InlineData(null, "relative/xdg", "home/.local/share/driving-range")]
    public void TheOverrideWinsThenTheXdgDataHomeThenTheHomeFolder(string? overrideDir, string? xdg, string expected)
    {
        // Null, empty and relative values go through unchanged, because those forms are the cases
        // under test: an empty override or an empty or relative XDG path counts as not given.
        // Others become absolute under root.
        string? Rooted(string? p) => p == null || p == "" || p.StartsWith("relative") ? p : Path.Combine(root, p);

        string folder = DataFolder.Resolve(Rooted(overrideDir), Rooted(xdg), Path.Combine(root, "home"));

        Assert.Equal(Path.Combine(root, expected), folder);
        Assert.True(Directory.Exists(folder));
    }

    [Theory]
    [InlineData(DataHome.Windows, "appdata", "appdata/Driving Range")]
    [InlineData(DataHome.Windows, null, "home/AppData/Roaming/Driving Range")]
    [InlineData(DataHome.MacOS, "appdata", "home/Library/Application Support/Driving Range")]
    [InlineData(DataHome.Xdg, "appdata", "xdg/driving-range")]
    public void Each_system_keeps_the_save_where_its_users_look_for_programs_data(DataHome system, string? appData, string expected)
    {
        // The application data path matters on Windows only, and when it is null the home folder's
        // AppData/Roaming is used. The macOS and XDG rows pass one too and must ignore it.
        string folder = DataFolder.Resolve(null, system, Path.Combine(root, "xdg"), Path.Combine(root, "home"),
            appData is null ? null : Path.Combine(root, appData));

        Assert.Equal(Path.Combine(root, expected), folder);
        Assert.True(Directory.Exists(folder));
        // --data-dir wins on every system.
        Assert.Equal(Path.Combine(root, "mine"), DataFolder.Resolve(Path.Combine(root, "mine"), system, null, Path.Combine(root, "home"), null));
    }

    [Theory]
    [InlineData("a file", "is a file, not a folder")]
    [InlineData("a dangling link", "is a link to")]
    public void A_data_folder_that_cannot_be_one_is_refused_with_what_it_is(string kind, string reason)
    {
        Directory.CreateDirectory(root);
        string folder = Path.Combine(root, "data");
        // Both kinds occupy the path without being a usable folder, so creating it cannot succeed
        // quietly.
        if (kind == "a file") File.WriteAllText(folder, "not a folder");
        else File.CreateSymbolicLink(folder, Path.Combine(root, "gone"));

        var e = Assert.ThrowsAny<IOException>(() => DataFolder.Resolve(folder, null, root));

        Assert.Contains(folder, e.Message);
        Assert.Contains(reason, e.Message);
        if (kind != "a file") Assert.Contains("which does not exist", e.Message);
        // The refusal must not create the folder that the link points to.
        Assert.False(Directory.Exists(Path.Combine(root, "gone")));
    }
}
