using Raylib_cs;

namespace DrivingRange.App.Window;

/// <summary>Saves what has been drawn so far this frame as a PNG file at any path.</summary>
public static class Screenshot
{
    /// <summary>Call between drawing and the end of the frame; false if the file could not be written.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        // Draw what is still batched, so the picture holds the whole frame.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            return Raylib.ExportImage(image, full);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
