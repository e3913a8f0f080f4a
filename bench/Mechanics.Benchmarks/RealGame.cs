using Engine.Hosting;
using Game;
using Game.Progress;
using Vantle;

namespace Mechanics.Benchmarks;

/// <summary>The real game for the benchmarks that run it: its own content, booted headless to the start screen.</summary>
internal static class RealGame
{
    /// <summary>
    /// Boots the game on a fresh data folder of its own, made under the temporary folder and named by
    /// <paramref name="prefix"/>, with the how-to-play guide already seen, as a returning player has it.
    /// </summary>
    public static HeadlessHost Boot(string prefix, out string dataFolder)
    {
        dataFolder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        VTApplicationInfo.Identifier = "com.vantle.escape";
        VTApplicationInfo.PersistentDataPath = dataFolder;
        VTApplicationInfo.DeviceLanguage = "en";
        GameModule.Register();
        var host = new HeadlessHost(ContentFolder());
        host.Boot(VTDirector.Initialize, "Welcome");
        host.Step();
        RVUserDataManager.SP.IsGuide = true;
        return host;
    }

    /// <summary>The content folder, found above the benchmark's build folder.</summary>
    private static string ContentFolder()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Escape.slnx")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new InvalidOperationException("Run the benchmark from inside the repository: its content folder is found above the build folder.");
    }
}
