namespace Engine;

/// <summary>
/// Arrays lent, one thread's own, for a snapshot of a list that may change while it is walked: a subtree being
/// refreshed or torn down, the components of an object, the listeners of an event. The shared array pool would
/// serve, but it gives its arrays up when the collector runs under memory pressure and, for a second array of a
/// size while the first is out (a walk inside a walk), takes from spares other threads share; then a frame that
/// walked a snapshot allocated now and then, as it must not. These arrays stay with their thread for good and are
/// cleared when given back, so they hold nothing alive.
/// </summary>
internal static class SnapshotArrays<T>
{
    private const int SmallestLength = 16;

    [ThreadStatic]
    private static List<T[]>? t_spare;

    /// <summary>An array of at least <paramref name="length"/> elements, all default.</summary>
    public static T[] Rent(int length)
    {
        List<T[]> spare = t_spare ??= [];
        int best = -1;
        for (int i = 0; i < spare.Count; i++)
        {
            if (spare[i].Length >= length && (best < 0 || spare[i].Length < spare[best].Length))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return new T[Math.Max(SmallestLength, (int)Math.Min(Array.MaxLength, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)length)))];
        }

        T[] array = spare[best];
        spare[best] = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return array;
    }

    /// <summary>Takes back an array from <see cref="Rent"/>, cleared over the first <paramref name="used"/> elements, the only ones a snapshot fills.</summary>
    public static void Return(T[] array, int used)
    {
        Array.Clear(array, 0, Math.Min(used, array.Length));
        (t_spare ??= []).Add(array);
    }
}
