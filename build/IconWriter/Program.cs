using DrivingRange.IconWriter;

// IconWriter FOLDER: draws the icon in every size the systems ask for and writes
//   driving-range-N.png (N = 16 ... 512, the window's and the Linux desktop's icons),
//   driving-range.ico (Windows, built into the executable) and driving-range.icns (the macOS application bundle).
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: IconWriter FOLDER");
    return 2;
}
string folder = args[0];
Directory.CreateDirectory(folder);
int[] pngSizes = [16, 32, 48, 64, 128, 256, 512];
int[] icoSizes = [16, 24, 32, 48, 64, 128, 256];
int[] icnsSizes = [16, 32, 64, 128, 256, 512, 1024];
var pictures = pngSizes.Union(icoSizes).Union(icnsSizes).ToDictionary(size => size, size => PngFile.Encode(size, size, IconArt.Draw(size).ToRgba()));
foreach (int size in pngSizes) Write($"driving-range-{size}.png", pictures[size]);
Write("driving-range.ico", IconFiles.Ico([.. icoSizes.Select(s => (s, pictures[s]))]));
Write("driving-range.icns", IconFiles.Icns([.. icnsSizes.Select(s => (s, pictures[s]))]));
return 0;

// Written beside and then moved into place, so that a build never finds half a file.
void Write(string name, byte[] bytes)
{
    string path = Path.Combine(folder, name);
    File.WriteAllBytes(path + ".part", bytes);
    File.Move(path + ".part", path, overwrite: true);
}
