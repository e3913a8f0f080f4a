namespace Game.Progress;

/// <summary>A move, scale or fade of a kept level's object that was playing: what it does and how far it had played.</summary>
public sealed class KeptTween
{
    /// <summary>The key of the object it moves, scales or fades (see <see cref="KeptObject.Key"/>).</summary>
    public string Holder = "";

    /// <summary>Move, Scale or Fade.</summary>
    public string Kind = "";

    /// <summary>The end value: x, y, z of a move or a scale, the alpha of a fade.</summary>
    public float[] To = [];

    public bool World;

    /// <summary>All, X, Y or Z: the part of the position a move changes.</summary>
    public string Axis = "";

    public float Duration;

    public float Delay;

    /// <summary>The curve by its name, such as OutBack.</summary>
    public string Ease = "";

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed;

    /// <summary>The value it started from, in the layout of <see cref="To"/>; empty while its delay ran.</summary>
    public float[] Start = [];
}
