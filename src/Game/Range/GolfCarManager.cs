using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Range;

/// <summary>
/// Creates the carts and the floating payout texts, and watches the scrolling of the view so that cart
/// trails are not smeared while it moves.
/// </summary>
public sealed class GolfCarManager : Component
{
    public static GolfCarManager? Instance => SceneSingleton<GolfCarManager>.Get();

    public Func<Transform, GolfCar> car = null!;
    public Transform carParent = null!;
    public Func<Transform, bool, CoinsPickUpText> CoinText = null!;
    public Transform coinTextParent = null!;
    public RangeView gameScroll = null!;
    public bool scrolling, clearScrolling;
    public float clearScrollTimer;
    public float newDistance;
    public Vector3 lastPos;
    /// <summary>Balls rolled into carts since the scene started.</summary>
    public long BallsCollected;

    private readonly Stack<CoinsPickUpText> texts = new(), goldenTexts = new();
    private readonly List<CoinsPickUpText> shown = new();
    /// <summary>Payouts this close together (world units) and this soon after a text appeared add up in it (scene data).</summary>
    public float MergeDistance, MergeSeconds;
    private Action<CoinsPickUpText>? recycleText;

    public GolfCar createCar(int number)
    {
        var c = car(carParent);
        c.Transform.LocalScale = Vector3.One;
        c.Transform.LocalPosition = Vector3.Zero;
        c.number = number;
        return c;
    }

    public void createCoinText(Transform pos, float money) => createCoinText(pos.Position, money);
    public void createCoinTextGolden(Transform pos, float money) => createCoinTextGolden(pos.Position, money);
    public void createCoinText(Vector3 at, float money) => Show(at, money, golden: false);
    public void createCoinTextGolden(Vector3 at, float money) => Show(at, money, golden: true);

    /// <summary>
    /// A payout shows as a text rising from where it was earned. Payouts that come at the same spot within a
    /// moment add up in one text instead of piling into an unreadable string.
    /// </summary>
    private void Show(Vector3 at, float money, bool golden)
    {
        for (int i = 0; i < shown.Count; i++)
        {
            var s = shown[i];
            if (s.Golden == golden && s.Age < MergeSeconds && Planar.Distance(s.Origin, at) < MergeDistance)
            {
                s.Add(money);
                return;
            }
        }
        var pool = golden ? goldenTexts : texts;
        var t = pool.Count > 0 ? pool.Pop() : CoinText(coinTextParent, golden);
        t.GameObject.SetActive(true);
        t.Transform.SetAsLastSibling();
        t.Show(at, money, recycleText ??= Recycle, CoinsPickUpText.WriteCoins);
        shown.Add(t);
    }

    private void Recycle(CoinsPickUpText t)
    {
        int i = shown.IndexOf(t);
        if (i >= 0)
        {
            shown[i] = shown[^1];
            shown.RemoveAt(shown.Count - 1);
        }
        t.GameObject.SetActive(false);
        (t.Golden ? goldenTexts : texts).Push(t);
    }

    protected override void Start() => lastPos = new Vector3(Scene.Camera.Position, 0);

    /// <summary>While the view moves, trails stop; after a big jump they are cleared for a moment.</summary>
    protected override void Update()
    {
        var now = new Vector3(Scene.Camera.Position, 0);
        newDistance = Vector3.Distance(now, lastPos);
        lastPos = now;
        float dt = Time.DeltaTime;
        if (newDistance > 0f)
        {
            if (clearScrolling)
            {
                clearScrollTimer += dt;
                if (clearScrollTimer >= 0.125f) { scrolling = true; clearScrolling = false; }
            }
            else scrolling = newDistance >= 0.01f;
            if (newDistance > 0.2f) { clearScrolling = true; clearScrollTimer = 0f; }
        }
        else if (clearScrolling)
        {
            clearScrollTimer += dt;
            if (clearScrollTimer >= 0.125f) { scrolling = false; clearScrolling = false; }
        }
        else
        {
            scrolling = false;
            clearScrolling = false;
        }
    }
}
