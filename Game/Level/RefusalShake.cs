using System.Numerics;
using Engine;
using Engine.Scenes;

namespace Game.Level;

/// <summary>
/// A short sideways shake of a scene object that turned a try down. It returns the object exactly to where
/// it rested, and a second refusal during a shake starts it again from that rest, so shakes never add up.
/// </summary>
public sealed class RefusalShake : Component
{
    public const float Seconds = 0.3f;

    // In world units: a tenth of a unit is about the width of a door handle, enough to see and too little to misplace.
    private const float Amplitude = 0.1f;
    private const float Swings = 3f;

    private Vector3 m_rest;
    private float m_age = Seconds;

    public bool IsShaking => m_age < Seconds;

    public static void Play(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        // With motion reduced the refusal is said and heard, and the object stays where it is.
        if ((target.Scene?.Runtime ?? EngineRuntime.Current).ReduceMotion)
        {
            return;
        }

        RefusalShake shake = target.GetComponent<RefusalShake>() ?? target.AddComponent<RefusalShake>();
        if (!shake.IsShaking)
        {
            shake.m_rest = target.Transform.LocalPosition;
        }

        shake.m_age = 0f;
    }

    protected override void OnFrame()
    {
        if (!IsShaking)
        {
            return;
        }

        m_age += (SceneObject.Scene?.Runtime ?? EngineRuntime.Current).Clock.UnscaledDeltaTime;
        if (!IsShaking)
        {
            Transform.LocalPosition = m_rest;
            return;
        }

        float t = m_age / Seconds;
        float offset = Amplitude * (1f - t) * MathF.Sin(t * Swings * 2f * MathF.PI);
        Transform.LocalPosition = m_rest + new Vector3(offset, 0f, 0f);
    }

    /// <summary>A shake cut short, by the object being hidden, still leaves it at rest.</summary>
    protected override void OnDisabled()
    {
        if (IsShaking)
        {
            m_age = Seconds;
            Transform.LocalPosition = m_rest;
        }
    }
}
