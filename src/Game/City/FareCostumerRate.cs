using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.City;

/// <summary>
/// The rating bubble over a customer who has just paid: for <see cref="time"/> seconds every tap pays the tip
/// again, with a bounce; then the bubble shrinks away and the customer leaves.
/// </summary>
public sealed class FareCostumerRate : Component
{
    public Costumer costumer = null!;
    public float moneyMade;
    public bool wait, clicked, canCollect = true, destroyed;
    public float timer, time = 3f;
    public int timesTap;
    public float timeScaleUp = 0.15f, timeScaleDown = 0.05f;
    /// <summary>The tip text rises a little higher than the fare's.</summary>
    public Action<Vector3, float, bool>? payText;

    private float bounce = -1f, shrink = -1f;
    private Vector2 tapScale = Vector2.One;

    /// <summary>Tips between a fifth of the fare and the whole fare, raised by the landmarks' bonus.</summary>
    public static float TipFor(float fare, float share, int fareBonusPercent) => fare * share * (1f + fareBonusPercent / 100f);

    public void Begin(Costumer owner)
    {
        costumer = owner;
        moneyMade = TipFor(owner.moneyMade, Scene.Random.Range(0.2f, 1f), Landmarks.Instance?.fareBonus ?? 0);
        wait = true;
        clicked = destroyed = false;
        canCollect = true;
        timer = 0f;
        timesTap = 0;
        bounce = shrink = -1f;
        Transform.LocalScale = Vector3.One;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        if (wait)
        {
            timer += dt;
            if (timer >= time) timeEnds();
        }
        if (bounce >= 0f)
        {
            bounce += dt;
            Vector2 s;
            if (bounce < timeScaleDown) s = Vector2.Lerp(tapScale, new Vector2(1.1f, 0.7f), bounce / timeScaleDown);
            else if (bounce < timeScaleDown + timeScaleUp) s = Vector2.Lerp(new Vector2(1.1f, 0.7f), Vector2.One, (bounce - timeScaleDown) / timeScaleUp);
            else { s = Vector2.One; bounce = -1f; }
            Transform.LocalScale = new Vector3(s, 1f);
        }
        if (shrink >= 0f)
        {
            shrink += dt;
            float k = MathF.Max(0f, 1f - shrink / 0.2f);
            Transform.LocalScale = new Vector3(k, k, 1f);
        }
    }

    private void timeEnds()
    {
        if (destroyed) return;
        canCollect = false;
        wait = false;
        destroyed = true;
        shrink = 0f;
        Invoke(nameof(destroyCoin), 0.2f);
    }

    /// <summary>A tap on the bubble: the tip once more, while the bubble lasts.</summary>
    public void costumerRate()
    {
        if (!canCollect) return;
        CoinManager.Instance?.addCoins(moneyMade);
        payText?.Invoke(Transform.Position, moneyMade, true);
        clicked = true;
        timesTap++;
        tapScale = new Vector2(Transform.LocalScale.X, Transform.LocalScale.Y);
        bounce = 0f;
        Vibration.TapIfOn();
    }

    public void destroyCoin() => costumer.removeCostumer();
}
