namespace Tests.Shared.Walkthroughs;

/// <summary>The walkthroughs (walkthroughs/*.json) in the order a player meets them: the level each wins and the level that win opens.</summary>
internal static class WalkthroughOrder
{
    public static IReadOnlyList<(string Script, string Level, string? Opens)> Steps { get; } =
    [
        ("Level1", "1", "2"),
        ("Level2", "2", "3"),
        ("Level3", "3", "4"),
        ("Level3-lose", "3", "4"),
        ("Level4", "4", "5"),
        ("Level4-lose", "4", "5"),
        ("Level5", "5", "6"),
        ("Level6", "6", "7"),
        ("Level7", "7", "8"),
        ("Level8", "8", "9"),
        ("Level9", "9", "10"),
        ("Level9-lose", "9", "10"),
        ("Level10", "10", "11"),
        ("Level11", "11", "12"),
        ("Level11-lose", "11", "12"),
        ("Level12", "12", "13"),
        ("Level13", "13", null),
    ];

    /// <summary>A walkthrough's file, copied beside the test assembly.</summary>
    public static string File(string name) => Path.Combine(AppContext.BaseDirectory, "walkthroughs", name + ".json");
}
