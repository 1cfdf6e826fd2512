using System.Runtime.InteropServices;
using Raylib_cs;

namespace DrivingRange.App.Rendering;

/// <summary>
/// Copies a picture drawn into a render texture onto the screen pixel for pixel, as the GPU copies one framebuffer
/// into another: no triangles, no texture reads, no blending. (The binding declares raylib's copy without its
/// rectangles, so it is declared here as raylib has it.)
/// </summary>
public static class FramebufferCopy
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9, Framebuffer = 0x8D40;
    private const int ColorBufferBit = 0x4000;

    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    /// <summary>Copies the whole of <paramref name="picture"/> to the screen's top left corner, one pixel for one.</summary>
    public static void ToScreen(RenderTexture2D picture)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, picture.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        int w = picture.Texture.Width, h = picture.Texture.Height;
        rlBlitFramebuffer(0, 0, w, h, 0, 0, w, h, ColorBufferBit);
        Rlgl.BindFramebuffer(Framebuffer, 0);
    }
}
