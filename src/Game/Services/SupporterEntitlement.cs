namespace DrivingRange.Game.Services;

/// <summary>
/// What a supporter of the game is entitled to on the desktop, where there is no store to pay in: VIP (coin
/// payouts doubled and a daily gift of dollars), the gold card (faster carts and a larger daily gift) and the
/// manager (more of the time away counted). Each is on, off, or not given (null), as the settings say.
/// </summary>
public sealed record SupporterEntitlement(bool? Vip, bool? GoldCard, bool? ManagerHired);
