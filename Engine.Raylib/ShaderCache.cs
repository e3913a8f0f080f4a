using System.Numerics;
using System.Text;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Files;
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
    /// <summary>Far above any shader the game has; a larger file is not one of its shaders.</summary>
    private const long MaxSourceBytes = 1024 * 1024;

    private readonly ContentResolver m_content;
    private readonly Dictionary<string, Shader?> m_shaders = new(StringComparer.Ordinal);
    private readonly Dictionary<Material, MaterialBinding> m_bindings = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Material, MaterialBinding> m_firstPassBindings = new(ReferenceEqualityComparer.Instance);

    public ShaderCache(ContentResolver content)
    {
        m_content = content;
    }

    /// <summary>
    /// Starts drawing with <paramref name="material"/>; false when it has no usable shader. An effect with a
    /// reduced first pass is handed that pass's picture, <paramref name="firstPass"/>, as its sampler.
    /// </summary>
    public bool Begin(Material material, Texture2D? firstPass = null)
    {
        if (Binding(material, m_bindings, extraKeyword: null) is not { } binding)
        {
            return false;
        }

        if (firstPass is { } picture && binding.SamplerLocation >= 0 && binding.Shader is { } shader)
        {
            SetShaderValueTexture(shader, binding.SamplerLocation, picture);
        }

        return true;
    }

    /// <summary>Starts drawing the reduced first pass of <paramref name="material"/>, its shader compiled with the pass's keyword; false when it has no usable shader.</summary>
    public bool BeginFirstPass(Material material) =>
        material.ReducedPass is { } pass && Binding(material, m_firstPassBindings, pass.Keyword) is not null;

    private MaterialBinding? Binding(Material material, Dictionary<Material, MaterialBinding> bindings, string? extraKeyword)
    {
        if (!bindings.TryGetValue(material, out MaterialBinding? binding) || binding.LayoutRevision != material.LayoutRevision)
        {
            binding = Bind(material, extraKeyword);
            bindings[material] = binding;
        }
        else if (binding.Revision != material.Revision)
        {
            binding.Refresh(material);
        }

        if (binding.Shader is not { } shader)
        {
            return null;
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

        return binding;
    }

    /// <summary>Whether the shader of <paramref name="material"/> with <paramref name="extraKeyword"/> switched on too was compiled, or failed to.</summary>
    public bool IsCompiled(Material material, string? extraKeyword) =>
        m_shaders.ContainsKey(KeyOf(material.ShaderName, KeywordsOf(material, extraKeyword)));

    /// <summary>Drops what was worked out for <paramref name="material"/>, which will not be drawn with again; its shaders stay.</summary>
    public void Forget(Material material)
    {
        m_bindings.Remove(material);
        m_firstPassBindings.Remove(material);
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
        m_firstPassBindings.Clear();
    }

    private MaterialBinding Bind(Material material, string? extraKeyword)
    {
        string[] keywords = KeywordsOf(material, extraKeyword);
        string key = KeyOf(material.ShaderName, keywords);
        if (!m_shaders.TryGetValue(key, out Shader? shader))
        {
            shader = Compile(material, keywords);
            m_shaders[key] = shader;
        }

        if (shader is not { } compiled)
        {
            return new MaterialBinding(material.Revision, material.LayoutRevision, null, [], [], -1);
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

        // Only the second pass reads the first one's picture.
        int sampler = extraKeyword is null && material.ReducedPass is { } pass ? GetShaderLocation(compiled, pass.Sampler) : -1;
        var binding = new MaterialBinding(material.Revision, material.LayoutRevision, compiled, [.. colors], [.. floats], sampler);
        binding.Refresh(material);
        return binding;
    }

    private static string[] KeywordsOf(Material material, string? extraKeyword)
    {
        IEnumerable<string> switchedOn = extraKeyword is null ? material.Keywords : material.Keywords.Append(extraKeyword);
        return [.. switchedOn.Distinct(StringComparer.Ordinal).Order(StringComparer.Ordinal)];
    }

    private static string KeyOf(string shaderName, string[] keywords) => shaderName + "|" + string.Join('|', keywords);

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

        try
        {
            source.Append(LimitedFile.ReadAllText(file, MaxSourceBytes));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The shader file content/Shaders/{material.ShaderName}.fs cannot be read ({error.Message}); it draws with the default shader.");
            return null;
        }

        Shader shader = LoadShaderFromMemory(null!, source.ToString());
        if (!IsShaderValid(shader))
        {
            Log.Error($"The shader '{material.ShaderName}' did not compile; it draws with the default shader.");
            return null;
        }

        return shader;
    }

    /// <summary>A material's shader and uniform locations; only the values are read again when just they changed.</summary>
    private sealed class MaterialBinding(int revision, int layoutRevision, Shader? shader, ColorUniform[] colors, FloatUniform[] floats, int samplerLocation)
    {
        public int Revision { get; private set; } = revision;

        public int LayoutRevision { get; } = layoutRevision;

        public Shader? Shader { get; } = shader;

        public ColorUniform[] Colors { get; } = colors;

        public FloatUniform[] Floats { get; } = floats;

        /// <summary>Where the second pass of an effect with a reduced first pass reads that pass's picture; −1 for none.</summary>
        public int SamplerLocation { get; } = samplerLocation;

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
