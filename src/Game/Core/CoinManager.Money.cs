using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

public partial class CoinManager
{
    /// <summary>The wallet text of a coin balance (999.50, 1,229, 1.5M ...).</summary>
    public static string displayCoins(float number) => MoneyBands.Wallet.Format(number);

    /// <summary>Writes <see cref="displayCoins(float)"/>'s text into <paramref name="into"/>; returns its length.</summary>
    public static int displayCoins(float number, Span<char> into) => MoneyBands.Wallet.Write(number, into);

    /// <summary>The text of a price, reward or dollar amount (999, 1.2K, 2.5B ...) in the current screen layout.</summary>
    public static string displayPrice(float number) => MoneyBands.Price.Format(number, CompactLayout);

    /// <summary>Writes <see cref="displayPrice(float)"/>'s text into <paramref name="into"/>; returns its length.</summary>
    public static int displayPrice(float number, Span<char> into) => MoneyBands.Price.Write(number, into, CompactLayout);

    /// <summary>Whether the scene's screen layout is the compact one (no scene, or none said: not).</summary>
    private static bool CompactLayout => Scene.Current?.GetService<ICompactLayout>()?.Compact == true;

    /// <summary>The text of a price; the compact layout shows whole Qa above 1e17 and whole Qi above 1e20.</summary>
    public static string displayPrice(float number, bool compactLayout) => MoneyBands.Price.Format(number, compactLayout);
}
