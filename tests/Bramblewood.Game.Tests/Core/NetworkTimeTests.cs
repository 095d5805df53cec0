/*
 * Tests the time request sent to a server and the judgement whether to believe its answer. The
 * request is checked against a local UDP socket, the judgement first on its own through
 * IsPlausible and then in a running game whose time source is replaced.
 */
using System.Net;
using System.Net.Sockets;
using Bramblewood.Dev;
using Bramblewood.Offline;

namespace Bramblewood.Tests;

public class NetworkTimeTests
{
    /// <summary>
    /// The first four bytes count seconds from 1900 and the last four are a fraction, so 80000000
    /// is half a second. The count wraps in 2036, so a small one belongs after the wrap. Zero and a
    /// cut-off reply give null.
    /// </summary>
    [Theory]
    [InlineData("ED00378080000000", "2026-01-01T00:00:00.5")]
    [InlineData("0000000100000000", "2036-02-07T06:28:17")]
    [InlineData("0000000000000000", null)]
    [InlineData("ED003780", null)]
    public async Task A_server_is_asked_over_UDP_for_its_transmit_time(string transmitTime, string? expected)
    {
        // Port 0 lets the system choose a free port.
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        var port = Assert.IsType<IPEndPoint>(server.Client.LocalEndPoint).Port;

        // Not awaited yet, because the reply is sent only further down.
        var answer = new NetworkTime(new GameSettings { TimeServer = "127.0.0.1" }, port).RequestAsync(timeout.Token);
        var request = await server.ReceiveAsync(timeout.Token);
        // The transmit time stands at byte 40 of the reply.
        await server.SendAsync((byte[])[.. new byte[40], .. Convert.FromHexString(transmitTime)], request.RemoteEndPoint);

        Assert.Equal([0x23, .. new byte[47]], request.Buffer);
        Assert.Equal(expected is null ? null : DateTime.Parse(expected), await answer);
    }

    /// <summary>A reply long enough and not zero was once believed, whatever time it gave.</summary>
    /// <param name="answer">Days from the device's clock.</param>
    /// <param name="known">Days from the device's clock of the last time known; null for none.</param>
    [Theory]
    [InlineData(0.1, null, true), InlineData(-0.5, 30.0, true), InlineData(1_400.0, null, true)]
    [InlineData(200.0, 190.0, true), InlineData(180.0, 190.0, false), InlineData(27_000.0, 0.0, false)]
    [InlineData(-20_000.0, null, false), InlineData(-500.0, null, false), InlineData(30_000.0, null, false)]
    public void A_servers_time_is_believed_only_near_the_devices_clock_or_after_the_last_time_known(
        double answer,
        double? known,
        bool isBelieved
    )
    {
        var device = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

        // Being near the device's clock is enough, even before the last known time: -0.5 passes
        // against 30. Further ahead, 200 passes against 190 and 180 does not, while 27,000 is too
        // far whatever is known.
        Assert.Equal(
            isBelieved,
            TimeManager.IsPlausible(device.AddDays(answer), device, known is { } days ? device.AddDays(days) : null)
        );
    }

    /// <summary>The game's own clock follows a server's answer only where the answer is believable.</summary>
    [Theory]
    [InlineData(0.1, true), InlineData(30_000.0, false), InlineData(-500.0, false)]
    public void The_game_keeps_the_devices_clock_when_a_server_answers_an_unbelievable_time(double answerDays, bool isBelieved)
    {
        var device = new PlayOptions().Start.UtcDateTime;
        var answer = device.AddDays(answerDays);
        using var game = Playthrough.AfterTutorial(
            new() { Prepare = host => host.Provide<INetworkTime>(new AnsweringTime(answer)) }
        );

        // Ten minutes allow for the time played; the believable answer is 144 minutes off, so the
        // two outcomes cannot be confused.
        Assert.Equal(isBelieved ? answer : device, TimeManager.Instance.Date, TimeSpan.FromMinutes(10));
    }

    private sealed class AnsweringTime(DateTime answer) : INetworkTime
    {
        public Task<DateTime?> RequestAsync(CancellationToken giveUp) => Task.FromResult<DateTime?>(answer);
    }
}
