using Engine.Content;
using Game;
using Game.Desktop;
using LevelBuild;

// Builds a level as the level editor would: F9's new level from the template, then the editor's own edits on
// its scene, saved by the editor's save (the content check first, the canonical layout). The scene file is this
// program's output and is never written by hand.
// Usage: dotnet run --project tools/LevelBuild -- [content folder] [walkthroughs folder]   (default: ./content ./walkthroughs)
string content = args.Length > 0 ? args[0] : "content";
string walkthroughs = args.Length > 1 ? args[1] : "walkthroughs";
foreach (string folder in (string[])[content, walkthroughs])
{
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"The folder {folder} does not exist.");
        return 1;
    }
}

// The kinds a scene can name, as the game registers them when it starts.
ContentTypes.RegisterConfig<DesktopSettings>();
GameModule.Register();
try
{
    IReadOnlyList<ContentProblem> refused = Level13Script.Build(content, walkthroughs);
    foreach (ContentProblem problem in refused)
    {
        Console.Error.WriteLine(problem);
    }

    if (refused.Count > 0)
    {
        Console.Error.WriteLine("The editor refused the save; the scene is as F9 made it.");
        return 1;
    }
}
catch (Exception error) when (error is InvalidOperationException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}

Console.WriteLine($"Saved {Path.Combine(content, "Scenes", Level13Script.Scene + ".json")}.");
return 0;
