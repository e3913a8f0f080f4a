using Engine.Scenes;

namespace Engine.Tests.Support;

/// <summary>Writes every hook it receives, as "name:Hook", to a shared journal.</summary>
internal sealed class HookRecorder : Component
{
    public static List<string> Journal { get; } = [];

    public string Label { get; set; } = "r";

    protected internal override void OnCreated() => Journal.Add($"{Label}:Created");

    protected internal override void OnEnabled() => Journal.Add($"{Label}:Enabled");

    protected internal override void OnStarted() => Journal.Add($"{Label}:Started");

    protected internal override void OnFrame() => Journal.Add($"{Label}:Frame");

    protected internal override void OnLateFrame() => Journal.Add($"{Label}:LateFrame");

    protected internal override void OnDisabled() => Journal.Add($"{Label}:Disabled");

    protected internal override void OnDestroyed() => Journal.Add($"{Label}:Destroyed");

    protected internal override void OnApplicationPause(bool paused) => Journal.Add($"{Label}:Pause({paused})");

    protected internal override void OnApplicationQuit() => Journal.Add($"{Label}:Quit");
}
