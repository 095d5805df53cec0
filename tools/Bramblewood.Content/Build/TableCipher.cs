/*
 * Encipher packs a text's UTF-8 bytes into words, appends the byte length and lets Scramble mix
 * the words in place before they are written out as bytes. Empty text gives an empty array, so
 * Scramble gets at least two words.
 */
using System.Buffers.Binary;
using System.Text;

namespace Bramblewood.Content;

/// <summary>XXTEA over little-endian words, with the text's length in bytes as the last word.</summary>
public static class TableCipher
{
    /// <summary>Must match the game's <c>ResourceManager.DecodeKey</c>.</summary>
    public const string Key = "Qv7mTz2RkP9wLc4NbX6hYs8FdJ3gKa";

    private const uint Delta = 0x9E3779B9;
    private const int KeyWords = 4;

    public static byte[] Encipher(string text)
    {
        var plain = Encoding.UTF8.GetBytes(text);
        if (plain.Length == 0)
            return [];
        // Five bytes of text fill two words, the second padded with zeros; the length makes three,
        // so 12 bytes come out after 6 + 52 / 3 = 23 rounds.
        uint[] words = [.. Words(plain), (uint)plain.Length];
        Scramble(words, [.. Words(Encoding.UTF8.GetBytes(Key)).Take(KeyWords)]);
        var cipher = new byte[words.Length * sizeof(uint)];
        for (var i = 0; i < words.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(cipher.AsSpan(i * sizeof(uint)), words[i]);
        return cipher;
    }

    private static IEnumerable<uint> Words(byte[] bytes) =>
        bytes.Chunk(sizeof(uint)).Select(chunk => BinaryPrimitives.ReadUInt32LittleEndian([.. chunk, 0, 0, 0]));

    private static void Scramble(uint[] words, uint[] key)
    {
        uint sum = 0,
            previous = words[^1];
        for (var rounds = 6 + 52 / words.Length; rounds > 0; rounds--)
        {
            sum += Delta;
            for (var i = 0; i < words.Length; i++)
            {
                // For the last word this wraps to the first, which the round has already changed.
                var next = words[(i + 1) % words.Length];
                var mixed = (previous >> 5 ^ next << 2) + (next >> 3 ^ previous << 4);
                previous = words[i] += mixed ^ ((sum ^ next) + (key[(i ^ (sum >> 2)) & 3] ^ previous));
            }
        }
    }
}
