using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// Keeps the drone's points over the part of the range the player sees (the view less the panel and the top bar):
/// the reference points on a grid inside it, the end points just outside its left, right and top edges. So a drone
/// always crosses the screen, wherever the view has scrolled. The points follow the view only while a drone flies
/// (the drone's coming wakes the area) and are moved only when the open area changed.
/// </summary>
public sealed class DroneArea : Component
{
    public Transform[] referencePoints = [], endPoints = [];
    public int Columns = 4, Rows = 3;
    /// <summary>The share of the open area kept clear at its edges, and how far outside it (world units) drones come and go.</summary>
    public float Margin = 0.15f, Outside = 2.5f;

    /// <summary>Where the drones fly (their parent): with none there the area rests.</summary>
    public Transform? flying;

    private (float Left, float Bottom, float Right, float Top) arranged = (float.NaN, 0f, 0f, 0f);

    protected override void Update()
    {
        if (flying is { ChildCount: 0 }) { Rest(); return; }
        var open = OpenArea();
        if (open != arranged) Arrange(open);
    }

    /// <summary>Puts the points over the open part of the view as it is now (a drone coming in asks first).</summary>
    public void Arrange() => Arrange(OpenArea());

    private (float Left, float Bottom, float Right, float Top) OpenArea()
    {
        var (left, bottom, right, top) = Scene.Camera.VisibleBounds;
        if (RangeView.Instance is { } view)
        {
            right -= view.RightInsetWorld;
            top -= view.TopInsetWorld;
            bottom += view.BottomInsetWorld;
        }
        return (left, bottom, right, top);
    }

    private void Arrange((float Left, float Bottom, float Right, float Top) open)
    {
        arranged = open;
        var (left, bottom, right, top) = open;
        float w = right - left, h = top - bottom;
        for (int i = 0; i < referencePoints.Length; i++)
        {
            int cx = i % Columns, cy = i / Columns;
            float u = Columns > 1 ? float.Lerp(Margin, 1f - Margin, cx / (float)(Columns - 1)) : 0.5f;
            float v = Rows > 1 ? float.Lerp(Margin, 1f - Margin, cy / (float)(Rows - 1)) : 0.5f;
            referencePoints[i].Position = new Vector3(left + u * w, bottom + v * h, 0f);
        }
        for (int i = 0; i < endPoints.Length; i++)
            endPoints[i].Position = (i % 4) switch
            {
                0 => new Vector3(left - Outside, bottom + 0.5f * h, 0f),
                1 => new Vector3(right + Outside, bottom + 0.6f * h, 0f),
                2 => new Vector3(left + 0.25f * w, top + Outside, 0f),
                _ => new Vector3(left + 0.75f * w, top + Outside, 0f),
            };
    }
}
