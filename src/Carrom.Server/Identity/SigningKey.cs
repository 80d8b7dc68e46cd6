using System.Security.Cryptography;

namespace Carrom.Server.Identity;

/// <summary>
/// The key that signs session tokens: given in the configuration (base64, shared by every silo of a
/// cluster), or made at the first start and kept in the data folder, readable by its owner only.
/// </summary>
public static class SigningKey
{
    public const string FileName = "token-signing.key";
    const int Bytes = 32;

    public static byte[] Load(string? configured, string dataDir)
    {
        if (!string.IsNullOrWhiteSpace(configured)) return Convert.FromBase64String(configured);
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) TryCreate(path);
        return Convert.FromBase64String(File.ReadAllText(path).Trim());
    }

    // Two silos sharing a folder may start together: the first one's key stands.
    static void TryCreate(string path)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        try
        {
            using var file = new StreamWriter(path, options);
            file.Write(Convert.ToBase64String(RandomNumberGenerator.GetBytes(Bytes)));
        }
        catch (IOException) when (File.Exists(path)) { }
    }
}
