using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Bramblewood.Engine;

/// <summary>What an entry of the <see cref="Store"/> is checked by, in its database and in its backup: key and value together.</summary>
internal static class EntryChecksum
{
    public static long Of(string key, string value) =>
        BinaryPrimitives.ReadInt64LittleEndian(SHA256.HashData(Encoding.UTF8.GetBytes($"{key}\0{value}")));
}
