using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.City;

/// <summary>
/// Switches the screen between the range and the city. Both go on working whichever is shown; the view only
/// decides where the camera looks, which of the two takes drags and the wheel, and which controls are on screen.
/// </summary>
public sealed class CityView : Component
{
    public static CityView? Instance => SceneSingleton<CityView>.Get();

    public RangeView rangeView = null!;
    public ScrollView rangeScroll = null!, cityScroll = null!;
    public CameraHandler cameraHandler = null!;
    public List<GameObject> rangeOnly = new(), cityOnly = new();
    /// <summary>Where the camera looks when the city opens (world units).</summary>
    public float startX, startZ;

    public bool InCity { get; private set; }

    /// <summary>Told whenever the view turns to the city or back to the range.</summary>
    public event Action? Turned;

    protected override void Start() => Show(false);

    public void enterCity()
    {
        if (InCity || Menus.Instance?.menuOpen == true) return;
        Show(true);
        Log.Write("view: city");
        Landmarks.Instance?.getSavedStatus();
        var manager = CostumerManager.Instance;
        cameraHandler.PlaceAt(startX, startZ);
        if (manager is not null) cameraHandler.SetZoom(manager.zoomCity[manager.citySize]);
    }

    public void leaveCity()
    {
        if (!InCity || Menus.Instance?.menuOpen == true) return;
        Show(false);
        Log.Write("view: range");
        rangeView.FitToWindow();
        rangeView.UpdateExtent();
    }

    private void Show(bool city)
    {
        InCity = city;
        rangeView.Enabled = !city;
        rangeScroll.Enabled = !city;
        cityScroll.Enabled = city;
        cameraHandler.Enabled = city;
        foreach (var go in rangeOnly) go.SetActive(!city);
        foreach (var go in cityOnly) go.SetActive(city);
        Turned?.Invoke();
    }
}
