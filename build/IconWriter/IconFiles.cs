using System.Buffers.Binary;

namespace DrivingRange.IconWriter;

/// <summary>The icon containers of Windows (.ico) and macOS (.icns), both holding PNG pictures.</summary>
public static class IconFiles
{
    /// <summary>A Windows icon: a directory of the sizes, then each picture as PNG (a side of 256 is written as 0).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach (var (size, png) in pictures)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in pictures) w.Write(png);
        w.Flush();
        return s.ToArray();
    }

    /// <summary>The macOS types that hold a PNG of each side.</summary>
    public static readonly IReadOnlyDictionary<int, string> IcnsTypes = new Dictionary<int, string>
    {
        [16] = "icp4", [32] = "icp5", [64] = "icp6", [128] = "ic07", [256] = "ic08", [512] = "ic09", [1024] = "ic10",
    };

    /// <summary>A macOS icon: "icns", its length, then each picture as type, length and PNG (lengths big-endian, headers included).</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var s = new MemoryStream();
        void Type(string t)
        {
            for (int i = 0; i < 4; i++) s.WriteByte((byte)t[i]);
        }
        void Length(int n)
        {
            Span<byte> word = stackalloc byte[4];
            BinaryPrimitives.WriteInt32BigEndian(word, n);
            s.Write(word);
        }
        Type("icns");
        Length(8 + pictures.Sum(p => 8 + p.Png.Length));
        foreach (var (size, png) in pictures)
        {
            Type(IcnsTypes[size]);
            Length(8 + png.Length);
            s.Write(png);
        }
        return s.ToArray();
    }
}
