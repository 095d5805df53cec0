using System.Security.Cryptography;
using System.Text;
using System.Web;

namespace Bramblewood.Offline;

/// <summary>Stands in for the cloud storage service: one copy for each login, in a file named after a hash of the id.</summary>
internal sealed class StorageServer(string folder)
{
    private const string FilesPath = "/files/";
    private const int BadRequest = 400;

    /// <returns>Null for an address that is not the service's.</returns>
    public async Task<string?> Answer(HttpRequestMessage request, Uri address)
    {
        if (address.AbsolutePath.StartsWith(FilesPath, StringComparison.Ordinal))
            return PackageCache.IsPlainName(address.Segments[^1]) ? Open(address.Segments[^1]).Value.File : null;
        if (address.AbsolutePath != NetStorage.s_url || request.Content is null)
            return null;

        var form = await ReadForm(request.Content).ConfigureAwait(false);
        return Json.Write(
            form.GetValueOrDefault("uid") is { Length: > 0 } uid
                ? Serve(form, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(uid))), address)
                : Refuse(BadRequest, "no uid")
        );
    }

    private static NetStorage.StorageData Accept(string? data = "") => new(data, "", 0);

    private static NetStorage.StorageData Refuse(int code, string reason) => new("", reason, code);

    private static async Task<Dictionary<string, string>> ReadForm(HttpContent content)
    {
        Dictionary<string, string> form = [];
        if (content is MultipartFormDataContent parts)
        {
            foreach (var part in parts)
                form[part.Headers.ContentDisposition?.Name?.Trim('"') ?? ""] = await part.ReadAsStringAsync()
                    .ConfigureAwait(false);
            return form;
        }

        var fields = HttpUtility.ParseQueryString(await content.ReadAsStringAsync().ConfigureAwait(false));
        return fields.AllKeys.OfType<string>().ToDictionary(name => name, name => fields[name] ?? "");
    }

    private NetStorage.StorageData Serve(Dictionary<string, string> form, string name, Uri address)
    {
        var stored = Open(name);
        var copy = stored.Value;
        switch (form.GetValueOrDefault("method"))
        {
            case "uoload" or "delete":
                (copy.File, copy.Metadata) = (form.GetValueOrDefault("file"), form.GetValueOrDefault("custommetadata"));
                stored.Save();
                return Accept();
            case "getmeta" or "download" when copy.File is null:
                return Refuse(StorageFailure.NoFile, "no file");
            case "getmeta":
                return Accept(copy.Metadata);
            case "download":
                return Accept($"{new Uri(address, FilesPath + name)}");
            default:
                return Refuse(BadRequest, "no such method");
        }
    }

    private JsonFile<Copy> Open(string name) =>
        new(Path.Combine(Directory.CreateDirectory(Path.Combine(folder, "cloud")).FullName, name));

    private sealed class Copy
    {
        public string? File;
        public string? Metadata;
    }
}
