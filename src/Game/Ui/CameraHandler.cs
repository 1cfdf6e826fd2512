using System.Numerics;
using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The camera rig of the city view. A drag moves the map with the pointer (the point grabbed stays under it) and,
/// let go while moving, glides on and comes to rest; the wheel zooms about the pointer through a critically damped
/// spring. The rig stays within the pan bounds and the zoom within the zoom bounds that the city sets for its size.
/// While a full-screen popup is open the camera does not move at all. Presses that begin on the interface neither
/// pan nor zoom.
/// </summary>
public sealed class CameraHandler : Component
{
    public static CameraHandler? Instance => SceneSingleton<CameraHandler>.Get();

    public float desiredZoom = 150f, desiredX, desiredZ;
    /// <summary>Size units per wheel notch.</summary>
    public float ZoomSpeedMouse = 0.5f;
    public Vector2 BoundsX = new(0, 20), BoundsZ = new(-30, -20), ZoomBounds = new(130, 170);
    public float velocity, smoothTime = 0.1f;
    public float velocityPan, smoothTimePan = 0.3f, velocityPanZ, smoothTimePanZ = 0.3f;
    /// <summary>The city animates the zoom itself (when it grows); the zoom glide waits meanwhile.</summary>
    public bool zoomAnimating;

    /// <summary>Seconds over which the drag's speed is measured for the glide after the release.</summary>
    public float flingSampleTime = 0.06f;

    private Vector2 lastPanPosition, grabbed, dragVelocity;
    private bool panning;
    private float rigX, rigZ, size = 150f;

    public float RigX => rigX;
    public float RigZ => rigZ;
    public float CurrentZoom => size;

    /// <summary>Places the rig at once (when the view opens).</summary>
    public void PlaceAt(float x, float z)
    {
        rigX = desiredX = Math.Clamp(x, BoundsX.X, BoundsX.Y);
        rigZ = desiredZ = Math.Clamp(z, BoundsZ.X, BoundsZ.Y);
        velocityPan = velocityPanZ = 0f;
        Apply();
    }

    /// <summary>Sets the zoom: at once (and as the target) unless <paramref name="glide"/>.</summary>
    public void SetZoom(float orthographicSize, bool glide = false)
    {
        desiredZoom = orthographicSize;
        if (!glide) { size = orthographicSize; velocity = 0f; }
        Apply();
    }

    /// <summary>The zoom share between two sizes (0 when zoomed in to the first, 1 at the second).</summary>
    public float ZoomShare(float min, float max) => Math.Clamp((size - min) / (max - min), 0f, 1f);

    public void changeCamera(Vector2 zoomBounds, Vector2 boundsX, Vector2 boundsZ)
    {
        ZoomBounds = zoomBounds;
        BoundsX = boundsX;
        BoundsZ = boundsZ;
    }

    protected override void Update()
    {
        if (Menus.Instance?.menuOpen == true)
        {
            panning = false;
            Apply();
            return;
        }
        HandleMouse();
        float dt = Time.DeltaTime;
        if (!zoomAnimating && MathF.Abs(size - desiredZoom) > 0.1f)
            size = Damping.SmoothDamp(size, desiredZoom, ref velocity, smoothTime, dt);
        // While held, the map follows the pointer itself (also through a zoom); the glide waits for the release.
        if (panning) FollowPointer(lastPanPosition);
        else if (MathF.Abs(rigX - desiredX) > 0.1f || MathF.Abs(rigZ - desiredZ) > 0.1f)
        {
            rigX = Math.Clamp(Damping.SmoothDamp(rigX, desiredX, ref velocityPan, smoothTimePan, dt), BoundsX.X, BoundsX.Y);
            rigZ = Math.Clamp(Damping.SmoothDamp(rigZ, desiredZ, ref velocityPanZ, smoothTimePanZ, dt), BoundsZ.X, BoundsZ.Y);
        }
        Apply();
    }

    /// <summary>Puts the camera where the rig is, while the rig has the camera (its view is shown).</summary>
    private void Apply()
    {
        if (!Enabled) return;
        var cam = Scene.Camera;
        cam.Position = new Vector2(rigX, rigZ);
        cam.OrthographicSize = size;
    }

