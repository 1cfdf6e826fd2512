using System.Runtime.InteropServices;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The triangles of a frame gathered in memory and handed to the GPU in one go: each vertex (position, texture point,
/// colour) written once and the triangles given as indices into them, so a fan or a band shares its points instead of
/// repeating them for every triangle, and nothing is called per vertex. Drawn with raylib's default shader through
/// the matrices raylib has in force when it is flushed (the screen's, or a picture's while drawing into one), one
/// draw call for each run of one texture. Flush it before anything else draws through raylib (a clip, a picture, the
/// end of a frame), so that what is on screen keeps the order of the calls.
/// </summary>
public sealed unsafe class GeometryBatch : IDisposable
{
    /// <summary>Vertices one flush can hold: their indices are 16 bits wide.</summary>
    public const int VertexCapacity = 65536;
    public const int IndexCapacity = VertexCapacity * 3;
    private const int MaxRuns = 256;
    /// <summary>In the middle of raylib's 2-D depth range (it draws at -1 and up, with a projection from 0 to 1).</summary>
    private const float Depth = -0.5f;

    [StructLayout(LayoutKind.Sequential)]
    private struct Corner
    {
        public float X, Y, Z, U, V;
        public RlColor Color;
    }

    private readonly Corner[] vertices = new Corner[VertexCapacity];
    private readonly ushort[] indices = new ushort[IndexCapacity];
    private readonly uint[] runTextures = new uint[MaxRuns];
    private readonly int[] runStarts = new int[MaxRuns];
    private int vertexCount, indexCount, runs;
    private uint vao, vbo, ebo;

    /// <summary>What this frame drew so far.</summary>
    public DrawCounts Counts { get; } = new();

    /// <summary>
    /// Makes room for a figure of <paramref name="vertexCount"/> vertices and <paramref name="indexCount"/> indices drawn
    /// with <paramref name="texture"/> (flushing first when the batch is full) and returns the number of its first vertex.
    /// </summary>
    public int Begin(uint texture, int vertexCount, int indexCount)
    {
        if (this.vertexCount + vertexCount > VertexCapacity || this.indexCount + indexCount > IndexCapacity) Flush();
        if (runs == 0 || runTextures[runs - 1] != texture)
        {
            if (runs == MaxRuns) Flush();
            runTextures[runs] = texture;
            runStarts[runs] = this.indexCount;
            runs++;
        }
        Counts.Figure(vertexCount);
        return this.vertexCount;
    }

    public void Vertex(float x, float y, float u, float v, RlColor color) =>
        vertices[vertexCount++] = new Corner { X = x, Y = y, Z = Depth, U = u, V = v, Color = color };

    public void Triangle(int a, int b, int c)
    {
        indices[indexCount++] = (ushort)a;
        indices[indexCount++] = (ushort)b;
        indices[indexCount++] = (ushort)c;
    }

    /// <summary>The two triangles of four corners given in order round the quad, split along the first and third.</summary>
    public void Quad(int first)
    {
        Triangle(first, first + 1, first + 2);
        Triangle(first, first + 2, first + 3);
    }

    /// <summary>Draws what was gathered, if anything, and starts again.</summary>
    public void Flush()
    {
        if (indexCount == 0)
        {
            vertexCount = runs = 0;
            return;
        }
        // Whatever raylib batched before these figures goes first.
        Rlgl.DrawRenderBatchActive();
        EnsureBuffers();
        Rlgl.EnableVertexArray(vao);
        fixed (Corner* v = vertices) Rlgl.UpdateVertexBuffer(vbo, v, vertexCount * sizeof(Corner), 0);
        fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(ebo, i, indexCount * sizeof(ushort), 0);

        uint shader = Rlgl.GetShaderIdDefault();
        int* locs = Rlgl.GetShaderLocsDefault();
        Rlgl.EnableShader(shader);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = new System.Numerics.Vector4(1f, 1f, 1f, 1f);
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        int slot = 0;
        Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        Rlgl.ActiveTextureSlot(0);
        for (int r = 0; r < runs; r++)
        {
            int end = r + 1 < runs ? runStarts[r + 1] : indexCount;
            if (end == runStarts[r]) continue;
            Rlgl.EnableTexture(runTextures[r]);
            Rlgl.DrawVertexArrayElements(runStarts[r], end - runStarts[r], null);
            Counts.Batch();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        vertexCount = indexCount = runs = 0;
    }

    private void EnsureBuffers()
    {
        if (vao != 0) return;
        vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        vbo = Rlgl.LoadVertexBuffer(null, VertexCapacity * sizeof(Corner), true);
        int* locs = Rlgl.GetShaderLocsDefault();
        const int Float = 0x1406, UnsignedByte = 0x1401;
        Attribute(locs[(int)ShaderLocationIndex.VertexPosition], 3, Float, false, 0);
        Attribute(locs[(int)ShaderLocationIndex.VertexTexcoord01], 2, Float, false, 12);
        Attribute(locs[(int)ShaderLocationIndex.VertexColor], 4, UnsignedByte, true, 20);
        ebo = Rlgl.LoadVertexBufferElement(null, IndexCapacity * sizeof(ushort), true);
        Rlgl.DisableVertexArray();
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location < 0) return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, sizeof(Corner), offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    public void Dispose()
    {
        if (vao == 0) return;
        Rlgl.UnloadVertexBuffer(vbo);
        Rlgl.UnloadVertexBuffer(ebo);
        Rlgl.UnloadVertexArray(vao);
        vao = vbo = ebo = 0;
    }
}
