using Engine.Animation;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.StateMachines.Actions;

/// <summary>
/// Enables the animation player of <see cref="Target"/> (the owner when left out) and plays <see cref="StateName"/>
/// on <see cref="Layer"/> (-1: the first layer that has it) from <see cref="NormalizedTime"/> (left out: the
/// player's default, which goes on with a state already playing). It finishes at once, or when the state
/// reaches its end with <see cref="WaitForEnd"/>; with <see cref="EveryFrame"/> it plays again each frame and
/// never finishes. Without a target or player it finishes at once.
/// </summary>
public sealed class PlayAnimationAction : StateAction
{
    private static readonly ActionNames s_names = new() { AnimationState = nameof(StateName), AnimationObject = nameof(Target) };

    private AnimationPlayer? m_player;
    private int m_layer;

    public Parameter<SceneObject>? Target { get; set; }

    public Parameter<string> StateName { get; set; } = new("");

    public int Layer { get; set; } = -1;

    public Parameter<float>? NormalizedTime { get; set; }

    public bool EveryFrame { get; set; }

    public bool WaitForEnd { get; set; }

    public override ActionNames Names => s_names;

    protected override void OnEnter()
    {
        m_player = ResolveTarget(Target)?.GetComponent<AnimationPlayer>();
        if (m_player is null)
        {
            Log.Warning($"{Machine.Describe()}: '{ResolveTarget(Target)?.Name}' has no animation player to play '{StateName.Value}' on.");
            Finish();
            return;
        }

        m_player.Enabled = true;
        string state = StateName.Value;
        m_layer = Layer >= 0 ? Layer : m_player.LayerOf(state);
        if (!m_player.Play(state, Layer, NormalizedTime?.Value ?? float.NegativeInfinity) || (!EveryFrame && !WaitForEnd))
        {
            Finish();
        }
    }

    protected override void OnFrame()
    {
        if (m_player is not { IsDestroyed: false } player)
        {
            Finish();
            return;
        }

        if (EveryFrame)
        {
            player.Play(StateName.Value, Layer, NormalizedTime?.Value ?? float.NegativeInfinity);
        }
        else if (player.CurrentStateName(m_layer) != StateName.Value || (!player.IsLooping(m_layer) && player.NormalizedTime(m_layer) >= 1f))
        {
            // Another state replacing this one also ends the wait, so the machine cannot hang on it.
            Finish();
        }
    }

    protected override void OnExit() => m_player = null;
}
