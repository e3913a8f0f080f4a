using Engine;
using Engine.Scenes;
using Game.Bootstrap;

namespace Game.Progress;

/// <summary>The strip of a progress notice: shows its screen text, then removes itself after <see cref="Seconds"/> of real time.</summary>
public sealed class NoticeView : Component
{
    /// <summary>The text of the strip; layouts set it as "words".</summary>
    public LangText? Words { get; set; }

    /// <summary>How long the strip stays, unaffected by the game's time scale.</summary>
    public float Seconds { get; set; } = 6f;

    private double m_ShownUntil = double.MaxValue;

    /// <summary>Shows the screen text of <paramref name="key"/> from now for <see cref="Seconds"/>.</summary>
    public void Say(string key)
    {
        Words?.Key = key;
        m_ShownUntil = EngineRuntime.Current.Clock.UnscaledTime + Seconds;
    }

    protected override void OnFrame()
    {
        if (EngineRuntime.Current.Clock.UnscaledTime >= m_ShownUntil)
        {
            SceneObject.Destroy();
        }
    }
}
