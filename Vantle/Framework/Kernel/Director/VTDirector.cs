using System.Collections;
using Engine;
using Engine.Content;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Scenes;

namespace Vantle;

/// <summary>
/// The root of the framework. The host calls <see cref="Initialize"/> once, before the first scene loads;
/// it creates the framework's services and a hidden root object that survives every scene load and drives
/// the framework's late-frame work, fits the screen, and starts the game's launch class. On every change of
/// the active scene it sets up the scene's main camera before the game's own handlers run.
/// </summary>
public sealed partial class VTDirector
{
    public const string Application_EnterBackground = "Application_EnterBackground";
    public const string Application_EnterForeground = "Application_EnterForeground";

    /// <summary>Declared for listeners; the framework never raises it.</summary>
    public const string Application_Exite = "Application_Exite";

    public const string MainCameraTag = "MainCamera";

    /// <summary>The resource path of the root UI canvas's template.</summary>
    public const string UICanvasTemplate = "VTUICanvas";

    private static VTDirector? s_sp;

    private readonly EngineRuntime m_runtime;
    private readonly VTDirectorGo m_Root;
    private readonly VTInputModule m_VTInputModule;
    private Camera? m_MainCamera;
    private VTEngineConfig m_EngineConfig = null!;
    private float m_MatchWidthOrHeight;
    private float m_CameraSize;
    private float m_UIScale;
    private Scene? m_curScene;
    private VTUICanvas? m_VTUICanvas;

    // Newest last; asked newest first, as the view opened last is the one in front.
    private readonly List<Func<bool>> m_BackKeyTakers = [];

    private VTDirector()
    {
        m_runtime = EngineRuntime.Current;
        var root = new SceneObject("VTDirectorGo") { Hidden = true };
        m_Root = root.AddComponent<VTDirectorGo>();
        m_Root.m_Director = this;

        // The event system runs the input module in the engine's input phase.
        root.AddComponent<Engine.Events.EventSystem>();
        m_VTInputModule = root.AddComponent<VTInputModule>();
        root.KeepAcrossSceneLoads();
    }

    /// <summary>Told after each scene change once the main camera is set up.</summary>
    public static event SceneIsReadyHandle? SceneIsReadyMethod;

    /// <summary>Told when the back key goes down; the SDK's exit prompt subscribes here.</summary>
    public static event EscapeButtonHandle? EscapeButtonMethod;

    /// <summary>
    /// Lets <paramref name="take"/> answer the back key before <see cref="EscapeButtonMethod"/> hears it: it returns
    /// true when it used the key (a view closed), and the exit prompt is then not told. Call <see cref="ReleaseBackKey"/>
    /// with the same delegate when its owner goes.
    /// </summary>
    public void TakeBackKey(Func<bool> take) => m_BackKeyTakers.Add(take);

    public void ReleaseBackKey(Func<bool> take) => m_BackKeyTakers.Remove(take);

    public static VTDirector SP =>
        s_sp ?? throw new InvalidOperationException("VTDirector.SP exists after VTDirector.Initialize; the host calls it before the first scene.");

    public Scene? CurScene => m_curScene;

    public VTEngineConfig EngineConfig => m_EngineConfig;

    /// <summary>0 when the UI matches the screen width, 1 when it matches the height.</summary>
    public float MatchWidthOrHeight => m_MatchWidthOrHeight;

    /// <summary>Reference pixels per screen pixel.</summary>
    public float UIScale => m_UIScale;

    /// <summary>The orthographic half-height given to every scene's main camera.</summary>
    public float CameraSize => m_CameraSize;

    /// <summary>The current scene's main camera; none when the scene has no object tagged "MainCamera".</summary>
    public Camera? MainCamera => m_MainCamera;

    /// <summary>The hidden root object that carries the framework's per-frame work and survives scene loads.</summary>
    public SceneObject RootObject => m_Root.SceneObject;

    /// <summary>The framework's input module, on the root object.</summary>
    public VTInputModule VTInputModule => m_VTInputModule;

    /// <summary>The root UI canvas that the panels hang on; none when its template is missing or broken.</summary>
    public VTUICanvas? UICanvas => m_VTUICanvas;

    /// <summary>
    /// Starts the framework, in this order: the root object, the engine configuration, the event bus and
    /// scheduler and audio manager, the scene-change subscription, the screen adaptation, the root UI canvas, then the launch class and its
    /// <see cref="VTLaunchApp.StartUp"/>. A missing configuration or launch class stops start-up with a
    /// <see cref="VTStartUpException"/>.
    /// </summary>
    public static void Initialize()
    {
        if (s_sp is not null)
        {
            throw new InvalidOperationException("VTDirector.Initialize runs once per process, from the host's start-up.");
        }

        VTContentTypes.Register();
        var director = new VTDirector();
        s_sp = director;
        director.StartUp();
    }

    public Routine StartRoutine(IEnumerator routine) => m_Root.StartRoutine(routine);

    public void StopRoutine(Routine routine) => m_Root.StopRoutine(routine);

    public void StopRoutine(string methodName) => m_Root.StopRoutine(methodName);

    /// <summary>Replaces every loaded scene with <paramref name="sceneName"/> at the end of this frame.</summary>
    public void LoadScene(string sceneName) => m_runtime.Scenes.LoadScene(sceneName);

    /// <summary>Starts readying <paramref name="sceneName"/> for a <see cref="LoadScene"/> the player is about to ask for (a door pressed or pointed at).</summary>
    public void ReadyScene(string sceneName) => m_runtime.Scenes.ReadyAhead(sceneName);

