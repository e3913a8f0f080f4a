using Engine;
using Engine.Content;

namespace Game.Bootstrap;

/// <summary>The game's configuration asset at resource path "RVConfig", loaded on first use of <see cref="SP"/>.</summary>
public sealed class RVConfig : ConfigAsset
{
    public const string ResourcePathName = "RVConfig";

    private const string DefaultAudioRootPath = "Audio/";

    // Dialogues were first written in simplified Chinese alone; a game whose table speaks more lists them.
    private static readonly string[] s_defaultDialogLanguages = ["zh-cn"];

    private static RVConfig? m_instance;

    [ContentField]
    private readonly RVLevelAddType m_Type = RVLevelAddType.NextLevel;

    [ContentField]
    private readonly int m_OpenLevelNum = 3;

    [ContentField]
    private readonly float m_RVStageTransitionInterval = 8.55f;

    [ContentField]
    private readonly string m_AudioRootPath = DefaultAudioRootPath;

    [ContentField]
    private readonly string[] m_DialogLanguages = s_defaultDialogLanguages;

    /// <summary>The asset, or none when the resources have no "RVConfig".</summary>
    public static RVConfig? SP => m_instance ??= EngineRuntime.Current.Content.Load<RVConfig>(ResourcePathName);

    /// <summary>The resource folder of the game's audio; the default folder when there is no asset.</summary>
    public static string AudioRootPath => SP?.m_AudioRootPath ?? DefaultAudioRootPath;

    /// <summary>The language codes in which level dialogues play; "zh-cn" alone when there is no asset.</summary>
    public static IReadOnlyList<string> DialogLanguages => SP?.m_DialogLanguages ?? s_defaultDialogLanguages;

    /// <summary>Whether a player reading <paramref name="language"/> sees the level dialogues.</summary>
    public static bool PlaysDialogues(string language) => DialogLanguages.Contains(language, StringComparer.Ordinal);

    public RVLevelAddType Type => m_Type;

    public int OpenLevelNum => m_OpenLevelNum;

    public float RVStageTransitionInterval => m_RVStageTransitionInterval;
}
