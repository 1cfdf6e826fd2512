using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>Who brought the reward that the shared reward popup offers.</summary>
public enum RewardGiver { Car, FlyingDrone }

/// <summary>
/// The shared reward popup's faces: the drone and the reward car bring their rewards in the same popup, each with
/// its own title, picture, amount and buttons; the one that opened it is shown.
/// </summary>
public sealed class RewardFaces : Component
{
    public static RewardFaces? Instance => SceneSingleton<RewardFaces>.Get();

    public Label? Title;
    public GameObject? CarFace, DroneFace;
    public string CarTitle = "", DroneTitle = "";
    /// <summary>The chip that shows the dollars a reward brings besides its coins (hidden when it brings none).</summary>
    public GameObject? DollarsChip;
    public Label? DollarsText;

    public RewardGiver Showing { get; private set; }

    public void Show(RewardGiver giver)
    {
        Showing = giver;
        CarFace?.SetActive(giver == RewardGiver.Car);
        DroneFace?.SetActive(giver == RewardGiver.FlyingDrone);
        if (Title is not null) Title.Text = giver == RewardGiver.Car ? CarTitle : DroneTitle;
    }

    public void ShowDollars(int dollars)
    {
        DollarsChip?.SetActive(dollars > 0);
        if (DollarsText is not null && dollars > 0) DollarsText.Text = "+" + dollars.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Whether the chance of a reward's dollars came up (a draw from 0 to 1 under the chance), and how many it brings.</summary>
    public static int DollarsOf(float draw, float chance, int dollars) => draw < chance ? dollars : 0;
}
