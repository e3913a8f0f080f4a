namespace Engine.StateMachines;

/// <summary>
/// The random source of the actions that choose. Its whole state is one number (<see cref="State"/>), so a
/// level that is kept and put back can carry it and go on drawing the numbers it would have drawn. The draws
/// follow the SplitMix64 sequence: fast, well mixed, and any state is a valid one.
/// </summary>
public sealed class MachineRandom
{
    public MachineRandom(ulong seed)
    {
        State = seed;
    }

    /// <summary>A source seeded from the platform's shared random source, for play that need not repeat.</summary>
    public static MachineRandom Unseeded() => new((ulong)Random.Shared.NextInt64(long.MinValue, long.MaxValue));

    /// <summary>Where the sequence stands; setting it puts the source back where it stood when it was read.</summary>
    public ulong State { get; set; }

    /// <summary>A number in [0, 1).</summary>
    public double NextDouble() => (NextBits() >> 11) * (1.0 / (1UL << 53));

    /// <summary>A number in [0, 1) of single precision.</summary>
    public float NextSingle() => (NextBits() >> 40) * (1f / (1 << 24));

    /// <summary>A whole number with <paramref name="minimum"/> &lt;= n &lt; <paramref name="maximum"/>; <paramref name="minimum"/> when the range is empty.</summary>
    public int Next(int minimum, int maximum)
    {
        if (maximum <= minimum)
        {
            return minimum;
        }

        ulong range = (ulong)((long)maximum - minimum);

        // The high bits times the range spread every value of the range evenly enough for play.
        return (int)(minimum + (long)Math.BigMul(NextBits(), range, out _));
    }

    private ulong NextBits()
    {
        ulong z = State += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
