using System.Net;
using System.Net.Sockets;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public class NetworkTimeTests
{
    [Theory]
    [InlineData("ED00378080000000", "2026-01-01T00:00:00.5")]
    [InlineData("0000000100000000", "2036-02-07T06:28:17")]
    [InlineData("0000000000000000", null)]
    [InlineData("ED003780", null)]
    public async Task A_server_is_asked_over_UDP_for_its_transmit_time(string transmitTime, string? expected)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var port = Assert.IsType<IPEndPoint>(server.Client.LocalEndPoint).Port;

        var answer = new NetworkTime(new GameSettings { TimeServer = "127.0.0.1" }, port).RequestAsync(timeout.Token);
        var request = await server.ReceiveAsync(timeout.Token);
        await server.SendAsync((byte[])[.. new byte[40], .. Convert.FromHexString(transmitTime)], request.RemoteEndPoint);

        Assert.Equal([0x23, .. new byte[47]], request.Buffer);
        Assert.Equal(expected is null ? null : DateTime.Parse(expected), await answer);
    }
}
