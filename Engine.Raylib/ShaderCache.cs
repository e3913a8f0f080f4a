using System.Numerics;
using System.Text;
using Engine.Content;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib;

/// <summary>
/// Fragment shaders by the material's shader name, from content/Shaders/{name}.fs, compiled once per set of
/// keywords: each enabled keyword becomes a #define at the top of the source. What a material needs (its
/// shader and the locations and values of its uniforms) is worked out again only after the material
/// changes, so drawing with it costs no lookups and allocates nothing. A shader that is missing or does not
/// compile is logged once and drawn with the default shader.
/// </summary>
internal sealed class ShaderCache : IDisposable
{
    private readonly ContentResolver m_content;
    private readonly Dictionary<string, Shader?> m_shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<Material, MaterialBinding> m_bindings = new(ReferenceEqualityComparer.Instance);

    public ShaderCache(ContentResolver content)
    {
        m_content = content;
    }

    /// <summary>Starts drawing with <paramref name="material"/>; false when it has no usable shader.</summary>
    public bool Begin(Material material)
    {
        if (!m_bindings.TryGetValue(material, out MaterialBinding? binding) || binding.Revision != material.Revision)
        {
            binding = Bind(material);
            m_bindings[material] = binding;
        }

        if (binding.Shader is not { } shader)
        {
            return false;
        }

        BeginShaderMode(shader);
        foreach ((int location, Vector4 value) in binding.Colors)
        {
            SetShaderValue(shader, location, value, ShaderUniformDataType.Vec4);
        }

        foreach ((int location, float value) in binding.Floats)
        {
            SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
        }

        return true;
    }

    public void Dispose()
    {
        foreach (Shader? shader in m_shaders.Values)
        {
            if (shader is { } compiled)
            {
                UnloadShader(compiled);
            }
        }

        m_shaders.Clear();
        m_bindings.Clear();
    }

    private MaterialBinding Bind(Material material)
    {
        string[] keywords = [.. material.Keywords.Order(StringComparer.Ordinal)];
        string key = material.ShaderName + "|" + string.Join('|', keywords);
        if (!m_shaders.TryGetValue(key, out Shader? shader))
        {
            shader = Compile(material, keywords);
            m_shaders[key] = shader;
        }

        if (shader is not { } compiled)
        {
            return new MaterialBinding(material.Revision, null, [], []);
        }

        var colors = new List<(int, Vector4)>();
        foreach ((string name, Rendering.Color color) in material.Colors)
        {
            int location = GetShaderLocation(compiled, name);
            if (location >= 0)
            {
                colors.Add((location, new Vector4(color.R, color.G, color.B, color.A)));
            }
        }

        var floats = new List<(int, float)>();
        foreach ((string name, float value) in material.Floats)
        {
            int location = GetShaderLocation(compiled, name);
            if (location >= 0)
            {
                floats.Add((location, value));
            }
        }

        return new MaterialBinding(material.Revision, compiled, [.. colors], [.. floats]);
    }

    private Shader? Compile(Material material, string[] keywords)
    {
        if (!m_content.TryResolve("Shaders/" + material.ShaderName, ".fs", out string file))
        {
            Log.Error($"The shader '{material.ShaderName}' of material '{material.Name}' is not in content (expected content/Shaders/{material.ShaderName}.fs); it draws with the default shader.");
            return null;
        }

        var source = new StringBuilder("#version 330\n");
        foreach (string keyword in keywords)
        {
            source.Append("#define ").Append(keyword).Append('\n');
        }

        source.Append(File.ReadAllText(file));
        Shader shader = LoadShaderFromMemory(null!, source.ToString());
        if (!IsShaderValid(shader))
        {
            Log.Error($"The shader '{material.ShaderName}' did not compile; it draws with the default shader.");
            return null;
        }

        return shader;
    }

    private sealed record MaterialBinding(int Revision, Shader? Shader, (int Location, Vector4 Value)[] Colors, (int Location, float Value)[] Floats);
}
