using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Ui;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Range;

/// <summary>
/// The hint that the carts cannot keep up: every few seconds of play it looks at the range, and once balls have lain
/// piled on the fairway for a while with the clubhouse's stock running low, it shows a short banner and a hand at the
/// carts' upgrades (the Carts tab, or on that page the cart that helps). Once per world, like the tips; it goes after
/// a while, or when the player buys for the carts.
/// </summary>
public sealed class CartHint : Component
{
    public static string ShownKey(int world) => shownKeys[world];
    private static readonly PerWorldKeys shownKeys = new("cartHintShown");

    // Scene data: when the balls count as piled up, how long that must last, how often to look, how long the hint stays.
    public int pileUp = 40;
    public float stockShare = 0.5f, checkEvery = 2f, showSeconds = 12f;
    public int checksNeeded = 3;
    public string moreCartsText = "", fasterCartsText = "";

    public GameObject banner = null!;
    public Label text = null!;
    /// <summary>The hand at the Carts tab, and the hands at the buy buttons of the carts and of their speed.</summary>
    public GameObject tabHand = null!, cartsHand = null!, speedHand = null!;
    public int cartsPage;
    /// <summary>Whether the range is on screen (not the city).</summary>
    public Func<bool> rangeShown = () => true;

    private int piling, watchedWorld = -1, cartLevels;
    private float shownFor;
    private bool showing;

    public bool Showing => showing;

    protected override void Start()
    {
        Hide();
        if (MenusBottom.Instance is { } bottom) bottom.Changed += _ => PlaceHand();
        Invoke(nameof(check), checkEvery);
    }

    /// <summary>One look at the range, every few seconds of play.</summary>
    public void check()
    {
        Invoke(nameof(check), checkEvery);
        if (showing)
        {
            shownFor += checkEvery;
            if (shownFor >= showSeconds || CartLevels() != cartLevels) Hide();
            return;
        }
        int world = CurrentWorld.Index;
        if (world != watchedWorld) { watchedWorld = world; piling = 0; }
        if (Prefs.GetInt(ShownKey(world), 0) == 1) return;
        piling = PiledUp() ? piling + 1 : 0;
        if (piling >= checksNeeded && rangeShown() && Menus.Instance?.animator.AnyOnScreen != true) Show(world);
    }

    /// <summary>Balls lie piled up while the stock runs low: they are out on the fairway, not coming back.</summary>
    private bool PiledUp()
    {
        var range = GolfersTrainingGround.Instance;
        var club = Clubhouse.Instance;
        if (range is null || club is null) return false;
        int lying = 0;
        foreach (var b in range.AllBalls)
            if (b.GameObject.ActiveSelf && !b.bonusBall && b.Lying) lying++;
        int size = FairwayStock.Instance?.stock ?? club.stockCapacity;
        return lying >= pileUp && club.ballsInStock < stockShare * size;
    }

    private static int CartLevels() =>
        (CarsCar.Instance?.currentLevel ?? 0) + (CarsSpeed.Instance?.currentLevel ?? 0) + (CarsCapacity.Instance?.currentLevel ?? 0) + (CarsTurbo.Instance?.currentLevel ?? 0);

    private void Show(int world)
    {
        Prefs.SetInt(ShownKey(world), 1);
        showing = true;
        shownFor = 0f;
        cartLevels = CartLevels();
        text.Text = CarsCar.Instance?.CanBuyMore == false ? fasterCartsText : moreCartsText;
        banner.SetActive(true);
        PlaceHand();
        Log.Write("hint: the carts cannot keep up (world " + world + ")");
    }

    private void Hide()
    {
        showing = false;
        banner.SetActive(false);
        PlaceHand();
    }

    /// <summary>The hand points at the Carts tab, or, on the carts' page, at the cart or the speed to buy.</summary>
    private void PlaceHand()
    {
        bool onPage = MenusBottom.Instance?.currentMenu == cartsPage;
        bool more = CarsCar.Instance?.CanBuyMore != false;
        tabHand.SetActive(showing && !onPage);
        cartsHand.SetActive(showing && onPage && more);
        speedHand.SetActive(showing && onPage && !more);
    }
}
