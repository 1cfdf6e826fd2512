using Band = DrivingRange.Game.Core.MoneyFormat.Band;
using BandTable = DrivingRange.Game.Core.MoneyFormat.BandTable;
using Pattern = DrivingRange.Game.Core.MoneyFormat.Pattern;

namespace DrivingRange.Game.Core;

/// <summary>
/// Every money band of the game, written once. The wallet and the price tables are the two central ones; the
/// components with their own money text compose their tables from the same row groups.
/// </summary>
internal static class MoneyBands
{
    private const float Below = float.NegativeInfinity;

    // First rows: everything below one thousand, negative numbers included.
    private static readonly Band Cents = new(Below, 0f, "F2");
    private static readonly Band Whole = new(Below, 0f, "F0");
    private static readonly Band Plain = new(Below, 0f, Pattern.Plain);
    private static readonly Band CutPlain = new(Below, 0f, Pattern.WholePlain);

    // Wallet thousands: whole numbers with group separators, lowered by 5, 50 or 500.
    private static readonly Band[] GroupedThousands =
    [
        new(1e3f, -5f, "{0:#,#}"),
        new(1e4f, -50f, "{0:#,#}"),
        new(1e5f, -500f, "{0:#,#}"),
    ];

    private static readonly Band[] KThousands =
    [
        new(1e3f, -5f, "{0:#,.#}K"),
        new(1e4f, -50f, "{0:#,.#}K"),
        new(1e5f, -500f, "{0:#,.}K"),
    ];

    // Wallet and prices show millions alike.
    private static readonly Band[] Millions =
    [
        new(1e6f, -5e3f, "{0:#,,.##}M"),
        new(1e7f, -5e4f, "{0:#,,.#}M"),
        new(1e8f, -5e5f, "{0:#,,.}M"),
    ];

    // Also the one billions row of the components that stop at billions.
    private static readonly Band FirstBillions = new(1e9f, -5e6f, "{0:#,,,.##}B");

    private static readonly Band[] WalletBillions =
    [
        FirstBillions,
        new(1e10f, -5e7f, "{0:#,,,.##}B"),
        new(1e11f, -5e8f, "{0:#,,,.##}B"),
    ];

    private static readonly Band[] PriceBillions =
    [
        FirstBillions,
        new(1e10f, -5e6f, "{0:#,,,.#}B"),
        new(1e11f, -5e8f, "{0:#,,,.#}B"),
    ];

    private static readonly Band WalletTrillions = new(1e12f, -5e9f, "{0:#,,,,.##}T");
    private static readonly Band PriceTrillions = new(1e12f, -5e9f, "{0:#,,,,.#}T");
    private static readonly Band Quadrillions = new(1e15f, -5e12f, "{0:#,,,,,.#}Qa");
    private static readonly Band Quintillions = new(1e18f, -5e15f, "{0:#,,,,,,.#}Qi");

    /// <summary>The wallet balance.</summary>
    public static readonly BandTable Wallet =
        new([Cents, .. GroupedThousands, .. Millions, .. WalletBillions, WalletTrillions, Quadrillions, Quintillions]);

    /// <summary>Prices, rewards and dollars; the compact screen layout drops the decimal of the largest amounts.</summary>
    public static readonly BandTable Price =
        new([Whole, .. KThousands, .. Millions, .. PriceBillions, PriceTrillions,
            Quadrillions.WithCompact("{0:#,,,,,.}Qa", 1e17f),
            Quintillions.WithCompact("{0:#,,,,,,.}Qi", 1e20f)]);

    /// <summary>Floating coin texts: whole coins below a thousand, then prices, billions at most.</summary>
    public static readonly BandTable PickUp = new([CutPlain, .. KThousands, .. Millions, FirstBillions]);

    /// <summary>Golfer places and fairway upgrades: plain below a thousand, then prices, billions at most.</summary>
    public static readonly BandTable PlainPrice = new([Plain, .. KThousands, .. Millions, FirstBillions]);

    /// <summary>The ball value label: prices up to millions, wallet billions, trillions at most.</summary>
    public static readonly BandTable BallValue = new([Whole, .. KThousands, .. Millions, .. WalletBillions, WalletTrillions]);

    /// <summary>Offline earnings: the wallet, trillions at most.</summary>
    public static readonly BandTable OfflineReward =
        new([Cents, .. GroupedThousands, .. Millions, .. WalletBillions, WalletTrillions]);

    /// <summary>The reward car: the wallet up to millions, billions at most.</summary>
    public static readonly BandTable RewardCarPrize = new([Cents, .. GroupedThousands, .. Millions, FirstBillions]);

    /// <summary>City district prices (integers): plain, then the wallet up to millions, billions at most.</summary>
    public static readonly BandTable City = new([Plain, .. GroupedThousands, .. Millions, FirstBillions]);
}
