using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The screen-layout component: whether the compact layout is in use (<see cref="isX"/>, scene data: long upgrade
/// prices then take a smaller font and the price texts drop the decimal of their largest units) and the labels of the
/// bottom bar, which it sizes at creation. The money texts read the flag through <see cref="Core.ICompactLayout"/>.
/// </summary>
public sealed class iPhoneX : Component, Core.ICompactLayout
{
    public static iPhoneX? Instance => SceneSingleton<iPhoneX>.Get();

    /// <summary>The font size of the bottom bar's labels.</summary>
    public const float BottomBarFontSize = 16f;

    public bool isX;
    public List<Label> bottomBarTexts = new();

    bool Core.ICompactLayout.Compact => isX;

    protected override void Awake()
    {
        foreach (var label in bottomBarTexts) label.FontSize = BottomBarFontSize;
    }
}
