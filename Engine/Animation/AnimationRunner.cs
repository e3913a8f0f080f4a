namespace Engine.Animation;

/// <summary>The players of a runtime, advanced in the frame loop's animation phase in the order they were created.</summary>
internal sealed class AnimationRunner
{
    private static readonly Predicate<AnimationPlayer> s_isDestroyed = static p => p.IsDestroyed;

    private readonly List<AnimationPlayer> m_players = [];
    private bool m_hasDestroyed;

    public void Register(AnimationPlayer player) => m_players.Add(player);

    public void NoteDestroyed() => m_hasDestroyed = true;

    public void Advance(float seconds, bool holdLoops)
    {
        // Players created by a clip event during the walk wait for the next frame.
        int count = m_players.Count;
        for (int i = 0; i < count; i++)
        {
            AnimationPlayer player = m_players[i];
            if (player.IsActiveAndEnabled)
            {
                player.Advance(seconds, holdLoops);
            }
        }

        if (m_hasDestroyed)
        {
            m_hasDestroyed = false;
            m_players.RemoveAll(s_isDestroyed);
        }
    }
}