    private void HandleMouse()
    {
        var input = Scene.Input;
        var events = input.PointerEvents;
        for (int i = 0; i < events.Count; i++) PointerEvent(events[i].Down, events[i].Position);
        if (events.Count == 0)
        {
            if (input.PointerPressed) PointerEvent(true, input.Pointer);
            if (input.PointerReleased) PointerEvent(false, input.Pointer);
        }
        if (panning && input.PointerHeld) PanCamera(input.Pointer);
        if (input.Wheel != 0f && !OverInterface(input.Pointer)) ZoomAbout(input.Pointer, input.Wheel * ZoomSpeedMouse);
    }

    private void PointerEvent(bool down, Vector2 at)
    {
        if (!down)
        {
            if (!panning) return;
            if (at != lastPanPosition) PanCamera(at);
            panning = false;
            Release();
            return;
        }
        panning = !OverInterface(at);
        lastPanPosition = at;
        dragVelocity = Vector2.Zero;
        velocityPan = velocityPanZ = 0f;
        grabbed = Scene.Camera.ScreenToWorld(at).XY();
    }

    private bool OverInterface(Vector2 screen)
    {
        Scene.Router.TopmostUi(screen, out bool overUi);
        return overUi;
    }

    /// <summary>The pointer while held (once a frame): the map moves with it, and the drag's speed is measured for the release.</summary>
    public void PanCamera(Vector2 newPanPosition)
    {
        float dt = Time.DeltaTime;
        float x = rigX, z = rigZ;
        FollowPointer(newPanPosition);
        if (dt > 0f)
        {
            var sample = new Vector2(rigX - x, rigZ - z) / dt;
            dragVelocity = Vector2.Lerp(dragVelocity, sample, 1f - MathF.Exp(-dt / flingSampleTime));
        }
        lastPanPosition = newPanPosition;
    }

    /// <summary>Puts the rig where the point grabbed lies under the pointer (within the bounds).</summary>
    private void FollowPointer(Vector2 pointer)
    {
        Apply();
        var under = Scene.Camera.ScreenToWorld(pointer).XY();
        rigX = desiredX = Math.Clamp(rigX + grabbed.X - under.X, BoundsX.X, BoundsX.Y);
        rigZ = desiredZ = Math.Clamp(rigZ + grabbed.Y - under.Y, BoundsZ.X, BoundsZ.Y);
        Apply();
    }

    /// <summary>
    /// Let go: the map glides on from the drag's speed and comes to rest, as a critically damped spring started
    /// with that speed towards the point where it would stop by itself (no turning back).
    /// </summary>
    private void Release()
    {
        // A pointer held still before the release has no speed left: the measure decays while nothing moves.
        velocityPan = dragVelocity.X;
        velocityPanZ = dragVelocity.Y;
        desiredX = rigX + dragVelocity.X * smoothTimePan / 2f;
        desiredZ = rigZ + dragVelocity.Y * smoothTimePanZ / 2f;
        dragVelocity = Vector2.Zero;
    }

    /// <summary>Zooms by <paramref name="offset"/> × <paramref name="speed"/> (positive zooms in), within the bounds.</summary>
    public void ZoomCamera(float offset, float speed)
    {
        if (offset == 0f) return;
        desiredZoom = Math.Clamp(size - offset * speed, ZoomBounds.X, ZoomBounds.Y);
        size = Damping.SmoothDamp(size, desiredZoom, ref velocity, smoothTime, Time.DeltaTime);
    }

    /// <summary>A zoom that keeps the world point under the pointer where it is on the screen.</summary>
    private void ZoomAbout(Vector2 screen, float amount)
    {
        var cam = Scene.Camera;
        var world = cam.ScreenToWorld(screen).XY();
        float before = size;
        float target = Math.Clamp(size - amount, ZoomBounds.X, ZoomBounds.Y);
        ZoomCamera(amount, 1f);
        float k = 1f - target / before;
        desiredX = rigX + (world.X - rigX) * k;
        desiredZ = rigZ + (world.Y - rigZ) * k;
    }
}
