using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Vantle;

public static partial class VTUtility
{
    /// <summary>An element at a uniformly random index, or the default (none) for an empty list.</summary>
    public static T? GetRandomItemFromList<T>(IList<T> list) => GetRandomItemFromList(list, Random.Shared);

    /// <summary>As <see cref="GetRandomItemFromList{T}(IList{T})"/>, drawing from <paramref name="random"/>, so a seeded level repeats its picks.</summary>
    public static T? GetRandomItemFromList<T>(IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        return list.Count == 0 ? default : list[random.Next(list.Count)];
    }

    /// <summary>A random element, taken out of <paramref name="list"/>; none once the list is empty.</summary>
    public static T? GetRandomItemFromListDelete<T>(IList<T> list) => GetRandomItemFromListDelete(list, Random.Shared);

    public static T? GetRandomItemFromListDelete<T>(IList<T> list, Random random)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(random);
        if (list.Count == 0)
        {
            return default;
        }

        int index = random.Next(list.Count);
        T item = list[index];
        list.RemoveAt(index);
        return item;
    }

    /// <summary>A seed from four bytes of the platform's cryptographic random source, read little-endian.</summary>
    public static int GetRandomSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }
}
