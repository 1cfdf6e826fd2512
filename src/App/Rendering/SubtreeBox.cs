using System.Numerics;

namespace DrivingRange.App.Rendering;

/// <summary>
/// The box that holds every visual under an object whose inside stands still, in the object's own units, as the
/// world's draw list worked it out in epoch <see cref="At"/> (see <see cref="DrivingRange.Engine.Scene.VisualEpoch"/>)
/// with the object's world scale of then: it moves and turns with the object, and holds while nothing under the
/// object changes and the object keeps the proportions of that scale (what lies under it grows with it alike). An
/// object of many children also keeps the boxes of runs of its children, halved down to single children (in preorder:
/// a run's first half follows it, its second half after the first's), so that a walk reaches only the children the
/// screen reaches, and reaches them in their order.
/// </summary>
internal sealed class SubtreeBox
{
    /// <summary>Children from which on the runs are kept.</summary>
    public const int RunsFrom = 4;

    /// <summary>Runs room is made for at the least (those of 16 children), so that a box handed on to another object seldom grows.</summary>
    private const int LeastRuns = 31;

    public static readonly Vector2 EmptyMin = new(float.MaxValue), EmptyMax = new(float.MinValue);

    /// <summary>The epoch the box was worked out in (0: never).</summary>
    public long At;
    public Vector2 Scale;
    public Vector2 Min, Max;
    /// <summary>The boxes of the runs of children (the first 2n - 1 for n children), when <see cref="HasRuns"/>.</summary>
    public Vector2[] RunMin = [], RunMax = [];
    public bool HasRuns;
    /// <summary>Made with room for runs (it goes back among those).</summary>
    public readonly bool MadeForRuns;

    /// <summary>A box with room for the runs of up to 16 children if <paramref name="runs"/>.</summary>
    public SubtreeBox(bool runs)
    {
        MadeForRuns = runs;
        if (!runs) return;
        RunMin = new Vector2[LeastRuns];
        RunMax = new Vector2[LeastRuns];
    }

    /// <summary>Whether the box still holds for an object whose inside last changed in <paramref name="changedAt"/>, scaled so.</summary>
    public bool Holds(long changedAt, Vector2 scale) => At > changedAt && Proportional(scale, Scale);

    /// <summary>
    /// Whether one scale is the other grown or shrunk alike on both axes (to a millionth, far below a pixel): boxes in
    /// the object's units then stay the same.
    /// </summary>
    private static bool Proportional(Vector2 a, Vector2 b)
    {
        if (a == b) return true;
        float cross = a.X * b.Y - a.Y * b.X;
        return MathF.Sign(a.X) == MathF.Sign(b.X) && MathF.Sign(a.Y) == MathF.Sign(b.Y)
            && MathF.Abs(cross) <= 1e-6f * MathF.Abs(a.X * b.Y);
    }

    /// <summary>Makes room for the runs of <paramref name="children"/> children (none below <see cref="RunsFrom"/>).</summary>
    public void SizeRuns(int children)
    {
        HasRuns = children >= RunsFrom;
        if (!HasRuns) return;
        // Kept as they grow, so that an object whose children come and go does not allocate again and again.
        int nodes = 2 * children - 1;
        if (RunMin.Length < nodes)
        {
            RunMin = new Vector2[Math.Max(Math.Max(nodes, LeastRuns), 2 * RunMin.Length)];
            RunMax = new Vector2[RunMin.Length];
        }
    }

    /// <summary>The preorder index of the second half of the run at <paramref name="node"/> over children [lo, hi), halved at <paramref name="mid"/>.</summary>
    public static int SecondHalf(int node, int lo, int mid) => node + 2 * (mid - lo);
}
