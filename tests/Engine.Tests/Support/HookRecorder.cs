/*
 * Adds an entry to a static list from inside each hook, so the list shows the order in which
 * several components were called.
 */
using Engine.Scenes;

namespace Engine.Tests.Support;

/// <summary>Writes every hook it receives, as "name:Hook", to a shared journal.</summary>
internal sealed class HookRecorder : Component
{
    /// <summary>
    /// Shared by all recorders and not emptied here, so entries outlive the component that wrote
    /// them.
    /// </summary>
    public static List<string> Journal { get; } = [];

    /// <summary>
    /// Read when a hook runs, so OnCreated uses the default if the label is set afterwards.
    /// </summary>
    public string Label { get; set; } = "r";

    protected override void OnCreated() => Journal.Add($"{Label}:Created");

    protected override void OnEnabled() => Journal.Add($"{Label}:Enabled");

    protected override void OnStarted() => Journal.Add($"{Label}:Started");

    protected override void OnFrame() => Journal.Add($"{Label}:Frame");

    protected override void OnLateFrame() => Journal.Add($"{Label}:LateFrame");

    protected override void OnDisabled() => Journal.Add($"{Label}:Disabled");

    protected override void OnDestroyed() => Journal.Add($"{Label}:Destroyed");

    protected override void OnApplicationPause(bool paused) => Journal.Add($"{Label}:Pause({paused})");

    protected override void OnApplicationQuit() => Journal.Add($"{Label}:Quit");
}
