/*
 * Checks where the game's data folder goes on each system and what a folder given on the command
 * line does to that choice. The first test hands DataFolder.ApplicationDataHome a made-up system,
 * environment and folder lookup, so its rows give the same answers whatever the machine. The
 * second goes through DataFolder.Resolve, with a folder and without one.
 */
using System.Runtime.InteropServices;

namespace Game.Desktop.Tests;

public sealed class DataFolderLocationTests
{
    /// <summary>
    /// On linux a null, empty or relative XDG_DATA_HOME falls back to .local/share under the home;
    /// only an absolute one is used as it stands. The "/ignored" rows show that windows and osx
    /// take no notice of the variable.
    /// </summary>
    public static TheoryData<string, string?, string> Systems => new()
    {
        { "windows", "/ignored", "/Users/pat/AppData/Roaming" },
        { "osx", "/ignored", Path.Combine("/home/pat", "Library", "Application Support") },
        { "linux", "/srv/data", "/srv/data" },
        { "linux", null, Path.Combine("/home/pat", ".local", "share") },
        { "linux", "", Path.Combine("/home/pat", ".local", "share") },
        { "linux", "relative/data", Path.Combine("/home/pat", ".local", "share") },
        { "freebsd", "/srv/data", "/srv/data" },
    };

    [Theory]
    [MemberData(nameof(Systems))]
    public void Each_system_keeps_the_data_where_its_own_convention_puts_a_users_application_data(string system, string? xdgDataHome, string expected)
    {
        // The lookup throws for a folder other than these two, so a new dependency in
        // ApplicationDataHome fails here instead of passing unseen.
        string home = DataFolder.ApplicationDataHome(
            OSPlatform.Create(system.ToUpperInvariant()),
            name => name == "XDG_DATA_HOME" ? xdgDataHome : null,
            folder => folder switch
            {
                Environment.SpecialFolder.ApplicationData => "/Users/pat/AppData/Roaming",
                Environment.SpecialFolder.UserProfile => "/home/pat",
                _ => throw new ArgumentOutOfRangeException(nameof(folder), folder, "not a folder the data home is made from"),
            });

        Assert.Equal(expected, home);
    }

    [Fact]
    public void A_folder_on_the_command_line_wins_and_is_made_absolute()
    {
        Assert.Equal(Path.GetFullPath("saves"), DataFolder.Resolve("saves", "com.vantle.escape"));
        Assert.EndsWith(Path.Combine("", "com.vantle.escape"), DataFolder.Resolve(null, "com.vantle.escape"), StringComparison.Ordinal);
    }
}
