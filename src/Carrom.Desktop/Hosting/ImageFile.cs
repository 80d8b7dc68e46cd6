using Raylib_cs;

namespace Carrom.Desktop.Hosting;

/// <summary>Writes an image as a PNG, making its folder first and saying plainly when it cannot.</summary>
public static class ImageFile
{
    public static bool Save(Image image, string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        bool ok = Raylib.ExportImage(image, full);
        if (!ok) Console.Error.WriteLine($"could not save the picture to {full}");
        return ok;
    }
}
