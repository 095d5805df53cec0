using System.Buffers.Binary;
using System.Net.Sockets;

namespace Bramblewood.Offline;

/// <summary>Asks the time server of the settings over SNTP; without one, answers at once that there is no time.</summary>
public sealed class NetworkTime(GameSettings settings, int port = NetworkTime.NTP_SERVER_PORT) : INetworkTime
{
    public const int NTP_SERVER_PORT = 123;

    private const int NTP_BUFFER_SIZE = 48;

    /// <summary>No leap second, version 4, a client's request.</summary>
    private const byte NTP_HEADER = 0x23;

    private const int TransmitTimeOffset = 40;
    private const double SecondsInAnEra = 1L << 32;

    private static readonly DateTime Epoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public async Task<DateTime?> RequestAsync(CancellationToken giveUp)
    {
        if (settings.TimeServer.Length == 0)
            return null;

        var request = new byte[NTP_BUFFER_SIZE];
        request[0] = NTP_HEADER;
        try
        {
            // A connected socket drops datagrams from anyone else.
            using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(settings.TimeServer, port, giveUp).ConfigureAwait(false);
            await socket.SendAsync(request, giveUp).ConfigureAwait(false);
            var answer = new byte[2 * NTP_BUFFER_SIZE];
            var length = await socket.ReceiveAsync(answer, giveUp).ConfigureAwait(false);
            return length < NTP_BUFFER_SIZE ? null : TransmitTimeOf(answer);
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException)
        {
            return null;
        }
    }

    // A server that refuses service sends no time. The seconds wrap in 2036, so a small count lies in the next era.
    private static DateTime? TransmitTimeOf(ReadOnlySpan<byte> answer)
    {
        var stamp = BinaryPrimitives.ReadUInt64BigEndian(answer[TransmitTimeOffset..]);
        var seconds = stamp / SecondsInAnEra;
        return stamp == 0 ? null : Epoch.AddSeconds(seconds < SecondsInAnEra / 2 ? seconds + SecondsInAnEra : seconds);
    }
}
