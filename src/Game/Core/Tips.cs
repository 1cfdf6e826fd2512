using DrivingRange.Engine;

namespace DrivingRange.Game.Core;

/// <summary>
/// The first-time hints: five numbered tips, each a hint panel and for some a pointing hand over the control to
/// use. A tip shows when the game reaches its moment and is completed once and for all when the player does what
/// it hints at; only one is on screen at a time. Completed tips are remembered in the save.
/// </summary>
public sealed class Tips : Component
{
    public const int TapGolfer = 0, SpeedUpCart = 1, LevelUp = 2, UnlockWorld = 3, BoosterShop = 4;
    /// <summary>How many tips there are (numbered from 0).</summary>
    public const int Count = 5;

    public static Tips? Instance => SceneSingleton<Tips>.Get();

    /// <summary>The number of the tip shown last.</summary>
    public int currentTip;
    /// <summary>A hint panel is on screen.</summary>
    public bool showingTip;
    /// <summary>One hint panel per tip number.</summary>
    public List<GameObject> tipObject = new();
    public List<GameObject> handLevelUpUI = new(), handWorld = new(), handBoosterShop = new();
    /// <summary>Read by the reward car's button to show its own hand.</summary>
    public bool rewardCarTip;
    /// <summary>Seconds after the golfer tip is completed before the cart tip shows.</summary>
    public float secondTipDelay = 8f;

    /// <summary>Told when a tip's banner comes on screen or goes.</summary>
    public event Action? BannerChanged;

    public static bool IsCompleted(int n) => Prefs.GetInt(SaveKeys.TipShown(n), 0) == 1;

    public void showFirstTip() => showTip(TapGolfer);
    public void showSecondTip() => showTip(SpeedUpCart);

    public void showTip(int n)
    {
        if (showingTip) return;
        HidePanels();
        if (n == LevelUp)
        {
            if (IsCompleted(LevelUp) || !IsCompleted(TapGolfer) || !IsCompleted(SpeedUpCart)) return;
        }
        else if (IsCompleted(n)) return;
        // The booster tip points at the shop's button, which is there only once the shop opens.
        if (n == BoosterShop && !BoosterShopAccess.Open) return;
        if (n < 0 || n >= tipObject.Count) return;
        tipObject[n].SetActive(true);
        showingTip = true;
        currentTip = n;
        Log.Write("tip: " + n + " shown");
        Show(handLevelUpUI, n == LevelUp);
        Show(handWorld, n == UnlockWorld);
        Show(handBoosterShop, n == BoosterShop);
        CheckPointers();
        BannerChanged?.Invoke();
    }

    public void tipCompleted(int n)
    {
        // The booster tip counts whenever its action happens; any other only while it is the tip on screen.
        if (n != BoosterShop && !(n == currentTip && showingTip)) return;
        HidePanels();
        showingTip = false;
        Prefs.SetInt(SaveKeys.TipShown(n), 1);
        Log.Write("tip: " + n + " completed");
        CheckPointers();
        if (currentTip == TapGolfer) Invoke(nameof(showSecondTip), secondTipDelay);
        if (n == LevelUp) Show(handLevelUpUI, false);
        if (n == UnlockWorld) Show(handWorld, false);
        if (n == BoosterShop) Show(handBoosterShop, false);
        BannerChanged?.Invoke();
    }

    /// <summary>
    /// The shop was opened: the booster tip has done its work, whether it is on screen or not yet shown (another
    /// tip on screen stays).
    /// </summary>
    public void boosterShopOpened()
    {
        if (IsCompleted(BoosterShop)) return;
        if (showingTip && currentTip == BoosterShop) { tipCompleted(BoosterShop); return; }
        Prefs.SetInt(SaveKeys.TipShown(BoosterShop), 1);
        Log.Write("tip: " + BoosterShop + " completed");
        Show(handBoosterShop, false);
    }

    /// <summary>Withdraws the tip on screen without completing it; it may show again.</summary>
    public void removeTip(int n)
    {
        if (n != currentTip || !showingTip) return;
        HidePanels();
        showingTip = false;
        if (n == UnlockWorld) Show(handWorld, false);
        BannerChanged?.Invoke();
    }

    private void CheckPointers()
    {
        if (currentTip is TapGolfer or SpeedUpCart) Scene.GetService<ITipPointers>()?.CheckTipPointers(currentTip);
    }

    private void HidePanels()
    {
        foreach (var panel in tipObject) panel.SetActive(false);
    }

    private static void Show(List<GameObject> objects, bool visible)
    {
        foreach (var go in objects) go.SetActive(visible);
    }
}
