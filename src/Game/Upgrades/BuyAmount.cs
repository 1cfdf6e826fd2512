using DrivingRange.Engine;

namespace DrivingRange.Game.Upgrades;

/// <summary>How many levels a buy button buys: one, ten, or as many as the balance pays (at least one).</summary>
public enum BuyAmount { One = 0, Ten = 1, Max = 2 }

/// <summary>
/// The amount the upgrade panel and the club popup buy, chosen on their switches and remembered in the save. The
/// tracks read it when they price their buttons; it tells its listeners when it changes.
/// </summary>
public sealed class UpgradeBuyAmount : Component
{
    public static UpgradeBuyAmount? Instance => SceneSingleton<UpgradeBuyAmount>.Get();

    /// <summary>Saved: 0 one level, 1 ten, 2 as many as the balance pays.</summary>
    public const string Key = "buyAmount";

    public BuyAmount amount;
    /// <summary>The faces that show an amount chosen, on every switch (panel and club popup).</summary>
    public Dictionary<BuyAmount, List<GameObject>> selectedFaces = new();

    /// <summary>Told after the amount changed.</summary>
    public event Action? Changed;

    protected override void Awake()
    {
        int saved = Prefs.GetInt(Key, 0);
        amount = Enum.IsDefined((BuyAmount)saved) ? (BuyAmount)saved : BuyAmount.One;
    }

    protected override void Start() => ShowFaces();

    public void choose(BuyAmount chosen)
    {
        if (!Enum.IsDefined(chosen) || chosen == amount) return;
        amount = chosen;
        Prefs.SetInt(Key, (int)chosen);
        Log.Write("buy amount: " + Caption(chosen));
        ShowFaces();
        Changed?.Invoke();
    }

    /// <summary>The amounts in the order the switches show them.</summary>
    public static readonly BuyAmount[] All = [BuyAmount.One, BuyAmount.Ten, BuyAmount.Max];

    public static string Caption(BuyAmount a) => a switch { BuyAmount.Ten => "×10", BuyAmount.Max => "MAX", _ => "×1" };

    private void ShowFaces()
    {
        foreach (var (a, faces) in selectedFaces)
            foreach (var face in faces) face.SetActive(a == amount);
    }
}
