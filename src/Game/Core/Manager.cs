using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// Shows whether the manager feature is offered (the remote switch "Manager_IAP") and whether the manager is
/// active ("managerOn"). What an active manager does comes with the offline earnings.
/// </summary>
public sealed class Manager : Component
{
    public static Manager? Instance => SceneSingleton<Manager>.Get();

    public List<GameObject> managerEnable = new(), managerNotEnable = new(), managerActive = new(), managerNotActive = new();

    protected override void Start() => updateJson();

    public void updateJson()
    {
        bool offered = Prefs.GetInt("Manager_IAP", 0) == 1;
        foreach (var go in managerEnable) go.SetActive(offered);
        foreach (var go in managerNotEnable) go.SetActive(!offered);
        if (!offered) return;
        bool active = Prefs.GetInt("managerOn", 0) != 0;
        foreach (var go in managerActive) go.SetActive(active);
        foreach (var go in managerNotActive) go.SetActive(!active);
    }
}
