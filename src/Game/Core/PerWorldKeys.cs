using System.Globalization;

namespace DrivingRange.Game.Core;

/// <summary>
/// The saved keys of one value kept per world (a name followed by the world's index), each made once and then
/// reused, so the code that pays or counts every frame does not build a key each time.
/// </summary>
public sealed class PerWorldKeys(string name)
{
    /// <summary>Beyond this index (no world has it; a damaged save might) the key is made each time, not kept.</summary>
    public const int MostKept = 1000;

    private volatile string[] keys = [];

    public string this[int world]
    {
        get
        {
            var known = keys;
            if (world >= 0 && world < known.Length) return known[world];
            if (world < 0 || world > MostKept) return name + world.ToString(CultureInfo.InvariantCulture);
            // Grown to the world asked for; two threads that grow it at once make the same keys.
            var grown = new string[world + 1];
            known.CopyTo(grown, 0);
            for (int w = known.Length; w < grown.Length; w++) grown[w] = name + w.ToString(CultureInfo.InvariantCulture);
            keys = grown;
            return grown[world];
        }
    }
}
