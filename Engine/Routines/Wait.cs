namespace Engine.Routines;

/// <summary>
/// The waits a routine may yield: <c>yield return null</c> or <see cref="NextFrame"/>, <see cref="Seconds"/>,
/// <see cref="EndOfFrame"/>, <see cref="Until"/>, another <see cref="Routine"/> (resume once it ends) or a
/// nested enumerator (run it in place).
/// </summary>
public static class Wait
{
    public static WaitForNextFrame NextFrame => WaitForNextFrame.Instance;

    public static WaitForEndOfFrame EndOfFrame => WaitForEndOfFrame.Instance;

    /// <summary>A wait of scaled seconds. Keep the result to reuse it across yields in a loop.</summary>
    public static WaitForSeconds Seconds(float seconds) => new(seconds);

    public static WaitUntil Until(Func<bool> condition) => new(condition);
}
