using System.Text;

namespace Bramblewood.Engine;

/// <summary>HTTP through the host. A routine starts a request, yields its <see cref="WebRequest.Done"/> and reads the outcome.</summary>
public static class Web
{
    public const float DefaultTimeout = 30;

    /// <summary>The longest reply that a request takes unless it says otherwise: enough for settings, versions and the like.</summary>
    public const long SmallReplyBytes = 1 << 20;

    /// <summary>The longest reply of a request for a saved game or a picture.</summary>
    public const long LargeReplyBytes = 16 << 20;

    public static WebRequest Get(string url, float timeout = DefaultTimeout, long maxBytes = SmallReplyBytes) =>
        Send(HttpMethod.Get, url, null, timeout, maxBytes);

    public static WebRequest PostJson(string url, string json, float timeout = DefaultTimeout, long maxBytes = SmallReplyBytes) =>
        Send(HttpMethod.Post, url, new StringContent(json, Encoding.UTF8, "application/json"), timeout, maxBytes);

    public static WebRequest PostForm(
        string url,
        WebForm form,
        float timeout = DefaultTimeout,
        long maxBytes = SmallReplyBytes
    ) => Send(HttpMethod.Post, url, form.ToContent(), timeout, maxBytes);

    /// <param name="maxBytes">The longest reply taken; a longer one fails the request.</param>
    public static WebRequest Send(
        HttpMethod method,
        string url,
        HttpContent? body,
        float timeout,
        long maxBytes,
        params (string Name, string Value)[] headers
    ) => new(method, url, body, timeout, maxBytes, headers);
}

/// <summary>The fields of a form; with a file among them it is sent in several parts.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Bytes, string FileName)> files = [];

    public WebForm Add(string name, string value)
    {
        fields.Add(new(name, value));
        return this;
    }

    public WebForm AddFile(string name, byte[] bytes, string fileName)
    {
        files.Add((name, bytes, fileName));
        return this;
    }

    internal HttpContent ToContent()
    {
        if (files.Count == 0)
            return new FormUrlEncodedContent(fields);

        var content = new MultipartFormDataContent();
        fields.ForEach(field => content.Add(new StringContent(field.Value), field.Key));
        files.ForEach(file => content.Add(new ByteArrayContent(file.Bytes), file.Name, file.FileName));
        return content;
    }
}
