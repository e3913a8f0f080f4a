using Engine.Content;

namespace Game.Achievements;

/// <summary>The components of the achievement card and the achievement scene that content files may create.</summary>
public static class AchievementContentTypes
{
    /// <summary>Registers them; safe to call more than once.</summary>
    public static void Register()
    {
        ContentTypes.RegisterComponent<TeskAchievementCard>();
        ContentTypes.RegisterComponent<TeskAchievementScene>();
        ContentTypes.RegisterComponent<TeskAchievementBox>();
        ContentTypes.RegisterComponent<TeskAchievementItem>();
    }
}
