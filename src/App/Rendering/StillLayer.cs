using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The still part of the world drawn once into a picture the size of the window and copied to the screen
/// each frame instead of being drawn again: the longest run of visuals at the back of the draw order that has
/// looked the same for <see cref="StillFrames"/> frames through the same camera (turf, fairway bands, scenery,
/// the clubhouse building, until the first thing that moves). Each frame the run is fingerprinted; when a
/// visual in it changes, the camera moves or the window is resized, the picture is drawn again (or not used
/// until the scene is still again). The picture is an exact copy of what drawing the visuals would give: it is
/// drawn without anti-aliasing and copied pixel for pixel, so it is used only in windows without MSAA.
/// </summary>
public sealed class StillLayer : IDisposable
{
    /// <summary>Frames a visual must look the same before it is taken into the picture.</summary>
    public const int StillFrames = 30;

    private ulong[] hashes = new ulong[256], lastHashes = new ulong[256];
    private int[] still = new int[256], lastStill = new int[256];
    private int lastCount;
    private RenderTexture2D picture;
    private bool hasPicture;
    private int cached;          // visuals in the picture
    private ulong cachedHash;    // the fingerprint of those visuals when drawn
    private int width, height;
    private int sinceRedraw;

    /// <summary>Pictures drawn so far (each time the still part changed).</summary>
    public int Redraws { get; private set; }

    /// <summary>
    /// Fingerprints this frame's visuals and returns how many of the first ones the picture stands for, after
    /// drawing it again if needed with <paramref name="draw"/> (which draws visuals [0, count) of the frame and hands
    /// them to the GPU).
    /// 0: draw everything as usual.
    /// </summary>
    public int Prepare(ReadOnlySpan<WorldItem> items, ulong cameraHash, int screenWidth, int screenHeight, RlColor background, Action<int> draw, DrawCounts counts)
    {
        // The picture is copied pixel for pixel: a screen whose pixels are not its size's (a scaled display) draws everything.
        if (Raylib.GetRenderWidth() != screenWidth || Raylib.GetRenderHeight() != screenHeight) return 0;
        int n = items.Length;
        if (hashes.Length < n) Grow(n);
        ulong h = cameraHash;
        int run = 0;
        bool counting = true;
        for (int i = 0; i < n; i++)
        {
            h = VisualHash.Mix(h, items[i].Visual);
            hashes[i] = h;
            still[i] = i < lastCount && lastHashes[i] == h ? lastStill[i] + 1 : 0;
            if (counting && still[i] >= StillFrames) run = i + 1;
            else counting = false;
        }
        (hashes, lastHashes) = (lastHashes, hashes);
        (still, lastStill) = (lastStill, still);
        lastCount = n;

        bool sameSize = hasPicture && width == screenWidth && height == screenHeight;
        bool valid = sameSize && cached > 0 && cached <= n && lastHashes[cached - 1] == cachedHash;
        // Draw the picture again when it no longer matches, or (now and then) when the still run grew past it.
        sinceRedraw++;
        if (run > 0 && (!valid || (run > cached && sinceRedraw >= StillFrames)))
        {
            EnsurePicture(screenWidth, screenHeight);
            Raylib.BeginTextureMode(picture);
            Raylib.ClearBackground(background);
            draw(run);
            Raylib.EndTextureMode();
            counts.StartFrame(); // what the picture took is not this frame's drawing of the screen
            cached = run;
            cachedHash = lastHashes[run - 1];
            Redraws++;
            sinceRedraw = 0;
            valid = true;
        }
        if (!valid) return 0;
        // An exact copy: the picture's own opacity is not the screen's business.
        FramebufferCopy.ToScreen(picture);
        counts.Figure(4);
        counts.Batch();
        return cached;
    }

    private void EnsurePicture(int w, int h)
    {
        if (hasPicture && w == width && h == height) return;
        if (hasPicture) Raylib.UnloadRenderTexture(picture);
        picture = Raylib.LoadRenderTexture(w, h);
        hasPicture = true;
        width = w;
        height = h;
    }

    private void Grow(int n)
    {
        int size = Math.Max(n, hashes.Length * 2);
        Array.Resize(ref hashes, size);
        Array.Resize(ref lastHashes, size);
        Array.Resize(ref still, size);
        Array.Resize(ref lastStill, size);
    }

    public void Dispose()
    {
        if (hasPicture) Raylib.UnloadRenderTexture(picture);
        hasPicture = false;
    }
}
