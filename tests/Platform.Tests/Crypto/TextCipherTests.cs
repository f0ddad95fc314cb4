/*
 * Pins the pass-phrase key derivation and the text encryption to known results, so that a change
 * in either output shows up at once. The key tests compare derived bytes, while the cipher tests
 * encrypt, decrypt and check the reason given on refusal. They share one 16-byte ASCII vector.
 */
using System.Text;
using QuietLantern.Platform.Crypto;

namespace QuietLantern.Platform.Tests.Crypto;

public class TextCipherTests
{
    private static readonly byte[] Vector = Encoding.ASCII.GetBytes("abcdefghijklmnop");

    [Fact]
    public void Key_from_the_known_pass_phrase_matches_the_vector()
    {
        var key = PassphraseKey.Derive("123456", 32);
        Assert.Equal("92C8E87FF615CCE85C7AA7A22CFFA8705529971CB464CA7054EC242AF758E755", Convert.ToHexString(key));
    }

    /// <summary>
    /// Asking for more bytes must only append to the shorter result, so 20, 32 and 48 bytes agree
    /// wherever they overlap.
    /// </summary>
    [Fact]
    public void Longer_keys_extend_the_same_prefix()
    {
        var k32 = PassphraseKey.Derive("123456", 32);
        var k48 = PassphraseKey.Derive("123456", 48);
        var k20 = PassphraseKey.Derive("123456", 20);
        Assert.Equal(k32, k48[..32]);
        Assert.Equal(k20, k32[..20]);
    }

    [Fact]
    public void Known_plain_text_enciphers_to_the_known_cipher_text()
    {
        // The non-ASCII letter makes the result depend on the text encoding as well as on the key
        // and vector.
        const string plain = "[{\"ID\":0,\"Name\":\"Ä\"}]";
        var cipher = TextCipher.Encrypt(plain, "123456", Vector);
        Assert.Equal("EvdyLtXqURbxamIN/z7fCUbirccYpB5HSRoXc7WQdEY=", cipher);
        Assert.True(TextCipher.TryDecrypt(cipher, "123456", Vector, out var back, out _));
        Assert.Equal(plain, back);
    }

    /// <summary>
    /// The second case is valid cipher text under the wrong pass phrase. "AAAA" is valid Base64 but
    /// holds only three bytes, so it passes the first check and is refused at the second.
    /// </summary>
    [Theory]
    [InlineData("not base64 !!", "123456", "the text is not Base64")]
    [InlineData("EvdyLtXqURbxamIN/z7fCUbirccYpB5HSRoXc7WQdEY=", "654321", "the text does not decipher with this pass phrase and vector")]
    [InlineData("AAAA", "123456", "the text does not decipher with this pass phrase and vector")]
    public void Bad_cipher_texts_are_refused_with_a_reason(string cipher, string passphrase, string reason)
    {
        Assert.False(TextCipher.TryDecrypt(cipher, passphrase, Vector, out var plain, out var error));
        Assert.Equal("", plain);
        Assert.Equal(reason, error);
    }

    /// <summary>
    /// The last case has sixteen characters, so counting them is not enough: the letter outside
    /// ASCII must itself cause the null result.
    /// </summary>
    [Theory]
    [InlineData("abcdefghijklmnop", true)]
    [InlineData("abcdefghijklmno", false)]
    [InlineData("abcdefghijklmnÄp", false)]
    public void Vector_texts_must_be_sixteen_ascii_characters(string text, bool ok)
    {
        Assert.Equal(ok, TextCipher.VectorBytes(text) is not null);
    }
}
