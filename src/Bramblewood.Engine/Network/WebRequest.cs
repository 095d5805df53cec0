using System.Text;

namespace Bramblewood.Engine;

/// <summary>A request under way. It never throws: a bad address, a broken connection or a time-out is its <see cref="Error"/>.</summary>
public sealed class WebRequest
{
    private readonly CancellationTokenSource cancellation = new();
    private readonly double deadline;
    private readonly Task<Outcome> exchange;
    private Outcome? outcome;

    internal WebRequest(HttpMethod method, string url, HttpContent? body, float timeout, (string Name, string Value)[] headers)
    {
        Url = url;
        deadline = Time.UnscaledElapsed + timeout;
        exchange = Exchange(Runtime.Current.Host.Http, method, body, headers);
    }

    public string Url { get; }

    public Wait Done => Wait.Until(() => IsDone);

    public bool IsDone
    {
        get
        {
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

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    private Outcome Result =>
        IsDone && outcome is { } done ? done : throw new InvalidOperationException($"{Url} has not answered yet.");

    public void Abort() => Fail("The request was aborted.");

    private void Fail(string error)
    {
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
            using var invoker = new HttpMessageInvoker(handler, disposeHandler: false);
            using var answer = await invoker.SendAsync(request, cancellation.Token).ConfigureAwait(false);
            var bytes = await answer.Content.ReadAsByteArrayAsync(cancellation.Token).ConfigureAwait(false);
            var status = (int)answer.StatusCode;
            return new Outcome(status, bytes, answer.IsSuccessStatusCode ? null : $"HTTP {status} {answer.ReasonPhrase}");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or OperationCanceledException)
        {
            return Outcome.Failure(failure.Message);
        }
    }

    private sealed record Outcome(int Status, byte[] Bytes, string? Error)
    {
        public static Outcome Failure(string error) => new(0, [], error);
    }
}
