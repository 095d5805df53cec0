/*
 * Sends one HTTP request as soon as it is constructed and lets the game poll for what came of it.
 * The constructor starts the exchange, whose later steps may run off the main thread and leave
 * their result in a task. Reading IsDone, directly or through Done and the result properties,
 * moves that result into the outcome field or settles a time-out. The first outcome stays, so a
 * reply that lands after an abort or time-out is ignored.
 */
using System.Text;

namespace Bramblewood.Engine;

/// <summary>
/// A request under way. It never throws: a bad address, a broken connection, a time-out or a reply longer than its limit is its
/// <see cref="Error"/>. The reply is read as it comes, and no further than the limit, so that a server that streams without end
/// costs no more memory than the limit.
/// </summary>
public sealed class WebRequest
{
    private const int ChunkBytes = 64 * 1024;

    private readonly CancellationTokenSource cancellation = new();
    private readonly double deadline;
    private readonly long maxBytes;
    private readonly Task<Outcome> exchange;
    private Outcome? outcome;

    internal WebRequest(
        HttpMethod method,
        string url,
        HttpContent? body,
        float timeout,
        long maxBytes,
        (string Name, string Value)[] headers
    )
    {
        Url = url;
        // Unscaled run time, which moves only with frames: a timeout of 30 begun at 12 falls due
        // at the first poll from 42 on.
        deadline = Time.UnscaledElapsed + timeout;
        this.maxBytes = maxBytes;
        // Comes after Url and maxBytes are set, because Exchange runs at once up to its first wait
        // and reads them. The handler is looked up here since the current run is known per thread.
        exchange = Exchange(Runtime.Current.Host.Http, method, body, headers);
    }

    public string Url { get; }

    public Wait Done => Wait.Until(() => IsDone);

    public bool IsDone
    {
        get
        {
            // A finished exchange is looked at before the deadline, so a reply that is already in
            // counts even when polled late.
            if (exchange.IsCompleted)
                outcome ??= exchange.GetAwaiter().GetResult();
            else if (Time.UnscaledElapsed >= deadline)
                Fail("The request timed out.");
            return outcome is not null;
        }
    }

    /// <summary>Whether an answer with a 2xx status has arrived whole.</summary>
    public bool Succeeded => Result.Error is null;

    public string? Error => Result.Error;

    /// <summary>The answer's status; 0 when none came.</summary>
    public int StatusCode => Result.Status;

    public byte[] Bytes => Result.Bytes;

    /// <summary>
    /// GetString keeps a leading byte order mark, which would upset a JSON parser.
    /// </summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    private Outcome Result =>
        IsDone && outcome is { } done ? done : throw new InvalidOperationException($"{Url} has not answered yet.");

    public void Abort() => Fail("The request was aborted.");

    private void Fail(string error)
    {
        // Set before cancelling, so that the message given here stands and not that of the
        // cancelled exchange.
        outcome ??= Outcome.Failure(error);
        cancellation.Cancel();
    }

    private async Task<Outcome> Exchange(
        HttpMessageHandler? handler,
        HttpMethod method,
        HttpContent? body,
        (string Name, string Value)[] headers
    )
    {
        if (handler is null)
            return Outcome.Failure("There is no network.");
        if (!Uri.TryCreate(Url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            return Outcome.Failure($"'{Url}' is no web address.");

        using var request = new HttpRequestMessage(method, address) { Content = body };
        foreach (var (name, value) in headers)
            request.Headers.Add(name, value);

        try
        {
            // The handler belongs to the host and serves other requests too, so it must outlive
            // this one.
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var answer = await invoker.SendAsync(request, cancellation.Token).ConfigureAwait(false);
            // A reply that declares no length gives null, which compares as false; the count while
            // reading then catches it.
            if (answer.Content.Headers.ContentLength > maxBytes)
                return Outcome.Failure(TooLong);
            var bytes = await ReadUpToTheLimit(answer.Content).ConfigureAwait(false);
            if (bytes is null)
                return Outcome.Failure(TooLong);
            var status = (int)answer.StatusCode;
            // A status outside 2xx keeps its body and status beside the error, as in "HTTP 404 Not
            // Found".
            return new Outcome(status, bytes, answer.IsSuccessStatusCode ? null : $"HTTP {status} {answer.ReasonPhrase}");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            return Outcome.Failure(failure.Message);
        }
    }

    private string TooLong => $"The reply is longer than the {maxBytes} bytes that this request allows.";

    /// <returns>Null for a reply longer than the limit.</returns>
    private async Task<byte[]?> ReadUpToTheLimit(HttpContent content)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation.Token).ConfigureAwait(false);
        using var bytes = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        for (int read; (read = await stream.ReadAsync(chunk, cancellation.Token).ConfigureAwait(false)) > 0; )
        {
            // Checked before writing: with a limit of 100000, a second chunk of 65536 would make
            // 131072 and ends the read. A reply of exactly the limit passes.
            if (bytes.Length + read > maxBytes)
                return null;
            bytes.Write(chunk, 0, read);
        }
        return bytes.ToArray();
    }

    private sealed record Outcome(int Status, byte[] Bytes, string? Error)
    {
        public static Outcome Failure(string error) => new(0, [], error);
    }
}
