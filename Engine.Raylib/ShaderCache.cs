using System.Text;
using Engine.Diagnostics;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Fragment shaders by the material's shader name, from content/Shaders/{name}.fs, compiled once per set of
/// keywords: each enabled keyword becomes a #define at the top of the source. A shader that is missing or
/// does not compile is logged once and drawn with the default shader.
/// </summary>
internal sealed class ShaderCache : IDisposable
{
    private readonly string m_contentRoot;
    private readonly Dictionary<string, Shader?> m_shaders = new(StringComparer.Ordinal);
    private readonly StringBuilder m_key = new();

    public ShaderCache(string contentRoot)
    {
        m_contentRoot = contentRoot;
    }

    public Shader? Get(Material material)
    {
        m_key.Clear().Append(material.ShaderName);
        foreach (string keyword in material.Keywords.Order(StringComparer.Ordinal))
        {
            m_key.Append('|').Append(keyword);
        }

        string key = m_key.ToString();
        if (!m_shaders.TryGetValue(key, out Shader? shader))
        {
            shader = Compile(material);
            m_shaders[key] = shader;
        }

        return shader;
    }

    /// <summary>Hands the material's named colours and floats to the shader's uniforms of the same names.</summary>
    public static void Apply(Shader shader, Material material)
    {
        foreach ((string name, Rendering.Color color) in material.Colors)
        {
            int location = GetShaderLocation(shader, name);
            if (location >= 0)
            {
                SetShaderValue(shader, location, new System.Numerics.Vector4(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
            }
        }

        foreach ((string name, float value) in material.Floats)
        {
            int location = GetShaderLocation(shader, name);
            if (location >= 0)
            {
                SetShaderValue(shader, location, value, ShaderUniformDataType.Float);
            }
        }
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
    }

    private Shader? Compile(Material material)
    {
        string file = Path.Combine(m_contentRoot, "Shaders", material.ShaderName + ".fs");
        if (!File.Exists(file))
        {
            Log.Error($"The shader '{material.ShaderName}' of material '{material.Name}' is not in content (expected {file}); it draws with the default shader.");
            return null;
        }

        var source = new StringBuilder("#version 330\n");
        foreach (string keyword in material.Keywords.Order(StringComparer.Ordinal))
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
}
