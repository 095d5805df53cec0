/*
 * Checks that a web request whose reply exceeds its byte limit fails while the reply is still
 * arriving, and that a short reply succeeds. The constructor opens a loopback listener, and the
 * test starts the server task before it sends the request. The test then steps the runtime by hand
 * until the request is done, while the server answers as the Reply value says. Dispose cancels the
 * shared token, which ends a server task still waiting or writing.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Bramblewood.Engine.Tests;

/// <summary>Against a server on this machine that answers as it is told, without end if need be.</summary>
public sealed class WebRequestTests : IDisposable
{
    private const long Limit = 64 * 1024;
    private const int FrameMilliseconds = 10;

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly string folder = Directory.CreateTempSubdirectory("bramblewood-").FullName;
    private readonly CancellationTokenSource stop = new();

    public WebRequestTests() => listener.Start();

    public enum Reply
    {
        Small,
        EndlessStream,
        DeclaredTooLong,
    }

    /// <summary>
    /// Port 0 lets the system choose a free port, so the address can be read only once the listener
    /// has started.
    /// </summary>
    private string Address => $"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData(Reply.Small, null), InlineData(Reply.EndlessStream, "longer"), InlineData(Reply.DeclaredTooLong, "longer")]
    public async Task A_reply_longer_than_its_limit_fails_the_request_as_it_comes(Reply reply, string? error)
    {
        // Not awaited, because the server must answer while the loop below steps the runtime.
        _ = Serve(reply);
        using var runtime = new Runtime(
            new Host
            {
                Clock = TimeProvider.System,
                Seed = 1,
                DataFolder = folder,
                FailsOnFault = true,
                Http = new SocketsHttpHandler(),
            }
        );

        // The run's clock goes no faster than the wall's, so that the time-out is no sooner than it would be in play.
        var request = Web.Get(Address, timeout: 20, maxBytes: Limit);
        while (!request.IsDone)
        {
            await Task.Delay(FrameMilliseconds);
            runtime.Step(FrameMilliseconds / 1000f);
        }

        Assert.Equal(error is null, request.Succeeded);
        // With no expected error this compares against an empty string, which any text contains,
        // so the short reply is judged by the other two assertions.
        Assert.Contains(error ?? "", request.Error ?? "");
        Assert.True(request.Bytes.Length <= Limit);
    }

    private async Task Serve(Reply reply)
    {
        using var client = await listener.AcceptTcpClientAsync(stop.Token);
        await using var stream = client.GetStream();
        var request = new byte[4096];
        await stream.ReadAtLeastAsync(request, 1, throwOnEndOfStream: false, stop.Token);
        // The endless reply declares no length, so the client can't refuse it from its header and
        // has to count bytes as they come. The declared one claims 65,536 * 1000 bytes.
        var header = reply switch
        {
            Reply.Small => "Content-Length: 5\r\n",
            Reply.DeclaredTooLong => $"Content-Length: {Limit * 1000}\r\n",
            _ => "",
        };
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\n{header}Connection: close\r\n\r\n"), stop.Token);
        if (reply == Reply.Small)
        {
            await stream.WriteAsync("hello"u8.ToArray(), stop.Token);
            return;
        }

        var chunk = new byte[16 * 1024];
        try
        {
            while (!stop.IsCancellationRequested)
                await stream.WriteAsync(chunk, stop.Token);
        }
        catch (Exception gone) when (gone is IOException or OperationCanceledException)
        {
            // The game hung up, as it should once it has had enough.
        }
    }
}
