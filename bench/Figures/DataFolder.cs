namespace Figures;

/// <summary>A fresh, empty data folder for one run of the game, so no run finds a save or a window size left by another.</summary>
internal sealed class DataFolder : IDisposable
{
    public DataFolder()
    {
        Path = Directory.CreateTempSubdirectory("escape-figures-").FullName;
    }

    public string Path { get; }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