    private void StartUp()
    {
        EngineRuntime runtime = m_runtime;
        // A file that is there but cannot be read is named as such, after its problems in the log: the
        // message of a missing file would send the reader looking for a file that exists.
        m_EngineConfig = runtime.Content.Load<VTEngineConfig>(VTEngineConfig.VTEngineConfigFileName)
            ?? throw new VTStartUpException(runtime.Content.Exists(VTEngineConfig.VTEngineConfigFileName, typeof(VTEngineConfig))
                ? $"{VTEngineConfig.VTEngineConfigFileName}.json cannot be read as the engine configuration; its problems are logged above."
                : "Resources文件夹下没有引擎配置文件!");

        VTEventManager.SP = new VTEventManager();
        VTSchedule.SP = new VTSchedule();
        VTAudioManager.SP = new VTAudioManager(m_Root.SceneObject);

        runtime.Scenes.ActiveSceneChanged += _onActiveSceneChanged;
        _calculateScreenAdaptation(runtime.Screen.Width, runtime.Screen.Height);
        _createUICanvas();

        if (VTLaunchRegistry.Create(m_EngineConfig.AssemblyName, m_EngineConfig.LaunchClassName) is not VTLaunchApp launch)
        {
            throw new VTStartUpException("你没有设置游戏启动类!");
        }

        launch.StartUp();
    }

    /// <summary>A missing or broken canvas template is logged rather than fatal: the game runs, its panels only have nowhere to hang.</summary>
    private void _createUICanvas()
    {
        if (m_runtime.Content.Load<ObjectTemplate>(UICanvasTemplate) is not { } template)
        {
            Log.Error($"No object template at \"{UICanvasTemplate}\"; the game runs without its root UI canvas.");
            return;
        }

        SceneObject canvas = template.Instantiate();
        canvas.KeepAcrossSceneLoads();
        m_VTUICanvas = canvas.GetComponent<VTUICanvas>();
        if (m_VTUICanvas is null)
        {
            Log.Error($"The root '{canvas.Name}' of the template \"{UICanvasTemplate}\" has no VTUICanvas component; the game runs without its root UI canvas.");
            return;
        }

        m_VTUICanvas.init();
    }

    /// <summary>Decides once, at start-up, whether the UI follows the screen's width or height and how big the camera's view is.</summary>
    internal void _calculateScreenAdaptation(float width, float height) =>
        (m_MatchWidthOrHeight, m_UIScale, m_CameraSize) =
            ComputeScreenAdaptation(m_EngineConfig.ReferenceResolution, m_EngineConfig.ScreenAdaptationEnum, width, height);

    /// <summary>
    /// The match (0 width, 1 height), the UI scale and the camera size for a screen of
    /// <paramref name="width"/> by <paramref name="height"/> pixels. The divisor 200 is twice the 100 pixels
    /// per world unit of sprites, since the camera size is a half-height.
    /// </summary>
    internal static (float Match, float UIScale, float CameraSize) ComputeScreenAdaptation(
        System.Numerics.Vector2 reference, ScreenAdaptationEnum mode, float width, float height)
    {
        float ratio = height / width;
        bool matchHeight = mode == ScreenAdaptationEnum.FixWidth
            ? reference.X / ratio > reference.Y
            : reference.Y / ratio >= reference.X;
        return matchHeight
            ? (1f, reference.Y / height, reference.Y / 200f)
            : (0f, reference.X / width, ratio * reference.X / 200f);
    }

    private void _onActiveSceneChanged(Scene? current, Scene next)
    {
        m_curScene = next;
        SceneObject? cameraObject = m_runtime.Scenes.FindWithTag(MainCameraTag);
        if (m_EngineConfig.UseEventSystem && cameraObject is not null && cameraObject.GetComponent<VT2DRaycaster>() is null)
        {
            cameraObject.AddComponent<VT2DRaycaster>().MaxIntersections = 32;
        }

        m_MainCamera = cameraObject?.GetComponent<Camera>();
        if (m_MainCamera is null)
        {
            Log.Warning($"Scene '{next.Name}' has no active object tagged \"{MainCameraTag}\" with a camera; the director leaves its camera alone.");

            // The former scene's camera is gone; without a camera the canvas draws over everything.
            m_VTUICanvas?.Camera = null;
        }
        else
        {
            m_MainCamera.Orthographic = true;
            m_MainCamera.OrthographicSize = m_CameraSize;
            m_VTUICanvas?.Camera = m_MainCamera;
            m_MainCamera.FarClipPlane = m_EngineConfig.CameraFar - m_EngineConfig.CameraPosZ;
            Transform cameraTransform = m_MainCamera.Transform;
            cameraTransform.Position = cameraTransform.Position with { Z = m_EngineConfig.CameraPosZ };
        }

        SceneIsReadyMethod?.Invoke();
    }

    private void OnLateFrame()
    {
        VTEventManager.SP.Tick();
        VTSchedule.SP.Tick(m_runtime.Clock.DeltaTime);
        VTAudioManager.SP.Tick();
        if (m_runtime.Input.WentDown(Engine.Input.Key.Escape) && !BackKeyTaken())
        {
            EscapeButtonMethod?.Invoke();
        }
    }

    private bool BackKeyTaken()
    {
        for (int i = m_BackKeyTakers.Count - 1; i >= 0; i--)
        {
            if (m_BackKeyTakers[i]())
            {
                return true;
            }
        }

        return false;
    }

    private static void OnApplicationPause(bool pause)
    {
        bool focused = EngineRuntime.Current.HasFocus;
        if (focused && !pause)
        {
            VTEventManager.SP.ExecuteEvent(Application_EnterForeground, []);
        }
        else if (!focused && pause)
        {
            VTEventManager.SP.ExecuteEvent(Application_EnterBackground, []);
        }
    }

    private static void OnApplicationQuit() => VTEventManager.SP.ExecuteEvent(Application_EnterBackground, []);
}
