using System.Numerics;
using DrivingRange.Engine;
using DrivingRange.Game.Core;

namespace DrivingRange.Game.Incentives;

/// <summary>
/// The popup's show: the number counts up to the reward in steps while the green bar fills over the first two
/// hours and the blue one over hours two to ten, the number's text pulses, and when the count ends the collect
/// buttons and the result panels appear.
/// </summary>
public sealed partial class OfflineEarnings
{
    public List<Label> earningsText = new(), earningsManagerText = new(), maxEarningsText = new();
    public List<GameObject> closeButton = new(), coinsTextScale = new();
    /// <summary>Shown only while the number counts: a press on the popup or the back key ends the count at once.</summary>
    public List<GameObject> skipCount = new();
    public List<UiRect> scaleGreen = new(), scaleBlue = new();
    public float scaleSizeGreen = 150f, scaleSizeBlue = 150f, scaleYGreen, scaleYBlue;
    public List<GameObject> noManagerGreenContainer = new(), managerGreenContainer = new(), managerBlueContainer = new(), noManagerBlueContainer = new();
    /// <summary>Texts that show the time away as the bars count it.</summary>
    public List<Label> awayText = new();

    public bool coinsAnim;
    public float animTimer, animTime = 2f;
    public int coinsDivision = 30, addCount;
    public float coinsInitial, coinsAdd;

    public bool coinsScaleAnim, coinsScaleWait, coinsScaleDown, coinsScaleUp;
    /// <summary>How long the text waits before it starts pulsing (scene data).</summary>
    public float coinsScaleWaitTime;
    public float coinsScaleTimer, coinsScaleTime = 3f, coinsScaleStart, coinsScaleEnd, coinsScaleMultiplier = 3f;
    public int coinsScaleCount, coinsScaleDivision = 10;

    /// <summary>The minutes the bars show while they fill; the popup's words read it.</summary>
    public float ShownMinutes { get; private set; }

    public void startCoinsAnimation()
    {
        animTimer = 0f;
        coinsAnim = true;
        coinsAdd = reward / coinsDivision;
        addCount = 1;
        coinsInitial = 0f;
        ShownMinutes = 0f;
        coinsScaleAnim = coinsScaleWait = coinsScaleDown = true;
        coinsScaleUp = false;
        coinsScaleCount = 0;
        coinsScaleTimer = 0f;
        coinsScaleTime = 0.05f;
        coinsScaleStart = coinsTextScale.Count > 0 ? coinsTextScale[0].Transform.LocalScale.X : 1f;
        coinsScaleEnd = 0.875f;
        foreach (var go in closeButton) go.SetActive(false);
        foreach (var go in skipCount) go.SetActive(true);
        foreach (var go in noManagerGreenContainer.Concat(managerGreenContainer).Concat(managerBlueContainer).Concat(noManagerBlueContainer))
            go.SetActive(false);
        CancelInvoke(nameof(openMaxContainer));
        SetBars(0f);
        Wake();
    }

    public void showCoins()
    {
        float dt = Time.DeltaTime;
        if (coinsScaleAnim) Pulse(dt);
        if (!coinsAnim) return;

        animTimer += dt;
        float t = animTimer;
        if (t >= animTime / coinsDivision * addCount)
        {
            addCount++;
            coinsInitial += coinsAdd;
        }
        SetBars(float.Lerp(0f, minutesPassed, Math.Clamp(t / animTime, 0f, 1f)));
        string text = "+" + displayNumber(coinsInitial);
        foreach (var label in earningsText) label.Text = text;
        if (animTimer >= animTime) EndCount();
    }

    /// <summary>The player does not wait for the count: the reward, the buttons and the panels show now.</summary>
    public void skipCoinsAnimation()
    {
        if (coinsAnim) EndCount();
    }

    private void EndCount()
    {
        SetBars(minutesPassed);
        string text = "+" + displayNumber(reward);
        foreach (var label in earningsText) label.Text = text;
        coinsAnim = false;
        animTimer = 0f;
        foreach (var go in skipCount) go.SetActive(false);
        foreach (var go in closeButton) go.SetActive(true);
        openContainers();
    }

