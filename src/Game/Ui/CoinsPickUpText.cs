using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Ui;

/// <summary>A payout amount that floats up where it was earned and fades; pooled by the cart manager.</summary>
public sealed partial class CoinsPickUpText : Component
{
    /// <summary>Writes the text of an amount into <paramref name="into"/> (<see cref="MaxAmountLength"/> long) and returns its length.</summary>
    public delegate int WriteAmount(float amount, Span<char> into);

    /// <summary>The room a <see cref="WriteAmount"/> is given: a "+", a sign and the longest money text.</summary>
    public const int MaxAmountLength = MoneyFormat.MaxLength + 8;

    public const float Life = 1.1f;
    public const float Rise = 1.4f;

    public WorldText text = null!;
    public bool Golden;
    /// <summary>How far the text rises, as a share of the range's rise (a larger view lets it rise further).</summary>
    public float RiseScale = 1f;
    private float age;
    private Vector3 origin;
    private float amount;
    private Action<CoinsPickUpText>? done;

    private WriteAmount write = WriteCoins;

    /// <summary>Where the text rose from, and how long ago it appeared.</summary>
    public Vector3 Origin => origin;
    public float Age => age;
    public float Amount => amount;

    /// <summary>"+" and the amount as the range shows it.</summary>
    public static int WriteCoins(float money, Span<char> into)
    {
        into[0] = '+';
        return 1 + MoneyBands.PickUp.Write(money, into[1..]);
    }

    /// <summary>Shows an amount written by <paramref name="writeAmount"/>; the text is written into characters it keeps, so no string is made.</summary>
    public void Show(Vector3 at, float money, Action<CoinsPickUpText> onDone, WriteAmount writeAmount)
    {
        origin = at with { Z = 0 };
        age = 0f;
        done = onDone;
        amount = money;
        write = writeAmount;
        ShowAmount();
        Place();
    }

    /// <summary>Another payout at the same spot joins this text: it shows the sum and pops again.</summary>
    public void Add(float money)
    {
        amount += money;
        ShowAmount();
        age = MathF.Min(age, 0.12f);
        Place();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        Place();
        if (age >= Life) done?.Invoke(this);
    }

    private void ShowAmount()
    {
        Span<char> chars = stackalloc char[MaxAmountLength];
        text.Write(chars[..Math.Clamp(write(amount, chars), 0, MaxAmountLength)]);
    }

    private void Place()
    {
        float u = Math.Clamp(age / Life, 0f, 1f);
        float ease = 1f - (1f - u) * (1f - u);
        Transform.Position = origin + new Vector3(0f, (0.4f + ease * Rise) * RiseScale, 0f);
        float pop = u < 0.12f ? float.Lerp(0.6f, 1.15f, Math.Clamp(u / 0.12f, 0f, 1f)) : float.Lerp(1.15f, 1f, Math.Clamp((u - 0.12f) / 0.2f, 0f, 1f));
        Transform.LocalScale = new Vector3(pop, pop, 1f);
        text.Alpha = u < 0.6f ? 1f : 1f - (u - 0.6f) / 0.4f;
    }
}
