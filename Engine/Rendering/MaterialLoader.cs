/*
 * Builds a Material from a JSON object with a required shader name and optional keywords, colours
 * and floats. Without a readable object or a shader name the load gives null; an unknown key or a
 * null section is reported and the rest still loads. Each section is looked up, checked for null,
 * converted by ValueReader to a typed collection and copied in through the material's own methods.
 */
using System.Text.Json;
using Engine.Content;

namespace Engine.Rendering;

internal sealed class MaterialLoader : IAssetLoader
{
    private static readonly HashSet<string> s_keys = ["shader", "keywords", "colors", "floats"];

    public IReadOnlyList<string> Extensions { get; } = [".json"];

    public object? Load(AssetLoadContext context, Type requested)
    {
        string file = context.DisplayName;
        if (JsonFile.ParseObject(context, "a material") is not { } root)
        {
            return null;
        }

        // Names match by exact case: "Shader" is reported here as unknown, then again below as a
        // missing shader.
        foreach (JsonProperty property in root.EnumerateObject())
        {
            if (!s_keys.Contains(property.Name))
            {
                context.Report.Add(file, property.Name, $"unknown material key '{property.Name}'; expected one of {string.Join(", ", s_keys)}");
            }
        }

        // The kind is tested before GetString, which throws on a number or an object; an empty
        // name is turned away here because Material's constructor throws on one.
        if (!root.TryGetProperty("shader", out JsonElement shader) || shader.ValueKind != JsonValueKind.String || shader.GetString() is not { Length: > 0 } shaderName)
        {
            context.Report.Add(file, "shader", "a material names its shader: \"shader\": \"VantleUI/Default\"");
            return null;
        }

        // The initializer replaces the name the constructor took from the shader.
        var material = new Material(shaderName) { Name = context.ResourcePath };
        var read = new ReadContext(context.Library, file, context.Report, References: null);
        // The order of the tests matters: an absent key is skipped silently, and a null is
        // reported by Present without reaching ValueReader.
        if (root.TryGetProperty("keywords", out JsonElement keywords)
            && Present(keywords, read, "keywords")
            && ValueReader.TryRead(keywords, typeof(List<string>), read, "keywords", out object? keywordList))
        {
            foreach (string keyword in (List<string>)keywordList!)
            {
                material.EnableKeyword(keyword);
            }
        }

        if (root.TryGetProperty("colors", out JsonElement colors)
            && Present(colors, read, "colors")
            && ValueReader.TryRead(colors, typeof(Dictionary<string, Color>), read, "colors", out object? colorMap))
        {
            foreach ((string name, Color color) in (Dictionary<string, Color>)colorMap!)
            {
                material.SetColor(name, color);
            }
        }

        if (root.TryGetProperty("floats", out JsonElement floats)
            && Present(floats, read, "floats")
            && ValueReader.TryRead(floats, typeof(Dictionary<string, float>), read, "floats", out object? floatMap))
        {
            foreach ((string name, float value) in (Dictionary<string, float>)floatMap!)
            {
                material.SetFloat(name, value);
            }
        }

        return material;
    }

    /// <summary>Whether the key holds a value; a null there is reported, as no list or map is ever none.</summary>
    private static bool Present(JsonElement value, ReadContext read, string key)
    {
        if (value.ValueKind != JsonValueKind.Null)
        {
            return true;
        }

        read.Problem(key, $"null where the material's {key} belong; leave the key out for none");
        return false;
    }
}
