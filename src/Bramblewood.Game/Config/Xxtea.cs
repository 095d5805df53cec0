/*
 * Turns enciphered bytes back into plain ones. Decipher checks the size, brings data and key into
 * words and has Unscramble undo the rounds in place; the last word then serves both to cut off the
 * padding and to reveal a failed result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Bramblewood;

/// <summary>The XXTEA cipher over little-endian words, the last of which holds the plain text's length in bytes.</summary>
public static class Xxtea
{
    private const uint Delta = 0x9E3779B9;
    private const int WordSize = sizeof(uint);
    private const int KeyWords = 4;

    /// <summary>Null when the length does not come out right, as with a wrong key or damaged data.</summary>
    public static byte[]? Decipher(byte[] cipher, string key)
    {
        if (cipher.Length == 0)
            return [];
        if (cipher.Length % WordSize != 0 || cipher.Length < 2 * WordSize)
            return null;

        var keyBytes = Encoding.UTF8.GetBytes(key);
        // Cuts the key or pads it with zeros to 16 bytes, the four words that Unscramble picks
        // from.
        Array.Resize(ref keyBytes, KeyWords * WordSize);
        var words = ToWords(cipher);
        Unscramble(words, ToWords(keyBytes));

        var (length, room) = (words[^1], cipher.Length - WordSize);
        // The length must end within the last data word: 12 cipher bytes leave room for 8, so only
        // 5 to 8 pass.
        return length <= room && length > room - WordSize ? ToBytes(words)[..(int)length] : null;
    }

    private static void Unscramble(uint[] words, uint[] key)
    {
        var next = words[0];
        // The product may wrap, yet sum still reaches exactly zero after the last round: 32 rounds
        // for 2 words, 6 for more than 52.
        for (var sum = unchecked((uint)(6 + 52 / words.Length) * Delta); sum != 0; sum -= Delta)
        {
            // Runs backwards because each step needs the following word as the step before left
            // it.
            for (var i = words.Length - 1; i >= 0; i--)
            {
                var previous = words[i > 0 ? i - 1 : words.Length - 1];
                var mixed = (previous >> 5 ^ next << 2) + (next >> 3 ^ previous << 4);
                next = words[i] -= mixed ^ ((sum ^ next) + (key[(i ^ (sum >> 2)) & 3] ^ previous));
            }
        }
    }

    private static uint[] ToWords(byte[] bytes)
    {
        var words = new uint[bytes.Length / WordSize];
        Buffer.BlockCopy(bytes, 0, words, 0, bytes.Length);
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(words, words);
        return words;
    }

    private static byte[] ToBytes(uint[] words)
    {
        if (!BitConverter.IsLittleEndian)
            BinaryPrimitives.ReverseEndianness(words, words);
        var bytes = new byte[words.Length * WordSize];
        Buffer.BlockCopy(words, 0, bytes, 0, bytes.Length);
        return bytes;
    }
}
