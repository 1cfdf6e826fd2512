using System.Numerics;

namespace DrivingRange.Game.Scenes;

/// <summary>Where the testers' panel sits and how its rows are laid out (canvas units).</summary>
public static class ConsoleSceneData
{
    public static readonly Vector2 Position = new(16, 96), Size = new(452, 476);
    public const float TitleHeight = 56f, RowHeight = 50f, RowGap = 12f, Inset = 16f, CaptionWidth = 96f;
    public const float FieldWidth = 170f, ComponentFieldWidth = 72f, SetButtonWidth = 88f, SwatchSize = 36f;
    public const int BalanceLength = 16, ComponentLength = 5;
    public const float FontSize = 20f, TitleFontSize = 22f;
}
