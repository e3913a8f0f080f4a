namespace Engine.Rendering;

/// <summary>
/// How the backend shades what it draws: a shader by name, the keywords switched on for it, and named
/// colour and float properties. A material loaded from content is shared by everything that names it;
/// copy it before changing it for one renderer. Made in code, or read from a JSON file:
/// <code>
/// { "shader": "VantleUI/Default", "keywords": ["GRAY_ON"], "colors": { "_Color": [1, 1, 1, 1] }, "floats": { "_Angle": 0 } }
/// </code>
/// </summary>
public sealed class Material
{
    private readonly HashSet<string> m_keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> m_colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
    private string m_shaderName = "";
    private ReducedPass? m_reducedPass;

    public Material(string shaderName)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        ShaderName = shaderName;
        Name = shaderName;
    }

    /// <summary>A copy with the same shader, keywords and properties, which can change without touching <paramref name="source"/>.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ShaderName = source.ShaderName;
        Name = source.Name;
        m_keywords.UnionWith(source.m_keywords);
        m_reducedPass = source.m_reducedPass;
        foreach ((string name, Color color) in source.m_colors)
        {
            m_colors[name] = color;
        }

        foreach ((string name, float value) in source.m_floats)
        {
            m_floats[name] = value;
        }
    }

    public string ShaderName
    {
        get => m_shaderName;
        set
        {
            m_shaderName = value;
            Revision++;
            LayoutRevision++;
        }
    }

    /// <summary>For a full-screen effect: the smaller first pass it is drawn with, or none for one pass over the frame.</summary>
    public ReducedPass? ReducedPass
    {
        get => m_reducedPass;
        set
        {
            if (m_reducedPass != value)
            {
                m_reducedPass = value;
                Revision++;
                LayoutRevision++;
            }
        }
    }

    /// <summary>Counts changes to the shader, keywords and properties, so a backend re-reads them only after one.</summary>
    public int Revision { get; private set; }

    /// <summary>
    /// Counts the changes after which a backend must pick its shader again or look its properties up anew: the
    /// shader, a keyword, a property name not set before. A new value for a known property leaves it, so an
    /// effect that sets its values every frame costs the backend no new lookups.
    /// </summary>
    public int LayoutRevision { get; private set; }

    /// <summary>The resource path it was loaded from, or its shader's name when made in code.</summary>
    public string Name { get; internal set; }

    public IReadOnlySet<string> Keywords => m_keywords;

    public void EnableKeyword(string keyword)
    {
        if (m_keywords.Add(keyword))
        {
            Revision++;
            LayoutRevision++;
        }
    }

    public void DisableKeyword(string keyword)
    {
        if (m_keywords.Remove(keyword))
        {
            Revision++;
            LayoutRevision++;
        }
    }

    public bool IsKeywordEnabled(string keyword) => m_keywords.Contains(keyword);

    /// <summary>The named colours, for a backend that hands them to its shader.</summary>
    public IReadOnlyDictionary<string, Color> Colors => m_colors;

    /// <summary>The named numbers, for a backend that hands them to its shader.</summary>
    public IReadOnlyDictionary<string, float> Floats => m_floats;

    /// <summary>Sets a colour; the same value again is no change, so an effect that sets its values every frame keeps a still frame still.</summary>
    public void SetColor(string name, Color color)
    {
        if (m_colors.TryGetValue(name, out Color current))
        {
            if (current.Equals(color))
            {
                return;
            }
        }
        else
        {
            LayoutRevision++;
        }

        m_colors[name] = color;
        Revision++;
    }

    /// <summary>The colour set under <paramref name="name"/>, or transparent black when none is.</summary>
    public Color GetColor(string name) => m_colors.GetValueOrDefault(name);

    public bool HasColor(string name) => m_colors.ContainsKey(name);

    /// <summary>Sets a number; the same value again is no change, as for <see cref="SetColor"/>.</summary>
    public void SetFloat(string name, float value)
    {
        if (m_floats.TryGetValue(name, out float current))
        {
            if (current.Equals(value))
            {
                return;
            }
        }
        else
        {
            LayoutRevision++;
        }

        m_floats[name] = value;
        Revision++;
    }

    /// <summary>The float set under <paramref name="name"/>, or 0 when none is.</summary>
    public float GetFloat(string name) => m_floats.GetValueOrDefault(name);

    public bool HasFloat(string name) => m_floats.ContainsKey(name);

    public override string ToString() => Name;
}
