namespace DrivingRange.Game.Ui;

/// <summary>The screen layout; <see cref="isX"/> is the compact layout flag.</summary>
public partial class iPhoneX
{
    /// <summary>True in the compact screen layout: the largest prices drop their decimal.</summary>
    public static bool isX;
}
