using System.Text.Json;
using Engine.Files;

namespace Game.Desktop.Editor;

/// <summary>
/// What content a field may name, read from the content folder when the editor opens: the atlases' sprites
/// ("Atlas/Rooms#rug"), the sounds by id and each table's record ids. The panel offers these, so a level maker
/// picks a name that exists rather than typing one.
/// </summary>
public sealed class ContentChoices
{
    // Far above the largest table or atlas description the game has; a larger file is no content of it.
    private const long MaxTableBytes = 16 * 1024 * 1024;

    private readonly string m_contentFolder;
    private readonly Dictionary<string, IReadOnlyList<string>> m_tableIds = new(StringComparer.Ordinal);

    public ContentChoices(string contentFolder)
    {
        m_contentFolder = contentFolder;
        Sprites = [.. AtlasSprites(contentFolder).Order(StringComparer.Ordinal)];
        string audio = Path.Combine(contentFolder, "Audio");
        Sounds = Directory.Exists(audio)
            ? [.. Directory.EnumerateFiles(audio, "*.wav").Select(Path.GetFileNameWithoutExtension).OfType<string>().Order(StringComparer.Ordinal)]
            : [];
    }

    public IReadOnlyList<string> Sprites { get; }

    public IReadOnlyList<string> Sounds { get; }

    /// <summary>The sprites whose name holds <paramref name="search"/>, ignoring case; all of them for an empty search.</summary>
    public IReadOnlyList<string> FindSprites(string search) =>
        [.. Sprites.Where(s => s.Contains(search, StringComparison.OrdinalIgnoreCase))];

    /// <summary>The "ID"s of the table at <paramref name="resourcePath"/> (such as "Configs/BagItemCfg"); none when it cannot be read.</summary>
    public IReadOnlyList<string> TableIds(string resourcePath)
    {
        if (!m_tableIds.TryGetValue(resourcePath, out IReadOnlyList<string>? ids))
        {
            m_tableIds[resourcePath] = ids = ReadIds(Path.Combine(m_contentFolder, resourcePath + ".json"));
        }

        return ids;
    }

    private static List<string> ReadIds(string file)
    {
        try
        {
            if (!File.Exists(file))
            {
                return [];
            }

            using JsonDocument table = JsonDocument.Parse(LimitedFile.ReadAllText(file, MaxTableBytes));
            return table.RootElement.ValueKind != JsonValueKind.Array
                ? []
                : [.. table.RootElement.EnumerateArray()
                    .Where(row => row.ValueKind == JsonValueKind.Object && row.TryGetProperty("ID", out _))
                    .Select(row => row.GetProperty("ID").ToString())];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static IEnumerable<string> AtlasSprites(string contentFolder)
    {
        string atlases = Path.Combine(contentFolder, "Atlas");
        if (!Directory.Exists(atlases))
        {
            yield break;
        }

        foreach (string file in Directory.EnumerateFiles(atlases, "*.json"))
        {
            List<string> names;
            try
            {
                using JsonDocument atlas = JsonDocument.Parse(LimitedFile.ReadAllText(file, MaxTableBytes));
                names = atlas.RootElement.ValueKind == JsonValueKind.Object && atlas.RootElement.TryGetProperty("sprites", out JsonElement sprites)
                    && sprites.ValueKind == JsonValueKind.Object
                    ? [.. sprites.EnumerateObject().Select(s => s.Name)]
                    : [];
            }
            catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
            {
                continue;
            }

            string atlasName = Path.GetFileNameWithoutExtension(file);
            foreach (string name in names)
            {
                yield return $"Atlas/{atlasName}#{name}";
            }
        }
    }
}
