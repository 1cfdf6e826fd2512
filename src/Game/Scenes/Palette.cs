using DrivingRange.Engine;

namespace DrivingRange.Game.Scenes;

/// <summary>The colours of the game, in one place so the look can be tuned together.</summary>
public static class Palette
{
    public static readonly Color Sky = Color.Hex("#9AD7F5");
    public static readonly Color SkyHigh = Color.Hex("#6DBFEA");
    public static readonly Color Cloud = Color.Hex("#FFFFFFDD");
    public static readonly Color Hills = Color.Hex("#4E9A57");
    public static readonly Color TreeDark = Color.Hex("#2F7A3E");
    public static readonly Color TreeLight = Color.Hex("#3E9150");
    public static readonly Color Rough = Color.Hex("#4FA556");
    public static readonly Color FairwayA = Color.Hex("#6CC96E");
    public static readonly Color FairwayB = Color.Hex("#62BF65");
    public static readonly Color Fringe = Color.Hex("#58B35C");
    public static readonly Color TeeDeck = Color.Hex("#E6D5AE");
    public static readonly Color TeeDeckEdge = Color.Hex("#C9B68C");
    public static readonly Color TeeMat = Color.Hex("#3F8F4A");
    public static readonly Color Path = Color.Hex("#CFC8BB");
    public static readonly Color PathEdge = Color.Hex("#B5AC9C");
    public static readonly Color Wall = Color.Hex("#F6E7CB");
    public static readonly Color WallShade = Color.Hex("#E2CFAA");
    public static readonly Color Roof = Color.Hex("#C8553D");
    public static readonly Color RoofDark = Color.Hex("#A4412E");
    public static readonly Color Window = Color.Hex("#8FD3F4");
    public static readonly Color Door = Color.Hex("#8A5A3B");
    public static readonly Color Sign = Color.Hex("#2E5E8C");
    public static readonly Color Marker = Color.Hex("#FFFFFF");
    public static readonly Color MarkerPost = Color.Hex("#7A6A55");
    public static readonly Color Shadow = new(0, 0, 0, 60);
    public static readonly Color StrikePuff = new(255, 255, 255, 200);

    public static readonly Color HudPanel = Color.Hex("#1E2A38D0");
    public static readonly Color HudText = Color.Hex("#FFFFFF");
    public static readonly Color Gold = Color.Hex("#FFC93C");
    public static readonly Color GoldDark = Color.Hex("#E09B1A");

    // The upgrade panels.
    public static readonly Color RoughTuft = Color.Hex("#47994E");
    public static readonly Color PanelBack = Color.Hex("#1E2A38E6");
    public static readonly Color PanelEdge = Color.Hex("#3A4B5E");
    public static readonly Color RowCard = Color.Hex("#FFF8EC");
    public static readonly Color RowCardEdge = Color.Hex("#E9D9BE");
    public static readonly Color Ink = Color.Hex("#2B3440");
    public static readonly Color InkSoft = Color.Hex("#6B7683");
    public static readonly Color TabIdle = Color.Hex("#2C3B4D");
    public static readonly Color TabIdleText = Color.Hex("#A9B8C8");
    public static readonly Color BuyGreen = Color.Hex("#34B36B");
    public static readonly Color BuyGreenEdge = Color.Hex("#23874F");
    public static readonly Color BuyGrey = Color.Hex("#A3ADB8");
    public static readonly Color BuyGreyEdge = Color.Hex("#87919C");
    public static readonly Color MaxGold = Color.Hex("#F2B233");
    public static readonly Color Badge = Color.Hex("#E84A5F");
    public static readonly Color GroupFairway = Color.Hex("#4FB061");
    public static readonly Color GroupGolfers = Color.Hex("#3D8BD9");
    public static readonly Color GroupCarts = Color.Hex("#E8873A");
    public static readonly Color GroupClub = Color.Hex("#8E5CC9");
    public static readonly Color IconTile = Color.Hex("#FFFFFF");

    // The range's holes, targets and place badges.
    public static readonly Color HoleGreen = Color.Hex("#7FD67F");
    public static readonly Color HoleCup = Color.Hex("#1E3B1E");
    public static readonly Color FlagPole = Color.Hex("#F5F5F5");
    public static readonly Color Flag = Color.Hex("#E84A5F");
    public static readonly Color TargetWhite = Color.Hex("#FFFFFF");
    public static readonly Color TargetRed = Color.Hex("#E84A5F");
    public static readonly Color TargetFlash = Color.Hex("#FFF3B0");
    public static readonly Color BarBack = new(0, 0, 0, 110);
    public static readonly Color LevelBadge = Color.Hex("#2B3A4ACC");
    public static readonly Color PriceBadgeText = Color.Hex("#5A3A00");
}
