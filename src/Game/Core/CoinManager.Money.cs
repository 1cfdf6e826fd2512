using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

public partial class CoinManager
{
    /// <summary>The wallet text of a coin balance (999.50, 1,229, 1.5M ...).</summary>
    public static string displayCoins(float number) => MoneyBands.Wallet.Format(number);

    /// <summary>The text of a price, reward or dollar amount (999, 1.2K, 2.5B ...) in the current screen layout.</summary>
    public static string displayPrice(float number) => MoneyBands.Price.Format(number, CompactLayout);

    /// <summary>Whether the scene's screen layout is the compact one (no scene, or none said: not).</summary>
    private static bool CompactLayout => Scene.Current?.GetService<ICompactLayout>()?.Compact == true;

    /// <summary>The text of a price; the compact layout shows whole Qa above 1e17 and whole Qi above 1e20.</summary>
    public static string displayPrice(float number, bool compactLayout) => MoneyBands.Price.Format(number, compactLayout);
}
