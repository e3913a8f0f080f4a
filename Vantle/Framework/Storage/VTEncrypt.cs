/*
 * Enciphers bytes or text under a key and turns the result back. The overloads convert text or
 * Base64 and end in the two public byte-array methods, which pack bytes into words, run the
 * private rounds and unpack the words again. The two directions must stay mirror images in round
 * count, sums and word order. The rounds change only arrays made by ToUInt32Array, so the caller's
 * bytes stay as they were. VTSaveData stores this output, so a change of format makes existing
 * saves unreadable.
 */
using System.Text;

namespace Vantle;

/// <summary>
/// XXTEA over 32-bit little-endian words, with a length word appended to the plaintext so deciphering gives
/// back exactly the bytes that went in. The output carries no header: 4 x (ceil(L / 4) + 1) bytes for L bytes.
/// Keys are cut or zero-padded to 16 bytes.
/// </summary>
public static class VTEncrypt
{
    /// <summary>The encoding of texts and text keys.</summary>
    public static readonly Encoding utf8 = Encoding.UTF8;

    private const uint delta = 0x9E3779B9;

    public static byte[] Encrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        // Five bytes become two data words plus the length word, so 12 bytes come out. ToByteArray
        // gives null only when it checks a length, which is not asked for here, hence the '!'.
        return data.Length == 0 ? [] : ToByteArray(Encrypt(ToUInt32Array(data, true), ToUInt32Array(FixKey(key), false)), false)!;
    }

    public static byte[] Encrypt(string data, byte[] key) => Encrypt(utf8.GetBytes(data), key);

    public static byte[] Encrypt(byte[] data, string key) => Encrypt(data, utf8.GetBytes(key));

    public static byte[] Encrypt(string data, string key) => Encrypt(utf8.GetBytes(data), utf8.GetBytes(key));

    public static string EncryptToBase64String(byte[] data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, byte[] key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(byte[] data, string key) => Convert.ToBase64String(Encrypt(data, key));

    public static string EncryptToBase64String(string data, string key) => Convert.ToBase64String(Encrypt(data, key));

    /// <summary>The plaintext, or none when the length word after deciphering is out of range: wrong key or damaged data.</summary>
    public static byte[]? Decrypt(byte[] data, byte[] key)
    {
        ArgumentNullException.ThrowIfNull(data);
        ArgumentNullException.ThrowIfNull(key);
        return data.Length == 0 ? [] : ToByteArray(Decrypt(ToUInt32Array(data, false), ToUInt32Array(FixKey(key), false)), true);
    }

    public static byte[]? Decrypt(byte[] data, string key) => Decrypt(data, utf8.GetBytes(key));

    /// <summary>
    /// Malformed Base64 throws a FormatException, while a failed length check gives null.
    /// </summary>
    public static byte[]? DecryptBase64String(string data, byte[] key) => Decrypt(Convert.FromBase64String(data), key);

    public static byte[]? DecryptBase64String(string data, string key) => Decrypt(Convert.FromBase64String(data), key);

    public static string? DecryptToString(byte[] data, byte[] key) => Decode(Decrypt(data, key));

    public static string? DecryptToString(byte[] data, string key) => Decode(Decrypt(data, key));

    public static string? DecryptBase64StringToString(string data, byte[] key) => Decode(DecryptBase64String(data, key));

    public static string? DecryptBase64StringToString(string data, string key) => Decode(DecryptBase64String(data, key));

    private static string? Decode(byte[]? plain) => plain is null ? null : utf8.GetString(plain);

    /// <summary>
    /// The value of e is 0 to 3, so the key index stays within the four words that FixKey provides
    /// for.
    /// </summary>
    private static uint MX(uint sum, uint y, uint z, int p, uint e, uint[] k) =>
        (((z >> 5) ^ (y << 2)) + ((y >> 3) ^ (z << 4))) ^ ((sum ^ y) + (k[(p & 3) ^ (int)e] ^ z));

    private static uint[] Encrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1)
        {
            return v;
        }

        uint z = v[n];
        uint y;
        uint sum = 0;
        // Shorter input gets more rounds: 3 words give 6 + 52 / 3 = 23, 2 words give 32.
        for (int rounds = 6 + (52 / (n + 1)); rounds > 0; rounds--)
        {
            sum += delta;
            uint e = (sum >> 2) & 3;
            int p;
            for (p = 0; p < n; p++)
            {
                y = v[p + 1];
                z = v[p] += MX(sum, y, z, p, e, k);
            }

            // The loop leaves p equal to n, and the last word takes the already changed first word
            // as its next neighbour.
            y = v[0];
            z = v[n] += MX(sum, y, z, p, e, k);
        }

        return v;
    }

    private static uint[] Decrypt(uint[] v, uint[] k)
    {
        int n = v.Length - 1;
        if (n < 1)
        {
            // One to four input bytes make a single word, which goes back unchanged to the length
            // check.
            return v;
        }

        uint z;
        uint y = v[0];
        // The sum of the last enciphering round, wrapped to 32 bits. As delta is odd, subtracting
        // it reaches 0 only after the full count of rounds.
        uint sum = unchecked((uint)(6 + (52 / (n + 1))) * delta);
        while (sum != 0)
        {
            uint e = (sum >> 2) & 3;
            int p;
            // Words are undone last to first, so each meets the same neighbours it was enciphered
            // with.
            for (p = n; p > 0; p--)
            {
                z = v[p - 1];
                y = v[p] -= MX(sum, y, z, p, e, k);
            }

            z = v[n];
            y = v[0] -= MX(sum, y, z, p, e, k);
            sum -= delta;
        }

        return v;
    }

    private static byte[] FixKey(byte[] key)
    {
        if (key.Length == 16)
        {
            return key;
        }

        byte[] fixedKey = new byte[16];
        key.AsSpan(0, Math.Min(key.Length, 16)).CopyTo(fixedKey);
        return fixedKey;
    }

    private static uint[] ToUInt32Array(byte[] data, bool includeLength)
    {
        int words = (data.Length + 3) >> 2;
        uint[] result = new uint[includeLength ? words + 1 : words];
        if (includeLength)
        {
            result[words] = (uint)data.Length;
        }

        for (int i = 0; i < data.Length; i++)
        {
            // The lowest byte comes first: bytes 1 to 5 become 0x04030201 and 0x00000005, the
            // unused high bytes staying zero.
            result[i >> 2] |= (uint)data[i] << ((i & 3) << 3);
        }

        return result;
    }

    private static byte[]? ToByteArray(uint[] data, bool includeLength)
    {
        long n = (long)data.Length << 2;
        if (includeLength)
        {
            long m = data[^1];
            // Padding is at most three bytes, so the length must fit the words before it: for 12
            // bytes in, 5 to 8 pass.
            if (m < n - 7 || m > n - 4)
            {
                return null;
            }

            n = m;
        }

        byte[] result = new byte[n];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = (byte)(data[i >> 2] >> ((i & 3) << 3));
        }

        return result;
    }
}
