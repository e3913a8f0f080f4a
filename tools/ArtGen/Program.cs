using ArtGen;

// Draws the game's art as vectors and writes the PNGs under the content folder; an atlas's drawings go to its
// picture folder, content/Art/<atlas name>/, for tools/AtlasPack to pack.
// Usage: dotnet run --project tools/ArtGen -- [content folder]   (default: ./content)
string content = args.Length > 0 ? args[0] : "content";
if (!Directory.Exists(content))
{
    Console.Error.WriteLine($"The content folder {content} does not exist.");
    return 1;
}

foreach (ArtSet set in ArtSets.All)
{
    foreach (string written in set.Write(content))
    {
        Console.WriteLine(written);
    }
}

return 0;
