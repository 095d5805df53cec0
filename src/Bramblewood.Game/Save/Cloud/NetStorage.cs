/*
 * Talks to the cloud storage service through routines that report to callbacks. The operations on
 * the stored file build a form and go through Post, which adds the login's id and the method name
 * and unwraps the JSON reply. Post and DownloadFile both rest on Exchange, which checks the
 * address, sends the request and waits for it. The forms are filled when a method is called, but
 * nothing is sent until the caller runs the returned routine.
 */
namespace Bramblewood;

/// <summary>Why a request to the storage service came to nothing.</summary>
/// <param name="Code">The service's code or else the HTTP status; 0 when nothing answered.</param>
public sealed record StorageFailure(string Message, int Code)
{
    public const int NoFile = 13010;
    /// <summary>
    /// Also given to failures found on this side: a missing file, a refused address or a download
    /// that cannot be written.
    /// </summary>
    public const int BadReply = -1;

    /// <summary>
    /// Code 0 in a reply means success and makes no failure, so here 0 can stand for a request
    /// without an HTTP status.
    /// </summary>
    public bool IsUnreachable => Code == 0;
}

/// <summary>The client of the cloud storage service, which keeps one file for each login. Every operation ends in exactly one of its callbacks.</summary>
public static class NetStorage
{
    public const string s_url = "/tamsin/scripts/net_storage/net_storage.php";

    private const float Timeout = 120;

    private static string Host => FirebaseManager.Instance.GetConfig("fa_storage_host", GameSettings.Current.StorageServer);

    public static string GetUrl() => Host + s_url;

    /// <summary>
    /// A configured prefix must end with its own slash, because the file name is appended directly.
    /// The id is escaped, so a slash in it becomes %2F and does not add a folder.
    /// </summary>
    public static string GetUserCompensateUrl(string deviceId) =>
        (
            FirebaseManager.Instance.GetConfig("user_compensate_url", "") is { Length: > 0 } prefix
                ? prefix
                : $"{Host}/tamsin/documents/user_compensate/"
        ) + $"{Uri.EscapeDataString(deviceId)}.json";

    public static IEnumerator<Wait> PutFile(
        string filePath,
        Dictionary<string, string> customData,
        Action success,
        Action<StorageFailure> fail
    )
    {
        if (!File.Exists(filePath))
        {
            Log.Info($"file not exit : {filePath}");
            return Failing(fail, new("filePath not exit", StorageFailure.BadReply));
        }

        // The service spells the method so.
        return Post(
            "uoload",
            new WebForm()
                .AddFile("file", File.ReadAllBytes(filePath), Path.GetFileName(filePath))
                .Add("custommetadata", Json.Write(customData)),
            _ => success(),
            fail
        );
    }

    /// <summary>
    /// Takes two requests: the first reply carries the file's address, and the second fetches it in
    /// a separate routine. The returned routine can therefore end before the file has arrived, so
    /// wait for a callback instead.
    /// </summary>
    public static IEnumerator<Wait> GetFile(string filePath, string backupPath, Action success, Action<StorageFailure> fail)
    {
        return Post("download", Naming(filePath), url => Routines.Run(DownloadFile(url, Keep, fail)), fail);

        void Keep(WebRequest file)
        {
            // The try covers the write alone. With success inside it, an IOException thrown by the
            // caller's own code would call fail as well, and both callbacks would run.
            try
            {
                File.WriteAllBytes(backupPath, file.Bytes);
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                fail(new($"The download cannot be kept: {failure.Message}", StorageFailure.BadReply));
                return;
            }
            success();
        }
    }

    public static IEnumerator<Wait> GetMetaData(
        string filePath,
        Action<Dictionary<string, string>> success,
        Action<StorageFailure> fail
    ) =>
        Post(
            "getmeta",
            Naming(filePath),
            data =>
            {
                if (Json.TryRead<Dictionary<string, string>>(data, out var metadata))
                    success(metadata);
                else
                    fail(new("The metadata cannot be read.", StorageFailure.BadReply));
            },
            fail
        );

    /// <summary>
    /// No file name is sent; the id that Post adds tells whose file is meant.
    /// </summary>
    public static IEnumerator<Wait> DeleteArchive(Action success, Action<StorageFailure> fail) =>
        Post("delete", new(), _ => success(), fail);

    public static IEnumerator<Wait> DownloadFile(string url, Action<WebRequest> success, Action<StorageFailure> fail) =>
        Exchange(url, () => Web.Get(url, Timeout, Web.LargeReplyBytes), success, fail);

    /// <summary>
    /// Being an iterator, it calls fail when the routine is run and not during the call that
    /// returned it, as the other failures do.
    /// </summary>
    private static IEnumerator<Wait> Failing(Action<StorageFailure> fail, StorageFailure failure)
    {
        fail(failure);
        yield break;
    }

    /// <summary>
    /// Folders are cut off, which gives the same name that PutFile uploads under.
    /// </summary>
    private static WebForm Naming(string filePath) => new WebForm().Add("name", Path.GetFileName(filePath));

    private static IEnumerator<Wait> Post(string method, WebForm form, Action<string> success, Action<StorageFailure> fail)
    {
        var url = GetUrl();
        form.Add("uid", DataUser.Instance.GetFacebookUserId()).Add("method", method);
        return Exchange(url, () => Web.PostForm(url, form, Timeout, Web.LargeReplyBytes), Read, fail);

        void Read(WebRequest request)
        {
            // A reply without a code counts as unreadable, not as code 0. Any other code is passed
            // on with the service's message, and missing data becomes an empty string.
            if (!Json.TryRead<StorageData>(request.Text, out var reply) || reply.code is not { } code)
                fail(new("The reply cannot be read.", StorageFailure.BadReply));
            else if (code != 0)
                fail(new(reply.msg ?? "", code));
            else
                success(reply.data ?? "");
        }
    }

    private static IEnumerator<Wait> Exchange(
        string url,
        Func<WebRequest> send,
        Action<WebRequest> success,
        Action<StorageFailure> fail
    )
    {
        // The check comes before send, so a refused address gets no request at all. It also covers
        // the address that a download reply names.
        if (!GameSettings.IsTrusted(url))
        {
            fail(new("The address is not encrypted.", StorageFailure.BadReply));
            yield break;
        }

        var request = send();
        yield return request.Done;
        if (request.Error is { } error)
            fail(new(error, request.StatusCode));
        else
            success(request);
    }

    /// <summary>The service's reply. Only code 0 is a success.</summary>
    public sealed record StorageData(string? data, string? msg, int? code);
}
