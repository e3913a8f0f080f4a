using System.Numerics;
using Engine.Content;

namespace Vantle;

/// <summary>
/// The engine configuration asset at resource path "VTEngineConfig": the design resolution, how the
/// screen is fitted, the camera's depth range and which launch class starts the game.
/// </summary>
public sealed class VTEngineConfig : ConfigAsset, IContentValidated
{
    private const float DefaultCameraFar = 1000f;

    public const string VTEngineConfigFileName = "VTEngineConfig";

    /// <summary>The sorting layer of the root UI canvas.</summary>
    public const string VTUICanavsSortingLayer = "VTUILayer";

    /// <summary>The z position given to every scene's main camera.</summary>
    public float CameraPosZ = -10f;

    [ContentField]
    private Vector2 m_ReferenceResolution = new(640, 1136);

    [ContentField]
    private ScreenAdaptationEnum m_ScreenAdaptationEnum = ScreenAdaptationEnum.FixHeight;

    [ContentField]
    private readonly bool m_UseEventSystem = true;

    [ContentField]
    private float m_CameraFar = DefaultCameraFar;

    [ContentField]
    private string? m_AssemblyName;

    [ContentField]
    private string? m_LaunchClassName;

    public Vector2 ReferenceResolution => m_ReferenceResolution;

    public ScreenAdaptationEnum ScreenAdaptationEnum => m_ScreenAdaptationEnum;

    public bool UseEventSystem => m_UseEventSystem;

    public float CameraFar => m_CameraFar;

    public string? AssemblyName => m_AssemblyName;

    public string? LaunchClassName => m_LaunchClassName;

    public void SetAssemblyName(string name) => m_AssemblyName = name;

    public void SetLaunchClassName(string name) => m_LaunchClassName = name;

    /// <summary>
    /// A far plane at or behind the camera leaves nothing between the planes, so no tap reaches a scene
    /// object: it is named, and the run keeps the default depth.
    /// </summary>
    public void Validate(ContentValidation validation)
    {
        ArgumentNullException.ThrowIfNull(validation);
        if (!(m_CameraFar > 0f))
        {
            validation.Problem("m_CameraFar", $"the camera's far plane lies in front of it, above 0, not at {m_CameraFar}; it stays {DefaultCameraFar}");
            m_CameraFar = DefaultCameraFar;
        }
    }

    /// <summary>Sets the screen fitting in code, for tools and tests that build a configuration by hand.</summary>
    public void SetScreenAdaptation(Vector2 referenceResolution, ScreenAdaptationEnum mode)
    {
        m_ReferenceResolution = referenceResolution;
        m_ScreenAdaptationEnum = mode;
    }
}
