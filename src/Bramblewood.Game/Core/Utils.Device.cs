using System.Net;
using System.Net.Sockets;

namespace CorvaneGame;

// Files, and what can be asked of the device.
public static partial class Utils
{
    private const int MaskedIdLetters = 2;

    public static string GetDataPath() => Runtime.Current.Host.DataFolder;

    public static void CreateFolder(string path) => Directory.CreateDirectory(path);

    /// <summary>Writes a file, and the folders above it, replacing any that is there.</summary>
    public static void CreateFile(string filePath, byte[] content)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(filePath)) ?? GetDataPath();
        Log.Info($"CreateFile file path = {filePath}");
        Log.Info($"CreateFile folder = {folder}");
        CreateFolder(folder);
        File.WriteAllBytes(filePath, content);
    }

    public static bool isFileExists(string path) => File.Exists(path);

    public static void DeleteFile(string fileName)
    {
        if (File.Exists(fileName))
            File.Delete(fileName);
    }

    public static void CopyFile(string fromPath, string toPath) => File.Copy(fromPath, toPath);

    /// <summary>The store applications on this device. A desktop has none.</summary>
    public static IReadOnlyList<string> GetAllPackages() => [];

    public static bool IsPackageInstalled(string packageName) => GetAllPackages().Contains(packageName);

    /// <summary>An id as logs and analytics may show it: enough of its start to tell two apart, never enough to use it.</summary>
    public static string MaskId(string id) => $"{id[..Math.Min(MaskedIdLetters, id.Length / 4)]}***";

    public static string GetLocalIPAddress()
    {
        try
        {
            return Dns.GetHostAddresses(Dns.GetHostName(), AddressFamily.InterNetwork).FirstOrDefault(IPAddress.Any).ToString();
        }
        catch (SocketException)
        {
            return IPAddress.Any.ToString();
        }
    }
}
