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
        if (!m_bindings.TryGetValue(material, out MaterialBinding? binding) || binding.LayoutRevision != material.LayoutRevision)
        {
            binding = Bind(material);
            m_bindings[material] = binding;
        }
        else if (binding.Revision != material.Revision)
        {
            binding.Refresh(material);
        }

        if (binding.Shader is not { } shader)
        {
            return false;
        }

        BeginShaderMode(shader);
        foreach (ColorUniform uniform in binding.Colors)
        {
            SetShaderValue(shader, uniform.Location, uniform.Value, ShaderUniformDataType.Vec4);
        }

        foreach (FloatUniform uniform in binding.Floats)
        {
            SetShaderValue(shader, uniform.Location, uniform.Value, ShaderUniformDataType.Float);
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
            return new MaterialBinding(material.Revision, material.LayoutRevision, null, [], []);
        }

        var colors = new List<ColorUniform>();
        foreach (string name in material.Colors.Keys)
        {
            int location = GetShaderLocation(compiled, name);
            if (location >= 0)
            {
                colors.Add(new ColorUniform(name, location));
            }
        }

        var floats = new List<FloatUniform>();
        foreach (string name in material.Floats.Keys)
        {
            int location = GetShaderLocation(compiled, name);
            if (location >= 0)
            {
                floats.Add(new FloatUniform(name, location));
            }
        }

        var binding = new MaterialBinding(material.Revision, material.LayoutRevision, compiled, [.. colors], [.. floats]);
        binding.Refresh(material);
        return binding;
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

    /// <summary>A material's shader and uniform locations; only the values are read again when just they changed.</summary>
    private sealed class MaterialBinding(int revision, int layoutRevision, Shader? shader, ColorUniform[] colors, FloatUniform[] floats)
    {
        public int Revision { get; private set; } = revision;

        public int LayoutRevision { get; } = layoutRevision;

        public Shader? Shader { get; } = shader;

        public ColorUniform[] Colors { get; } = colors;

        public FloatUniform[] Floats { get; } = floats;

        /// <summary>Copies the material's values into the uniforms by name: lookups in its maps, nothing allocated.</summary>
        public void Refresh(Material material)
        {
            foreach (ColorUniform uniform in Colors)
            {
                Rendering.Color color = material.GetColor(uniform.Name);
                uniform.Value = new Vector4(color.R, color.G, color.B, color.A);
            }

            foreach (FloatUniform uniform in Floats)
            {
                uniform.Value = material.GetFloat(uniform.Name);
            }

            Revision = material.Revision;
        }
    }

    private sealed class ColorUniform(string name, int location)
    {
        public string Name { get; } = name;

        public int Location { get; } = location;

        public Vector4 Value { get; set; }
    }

    private sealed class FloatUniform(string name, int location)
    {
        public string Name { get; } = name;

        public int Location { get; } = location;

        public float Value { get; set; }
    }
}
