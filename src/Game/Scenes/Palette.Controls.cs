using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The colours of the desktop controls: the buy-amount switch, the marks, the tooltips, the focus ring, the pause and the hints.</summary>
public static partial class Palette
{
    public static readonly Color AmountSwitchBack = Color.Hex("#2C3B4D");
    public static readonly Color AmountChosen = Color.Hex("#F5C542");
    public static readonly Color AmountChosenEdge = Color.Hex("#D89F1C");
    public static readonly Color AmountChosenText = Color.Hex("#2B3440");
    public static readonly Color AmountIdleText = Color.Hex("#C8D3DF");
    /// <summary>The ring round the button that Enter presses in a popup.</summary>
    public static readonly Color FocusRing = Color.Hex("#FFB020");
    /// <summary>The keys in the list of keys.</summary>
    public static readonly Color KeyCap = Color.Hex("#3D6FB0");
    /// <summary>The tooltip: its panel, its edge, its title and its lines.</summary>
    public static readonly Color TooltipBack = Color.Hex("#1B2532F2");
    public static readonly Color TooltipEdge = Color.Hex("#F5C542");
    public static readonly Color TooltipTitle = Color.Hex("#FFFFFF");
    public static readonly Color TooltipText = Color.Hex("#D5DEE8");
    /// <summary>The mark on a tab or button whose page holds something the balance pays.</summary>
    public static readonly Color AffordableDot = Color.Hex("#3DDC84");
}
