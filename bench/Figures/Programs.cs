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
}
