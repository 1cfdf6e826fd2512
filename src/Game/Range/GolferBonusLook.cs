using DrivingRange.Game.Incentives;
using DrivingRange.Engine;

namespace DrivingRange.Game.Range;

/// <summary>
/// How a golfer shows the running bonus: in tiger mode a striped tiger outfit with ears and a pulsing fiery ring
/// at its feet; while golden balls run, golden balls in its bucket.
/// </summary>
public sealed class GolferBonusLook : Component
{
    /// <summary>The tiger outfits of every look of the golfer (only the shown look's is seen).</summary>
    public List<GameObject> Tiger = new();
    public Shape? Aura;
    /// <summary>How fast the ring pulses (cycles a second) and its strongest opacity.</summary>
    public float AuraPulse = 2.5f, AuraAlpha = 0.85f;
    public List<GameObject> WhiteBalls = new(), GoldenBalls = new();

    private bool shown, tiger, golden;
    private float clock;
    private Bonuses? bonuses;

    // The look changes only when a bonus starts or ends; between those only the tiger's ring moves.
    protected override void Start()
    {
        bonuses = Bonuses.Instance;
        if (bonuses is not null) bonuses.RunningChanged += Wake;
    }

    protected override void OnDestroy()
    {
        if (bonuses is not null) bonuses.RunningChanged -= Wake;
    }

    protected override void Update()
    {
        bool t = Bonuses.Tiger, g = Bonuses.Golden;
        if (!shown || t != tiger)
        {
            tiger = t;
            foreach (var go in Tiger) go.SetActive(t);
            Aura?.GameObject.SetActive(t);
        }
        if (!shown || g != golden)
        {
            golden = g;
            foreach (var go in WhiteBalls) go.SetActive(!g);
            foreach (var go in GoldenBalls) go.SetActive(g);
        }
        shown = true;
        if (!t || Aura is null)
        {
            Rest();
            return;
        }
        clock += Time.DeltaTime;
        Aura.Alpha = AuraAlpha * (0.55f + 0.45f * MathF.Sin(clock * AuraPulse * MathF.Tau));
    }
}
