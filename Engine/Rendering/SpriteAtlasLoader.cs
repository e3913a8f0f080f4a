/*
 * Turns an atlas's JSON into a SpriteAtlas, reporting each problem through the load context
 * instead of throwing. Load settles what the sprites share, namely the default texture and the
 * pixels per unit, and gives up with null if either is bad. It then passes each entry to
 * ReadSprite, where a bad entry costs only that sprite and the rest still load. A dictionary of
 * texture sizes, made afresh for each load, is shared between those calls so that a page used by
 * many sprites is loaded once.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Content;

namespace Engine.Rendering;

/// <summary>Reads an atlas description and checks every sprite against its texture's size.</summary>
internal sealed class SpriteAtlasLoader : IAssetLoader
{
    /// <summary>
    /// These sets only drive the unknown-key report, so a key newly read below must be added here
    /// too, or content using it is reported as unknown.
    /// </summary>
    private static readonly HashSet<string> s_atlasKeys = ["texture", "pixelsPerUnit", "sprites"];
    private static readonly HashSet<string> s_spriteKeys = ["rect", "pivot", "untrimmed", "texture"];

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    /// <summary>
    /// Null means the atlas as a whole is unusable; an atlas that comes back may still lack sprites
    /// whose entries were reported.
    /// </summary>
    public object? Load(AssetLoadContext context, Type requested)
    {
        string file = context.DisplayName;
        if (JsonFile.ParseObject(context, "an atlas") is not { } root)
        {
            return null;
        }

        ReportUnknownKeys(root, s_atlasKeys, "", context);
        // Without a "texture" key the PNG shares the atlas's own resource path.
        string texturePath = context.ResourcePath;
        if (root.TryGetProperty("texture", out JsonElement texture))
        {
            if (texture.ValueKind != JsonValueKind.String)
            {
                context.Report.Add(file, "texture", $"expected the resource path of a PNG, found {FieldMapper.Describe(texture)}");
                return null;
            }

            texturePath = texture.GetString()!;
        }

        float pixelsPerUnit = Sprite.DefaultPixelsPerUnit;
        // A missing key leaves the default in place. TryGetSingle can succeed with infinity for a
        // number too large for a float, such as 1e50, hence the separate finiteness test.
        if (root.TryGetProperty("pixelsPerUnit", out JsonElement ppu)
            && (ppu.ValueKind != JsonValueKind.Number || !ppu.TryGetSingle(out pixelsPerUnit) || !float.IsFinite(pixelsPerUnit) || pixelsPerUnit <= 0f))
        {
            context.Report.Add(file, "pixelsPerUnit", $"expected a positive number, found {FieldMapper.Describe(ppu)}");
            return null;
        }

        // Loaded as a Sprite for its PixelSize, which the rects are checked against. The default
        // texture must load even if every sprite names a page of its own.
        if (context.Library.Load(typeof(Sprite), texturePath, context.Report) is not Sprite whole)
        {
            context.Report.Add(file, "texture", $"missing texture '{texturePath}': expected content/{texturePath}.png");
            return null;
        }

        if (!root.TryGetProperty("sprites", out JsonElement sprites) || sprites.ValueKind != JsonValueKind.Object)
        {
            context.Report.Add(file, "sprites", "expected \"sprites\": { \"name\": { \"rect\": [x, y, width, height] }, ... }");
            return null;
        }

        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        // Seeded with the default texture, so only further pages are loaded in ReadSprite.
        var textureSizes = new Dictionary<string, Vector2>(StringComparer.Ordinal) { [texturePath] = whole.PixelSize };
        foreach (JsonProperty entry in sprites.EnumerateObject())
        {
            string place = $"sprites.{entry.Name}";
            // The first sprite read under a name is kept; a later one is reported and dropped,
            // since Add would throw on a repeated key.
            if (byName.ContainsKey(entry.Name))
            {
                context.Report.Add(file, place, $"the sprite name '{entry.Name}' is used twice");
            }
            else if (ReadSprite(entry, place, texturePath, textureSizes, pixelsPerUnit, context) is { } sprite)
            {
                byName.Add(entry.Name, sprite);
            }
        }

        return new SpriteAtlas(context.ResourcePath, texturePath, byName);
    }

    /// <summary>
    /// Returns null once the problem is reported. The texturePath parameter starts as the atlas's
    /// default and may be replaced by the entry's own page, for this sprite only.
    /// </summary>
    private static Sprite? ReadSprite(JsonProperty entry, string place, string texturePath, Dictionary<string, Vector2> textureSizes, float pixelsPerUnit, AssetLoadContext context)
    {
        string file = context.DisplayName;
        if (entry.Value.ValueKind != JsonValueKind.Object)
        {
            context.Report.Add(file, place, $"expected {{ \"rect\": [x, y, width, height] }}, found {FieldMapper.Describe(entry.Value)}");
            return null;
        }

        ReportUnknownKeys(entry.Value, s_spriteKeys, place, context);
        // An atlas too large for one texture puts some sprites on further pages, each naming its own.
        if (entry.Value.TryGetProperty("texture", out JsonElement page))
        {
            if (page.ValueKind != JsonValueKind.String || page.GetString() is not { Length: > 0 } pagePath)
            {
                context.Report.Add(file, $"{place}.texture", $"expected the resource path of a PNG, found {FieldMapper.Describe(page)}");
                return null;
            }

            texturePath = pagePath;
        }

        // A page's size is stored only after it loads, so each sprite naming a missing page gets
        // its own report.
        if (!textureSizes.TryGetValue(texturePath, out Vector2 textureSize))
        {
            if (context.Library.Load(typeof(Sprite), texturePath, context.Report) is not Sprite pageSprite)
            {
                context.Report.Add(file, $"{place}.texture", $"missing texture '{texturePath}': expected content/{texturePath}.png");
                return null;
            }

            textureSize = pageSprite.PixelSize;
            textureSizes.Add(texturePath, textureSize);
        }
        if (!entry.Value.TryGetProperty("rect", out JsonElement rectJson) || !TryReadNumbers(rectJson, 4, out float[] r))
        {
            context.Report.Add(file, $"{place}.rect", "expected an array of 4 numbers: x and y from the texture's top-left corner, width and height");
            return null;
        }

        var rect = new Rect(r[0], r[1], r[2], r[3]);
        // A rect may touch the far edge but not cross it: in a texture 256 wide, x 200 with width
        // 56 ends at 256 and passes, while width 60 ends at 260 and is refused.
        if (rect.Width <= 0f || rect.Height <= 0f || rect.X < 0f || rect.Y < 0f || rect.XMax > textureSize.X || rect.YMax > textureSize.Y)
        {
            context.Report.Add(file, $"{place}.rect", $"the rectangle [{r[0]}, {r[1]}, {r[2]}, {r[3]}] does not lie inside the {textureSize.X} x {textureSize.Y} texture");
            return null;
        }

        var pivot = new Vector2(0.5f, 0.5f);
        // Only the count and finiteness of the pivot are checked, so a point outside 0 to 1 is
        // accepted.
        if (entry.Value.TryGetProperty("pivot", out JsonElement pivotJson))
        {
            if (!TryReadNumbers(pivotJson, 2, out float[] p))
            {
                context.Report.Add(file, $"{place}.pivot", $"expected an array of 2 numbers, found {FieldMapper.Describe(pivotJson)}");
                return null;
            }

            pivot = new Vector2(p[0], p[1]);
        }

        Vector2? untrimmedSize = null;
        var trimOffset = Vector2.Zero;
        // The rect must fit in the whole picture at its offset: a 40 x 30 rect with [5, 8, 50, 40]
        // reaches 45 and 38, so it passes. Without the key, size stays null and Sprite uses the
        // rect's own size.
        if (entry.Value.TryGetProperty("untrimmed", out JsonElement untrimmedJson))
        {
            // [x, y, width, height]: the whole picture was width x height and the rect was cut from it at x, y.
            if (!TryReadNumbers(untrimmedJson, 4, out float[] u) || u[0] < 0f || u[1] < 0f || u[0] + rect.Width > u[2] || u[1] + rect.Height > u[3])
            {
                context.Report.Add(file, $"{place}.untrimmed", "expected [x, y, width, height]: the whole picture's size, and where the rect lay in it, inside it");
                return null;
            }

            (trimOffset, untrimmedSize) = (new Vector2(u[0], u[1]), new Vector2(u[2], u[3]));
        }

        // The constructor throws on a bad rect, scale or trim; the checks above turn those cases
        // into reports first.
        return new Sprite(entry.Name, texturePath, rect, pivot, pixelsPerUnit, untrimmedSize, trimOffset);
    }

    /// <summary>
    /// Only reports, so a misspelt key does not stop the load. An empty place means the top level;
    /// otherwise "size" under "sprites.key" is reported at "sprites.key.size".
    /// </summary>
    private static void ReportUnknownKeys(JsonElement json, HashSet<string> known, string place, AssetLoadContext context)
    {
        foreach (JsonProperty property in json.EnumerateObject())
        {
            if (!known.Contains(property.Name))
            {
                string at = place.Length == 0 ? property.Name : $"{place}.{property.Name}";
                context.Report.Add(context.DisplayName, at, $"unknown key '{property.Name}'; expected one of {string.Join(", ", known)}");
            }
        }
    }

    /// <summary>
    /// Succeeds only for an array of exactly count finite numbers. On false, values may be partly
    /// filled and should not be used.
    /// </summary>
    internal static bool TryReadNumbers(JsonElement json, int count, out float[] values)
    {
        values = new float[count];
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() != count)
        {
            return false;
        }

        int index = 0;
        foreach (JsonElement item in json.EnumerateArray())
        {
            // The index moves on inside the TryGetSingle call, so the finiteness test looks back
            // one place at the number just written; the order of the conditions matters.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetSingle(out values[index++]) || !float.IsFinite(values[index - 1]))
            {
                return false;
            }
        }

        return true;
    }
}