    private int awayShown = -1;

    private void SetBars(float minutes)
    {
        ShownMinutes = minutes;
        int whole = (int)minutes;
        if (whole != awayShown)
        {
            awayShown = whole;
            string away = AwayText(whole);
            foreach (var label in awayText) label.Text = away;
        }
        float green = float.Lerp(0f, scaleSizeGreen, Math.Clamp(minutes / 120f, 0f, 1f));
        float blue = float.Lerp(0f, scaleSizeBlue, Math.Clamp((minutes - 120f) / 480f, 0f, 1f));
        foreach (var bar in scaleGreen) bar.SizeDelta = new Vector2(green, scaleYGreen);
        foreach (var bar in scaleBlue) bar.SizeDelta = new Vector2(blue, scaleYBlue);
    }

    /// <summary>A time away as the popup says it: 45 min, 2 h 05 min, 2 d 3 h.</summary>
    public static string AwayText(int minutes)
    {
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        if (minutes < 60) return minutes.ToString(inv) + " min";
        if (minutes < 1440) return (minutes / 60).ToString(inv) + " h " + (minutes % 60).ToString("00", inv) + " min";
        return (minutes / 1440).ToString(inv) + " d " + (minutes % 1440 / 60).ToString(inv) + " h";
    }

    /// <summary>The text dips nine times to 0.75 (back to 0.875 between), then rises to 0.925 and settles at 1.</summary>
    private void Pulse(float dt)
    {
        coinsScaleTimer += dt;
        float t = coinsScaleTimer;
        if (coinsScaleWait)
        {
            if (t >= coinsScaleWaitTime)
            {
                coinsScaleWait = false;
                coinsScaleTimer = 0f;
            }
            return;
        }
        float s = float.Lerp(coinsScaleStart, coinsScaleEnd, Math.Clamp(t / coinsScaleTime, 0f, 1f));
        SetTextScale(s);
        if (t < coinsScaleTime) return;
        coinsScaleTimer = 0f;
        if (coinsScaleDown)
        {
            coinsScaleDown = false;
            coinsScaleUp = true;
            coinsScaleCount++;
            coinsScaleStart = s;
            if (coinsScaleCount < coinsScaleDivision) { coinsScaleTime = coinsScaleMultiplier * 0.055f; coinsScaleEnd = 0.75f; }
            else { coinsScaleTime = coinsScaleMultiplier * 0.035f; coinsScaleEnd = 1f; }
            return;
        }
        coinsScaleUp = false;
        coinsScaleDown = true;
        if (coinsScaleCount < coinsScaleDivision)
        {
            coinsScaleStart = s;
            if (coinsScaleCount == coinsScaleDivision - 1) { coinsScaleEnd = 0.925f; coinsScaleTime = coinsScaleMultiplier * 0.05f; }
            else { coinsScaleEnd = 0.875f; coinsScaleTime = coinsScaleMultiplier * 0.035f; }
            return;
        }
        coinsScaleAnim = false;
        SetTextScale(1f);
    }

    private void SetTextScale(float s)
    {
        foreach (var go in coinsTextScale) go.Transform.LocalScale = new Vector3(s, s, 1f);
    }

    /// <summary>The result panels: the amount earned, the bar that holds the time away, then what ten hours would give.</summary>
    public void openContainers()
    {
        foreach (var go in noManagerGreenContainer) go.SetActive(true);
        foreach (var go in managerGreenContainer) go.SetActive(false);
        foreach (var go in managerBlueContainer) go.SetActive(false);
        foreach (var go in minutesPassed <= NoManagerCap ? managerGreenContainer : managerBlueContainer) go.SetActive(true);
        Invoke(nameof(openMaxContainer), 0.75f);
        string text = CoinManager.displayPrice(adaptRewardRoundedNumber(reward));
        foreach (var label in earningsManagerText) label.Text = text;
    }

    public void openMaxContainer()
    {
        calculate10hoursEarnings();
        foreach (var go in noManagerBlueContainer) go.SetActive(true);
        string text = CoinManager.displayPrice(rewardMax);
        foreach (var label in maxEarningsText) label.Text = text;
    }
}
