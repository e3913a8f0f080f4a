namespace Game.Desktop.Platform;

/// <summary>Ends a script early because the player left the game; the run ends as a clean exit.</summary>
public sealed class GameQuitException : Exception
{
    public GameQuitException()
        : base("The player left the game.")
    {
    }

    public GameQuitException(string message)
        : base(message)
    {
    }

    public GameQuitException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
