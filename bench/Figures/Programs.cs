namespace Figures;

/// <summary>The Release builds the figures run: the shipped game, the bare window and the render benchmark's probe.</summary>
internal sealed class Programs
{
    private Programs(string root)
    {
        Root = root;
    }

    public string Root { get; }

    public string Game => Built("Game.Desktop", "Game.Desktop");

    public string BareWindow => Built("bench/BareWindow", "BareWindow");

    public string RenderBenchmarks => Built("bench/Render.Benchmarks", "Render.Benchmarks");

    /// <summary>
    /// The render benchmark's probes compiled ahead of time, as the shipped game is, for the figures where
    /// compiling a method on first use would be most of what is measured (a level's first entry).
    /// </summary>
    public string RenderBenchmarksPrecompiled => Built("bench/Render.Benchmarks", "Render.Benchmarks", "precompiled");

    /// <summary>The Linux build a player downloads, published by its standard command into its default folder.</summary>
    public string PublishedGame => Published("Game.Desktop", "Game.Desktop", "dotnet publish Game.Desktop -c Release -r linux-x64");

    /// <summary>The bare window compiled as the published game is (Native AOT), so start-ups compare like with like.</summary>
    public string BareWindowNative => Published("bench/BareWindow", "BareWindow", "dotnet publish bench/BareWindow -c Release -r linux-x64 -p:PublishAot=true");

    /// <summary>Finds the repository from this program's own folder, so the figures run from anywhere.</summary>
    public static Programs Find()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Escape.slnx")))
            {
                return new Programs(folder.FullName);
            }
        }

        throw new InvalidOperationException("Run from a build inside the repository: Escape.slnx was not found above " + AppContext.BaseDirectory);
    }

    private string Built(string project, string name)
    {
        string file = Path.Combine(Root, project, "bin", "Release", "net10.0", name);
        return File.Exists(file) ? file : throw new FileNotFoundException($"Build it first: dotnet build -c Release {project}", file);
    }

    private string Built(string project, string name, string published)
    {
        string file = Path.Combine(Root, project, "bin", "Release", "net10.0", published, name);
        return File.Exists(file)
            ? file
            : throw new FileNotFoundException($"Publish it first, as bench/run-figures does: dotnet publish -c Release --use-current-runtime --self-contained false -p:PublishReadyToRun=true -o {project}/bin/Release/net10.0/{published} {project}", file);
    }

    private string Published(string project, string name, string command)
    {
        string file = Path.Combine(Root, project, "bin", "Release", "net10.0", "linux-x64", "publish", name);
        return File.Exists(file) ? file : throw new FileNotFoundException($"Publish it first, as bench/run-figures does: {command}", file);
    }
}
