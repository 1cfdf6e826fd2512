namespace DrivingRange.Game.Scenes;

/// <summary>
/// How the interface lays itself out on a desktop window of any shape. The interface scale stays within
/// bounds, so the smallest window (540 × 600) keeps every text readable and a large one shows more of the range.
/// Wide windows get the upgrade panel at the right; narrow (tall) ones get it as a sheet along the bottom.
/// </summary>
public static class LayoutSceneData
{
    /// <summary>
    /// The compact layout (the largest prices without their decimal, long upgrade prices in a smaller font): off, the
    /// desktop window has the room for the full texts.
    /// </summary>
    public const bool CompactLayout = false;

    /// <summary>The smallest window the game opens at, in pixels.</summary>
    public const int MinWindowWidth = 540, MinWindowHeight = 600;
    /// <summary>The interface scale's bounds: at 0.75 the smallest text (15 canvas units) is over 11 pixels tall.</summary>
    public const float MinUiScale = 0.75f, MaxUiScale = 1.25f;
    /// <summary>The canvas width from which the upgrade panel stands at the right; below it the panel is a bottom sheet.</summary>
    public const float SidePanelFromWidth = 960f;

    public const float PanelWidth = 388f, TopBar = 82f, Margin = 16f;
    public const float RowHeight = 112f, RowGap = 10f, TabHeight = 54f, Inset = 12f, TabGap = 8f;
    /// <summary>The buy-amount switch under the tabs, and the room above it.</summary>
    public const float AmountHeight = 38f, AmountGap = 8f;
    /// <summary>The four rows of a page, and the panel that holds its tabs and them: its cards keep their size on any window.</summary>
    public const float RowsHeight = 4 * RowHeight + 3 * RowGap;
    public const float PanelHeight = Inset + TabHeight + AmountGap + AmountHeight + 12f + RowsHeight + Inset;
    /// <summary>
    /// The most of the window's height a bottom sheet takes; a window too short for the whole panel scrolls its
    /// rows instead (at the right, the panel takes what is left under the top bar).
    /// </summary>
    public const float SheetMaxShare = 0.5f;
    /// <summary>Canvas units kept clear under the lowest item of the top bar.</summary>
    public const float TopBarClearance = 8f;
    /// <summary>Top of the first and the second row of the top bar; the level display moves down when the first is too full.</summary>
    public const float TopRowY = 14f, SecondRowY = 78f;
    /// <summary>The wallet's width at the top left.</summary>
    public const float WalletWidth = 250f;
    /// <summary>
    /// The round buttons beside the wallet (settings, statistics) and the room before each: small enough that on the
    /// narrowest window they keep clear of the worlds button at the right.
    /// </summary>
    public const float HudButtonSize = 52f, HudButtonGap = 6f;
    /// <summary>How far below the level display its level-up button stands.</summary>
    public const float LevelUpBelow = 64f;
}
