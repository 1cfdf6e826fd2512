using DrivingRange.Engine;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace DrivingRange.App.Window;

/// <summary>
/// Puts the game's icon on its window (the title bar, the task bar, the window switcher), from the PNGs the build
/// drew into assets/icons; the system picks the size it shows. macOS takes the icon from the application bundle
/// instead. A missing picture is a log line, not a reason to stop.
/// </summary>
public static unsafe class WindowIcon
{
    public static readonly int[] Sizes = [32, 64, 128];

    public static string PathOf(string baseDirectory, int size) => Path.Combine(baseDirectory, "assets", "icons", $"driving-range-{size}.png");

    public static void Set(string baseDirectory, GameLog log)
    {
        var images = new List<Image>();
        foreach (int size in Sizes)
        {
            string path = PathOf(baseDirectory, size);
            var image = File.Exists(path) ? Raylib.LoadImage(path) : default;
            if (image.Width != size || image.Format != PixelFormat.UncompressedR8G8B8A8)
            {
                if (image.Width > 0) Raylib.UnloadImage(image);
                log.Write($"window: no icon of {size} pixels ({path} is missing or not an RGBA picture of that size)");
                continue;
            }
            images.Add(image);
        }
        if (images.Count == 0) return;
        var array = images.ToArray();
        fixed (Image* first = array) Raylib.SetWindowIcons(first, array.Length);
        foreach (var image in array) Raylib.UnloadImage(image);
    }
}
