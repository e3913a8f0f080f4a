namespace Game.Progress;

/// <summary>One layer of an animation player of a kept level's object: its state and how far it had played.</summary>
public sealed class KeptAnimation
{
    /// <summary>The key of the player's object (see <see cref="KeptObject.Key"/>).</summary>
    public string Holder = "";

    public int Layer;

    public string State = "";

    /// <summary>Seconds the state had played, loops counted.</summary>
    public float Time;

    /// <summary>Whether the player ran; a stopped one holds its pose.</summary>
    public bool Enabled = true;
}
