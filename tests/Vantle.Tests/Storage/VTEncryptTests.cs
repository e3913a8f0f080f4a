/*
 * Pins down the byte format of VTEncrypt: known ciphertexts, output sizes, how keys are fitted to
 * sixteen bytes, which input gives null, and Base64 round trips. The tests call static methods and
 * share only a constant key, so they do not depend on each other's order.
 */
using System.Text;

namespace Vantle.Tests.Storage;

public sealed class VTEncryptTests
{
    /// <summary>
    /// Seventeen bytes in UTF-8, so the cut to sixteen applies to this key too.
    /// </summary>
    private const string AppKey = "com.vantle.escape";

    // Worked out by hand-written XXTEA outside this code base, from the format: data words, length word, one block.
    [Theory]
    [InlineData("Hello", "13fd93f5a07b5d89cbd42d08")]
    [InlineData("关卡", "822387e01ff205cb7534e6b1")]
    public void Enciphering_matches_an_independent_reckoning_of_the_format(string plain, string hex)
    {
        Assert.Equal(hex, Convert.ToHexStringLower(VTEncrypt.Encrypt(plain, AppKey)));
        Assert.Equal(plain, VTEncrypt.DecryptToString(Convert.FromHexString(hex), AppKey));
    }

    /// <summary>
    /// Data is rounded up to 4-byte words and one length word is added: 5 bytes take 2 words, plus
    /// 1, which makes 12 bytes. Empty input is the exception and stays empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 8)]
    [InlineData(4, 8)]
    [InlineData(5, 12)]
    [InlineData(8, 12)]
    [InlineData(1000, 1004)]
    public void The_output_is_the_data_words_and_a_length_word_and_deciphers_to_the_same_bytes(int length, int enciphered)
    {
        // The cast wraps past 255: 37 * 7 = 259 gives 3.
        byte[] plain = Enumerable.Range(0, length).Select(i => (byte)(i * 7)).ToArray();

        byte[] cipher = VTEncrypt.Encrypt(plain, AppKey);

        Assert.Equal(enciphered, cipher.Length);
        Assert.Equal(plain, VTEncrypt.Decrypt(cipher, AppKey));
    }

    [Fact]
    public void Keys_are_zero_padded_or_cut_to_sixteen_bytes()
    {
        byte[] plain = Encoding.UTF8.GetBytes("progress");
        byte[] twenty = Enumerable.Range(1, 20).Select(i => (byte)i).ToArray();

        Assert.Equal(VTEncrypt.Encrypt(plain, new byte[] { 1, 2, 3 }), VTEncrypt.Encrypt(plain, [1, 2, 3, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0]));
        Assert.Equal(VTEncrypt.Encrypt(plain, twenty), VTEncrypt.Encrypt(plain, twenty[..16]));
        // The sixteenth byte still counts: the fifteen-byte key has a padding zero there, the cut
        // one has 16.
        Assert.NotEqual(VTEncrypt.Encrypt(plain, twenty), VTEncrypt.Encrypt(plain, twenty[..15]));
    }

    [Fact]
    public void A_length_word_out_of_range_gives_no_plaintext()
    {
        // Two words that decipher to [0x11111111, 9]: 9 is more than the 8 - 4 bytes two words can hold.
        Assert.Null(VTEncrypt.Decrypt(Convert.FromHexString("a291d40e6fc666fc"), AppKey));
        Assert.Null(VTEncrypt.DecryptToString(VTEncrypt.Encrypt("a saved record", AppKey), "com.other.app"));
        // Empty input is not a failure: it gives an empty array, where the cases above give null.
        Assert.Empty(VTEncrypt.Decrypt([], AppKey)!);
    }

    [Fact]
    public void Base64_round_trips_keep_non_ascii_text()
    {
        const string text = "關卡 一 ✓ 레벨 ステージ";

        string base64 = VTEncrypt.EncryptToBase64String(text, AppKey);

        Assert.Equal(text, VTEncrypt.DecryptBase64StringToString(base64, Encoding.UTF8.GetBytes(AppKey)));
        Assert.Equal(VTEncrypt.Encrypt(text, AppKey), Convert.FromBase64String(base64));
    }
}
