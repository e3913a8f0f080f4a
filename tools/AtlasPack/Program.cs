using AtlasPack;

// Packs each picture folder content/Art/<Name> into the atlas content/Atlas/<Name> (.json and .png pages).
// Usage: dotnet run --project tools/AtlasPack -- [content folder] [atlas name ...]   (default: ./content, every folder)
string content = args.Length > 0 ? args[0] : "content";
string pictures = Path.Combine(content, AtlasPacker.PictureRoot);
if (!Directory.Exists(pictures))
{
    Console.Error.WriteLine($"There is no picture folder {pictures}: put each atlas's PNGs in {pictures}/<atlas name>/.");
    return 1;
}

List<string> folders = args.Length > 1
    ? [.. args.Skip(1).Select(name => Path.Combine(pictures, name))]
    : [.. Directory.EnumerateDirectories(pictures).Order(StringComparer.Ordinal)];
int failed = 0;
foreach (string folder in folders)
{
    string name = Path.GetFileName(folder);
    if (!Directory.Exists(folder))
    {
        Console.Error.WriteLine($"{folder}: no such picture folder");
        failed++;
        continue;
    }

    try
    {
        foreach (string written in AtlasPacker.Pack(folder, content, $"{AtlasPacker.AtlasRoot}/{name}"))
        {
            Console.WriteLine(written);
        }
    }
    catch (Exception e) when (e is PackingException or IOException or UnauthorizedAccessException)
    {
        Console.Error.WriteLine($"{folder}: not packed:{Environment.NewLine}{e.Message}");
        failed++;
    }
}

return failed == 0 ? 0 : 1;
