namespace DrivingRange.Game.Ui;

/// <summary>The panels of the city's popups: the landmarks, the reward car and the fever night's offer.</summary>
public sealed partial class MenusAnimator
{
    /// <summary>Brings the landmarks screen up to date as it opens (the city answers it).</summary>
    public System.Action? LandmarksRefresh;

    public void openLandmarksMenu()
    {
        Show(landmarksMenu, true);
        LandmarksRefresh?.Invoke();
    }

    public void closeLandmarksMenu() => Show(landmarksMenu, false);
    public void openRewardCarMenu() => Show(rewardCarMenu, true);
    public void closeRewardCarMenu() => Show(rewardCarMenu, false);
    public void openSaturdayNightFeverMenu() => Show(saturdayNightFeverMenu, true);
    public void closeSaturdayNightFeverMenu() => Show(saturdayNightFeverMenu, false);
}
