using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Ui;

namespace DrivingRange.Game.Achievements;

/// <summary>
/// The small note that an achievement was unlocked: its name and the dollars it paid, for a few seconds, fading in
/// and out. Unlocked achievements wait in a queue and show one after another (quicker while others wait). A popup
/// on screen always wins: while one is there the note hides and its time stands still, and it comes back when the
/// screen is clear. A click on the note opens the achievements popup. With nothing to show it sleeps.
/// </summary>
public sealed class AchievementToast : Component
{
    public GameObject panel = null!;
    public Fader fader = null!;
    public Label name = null!, reward = null!;
    /// <summary>Seconds a note stays, the same while others wait, and of its fade (scene data).</summary>
    public float seconds = 3.5f, secondsQueued = 1.8f, fadeSeconds = 0.3f;
    /// <summary>Whether a popup is on screen (the menus answer).</summary>
    public Func<bool> popupOnScreen = () => false;

    private readonly Queue<Achievement> waiting = new();
    private Achievement? showing;
    private float shownFor, length;

    /// <summary>The achievement on screen now (null while none is, also while a popup hides it).</summary>
    public Achievement? Showing => showing is not null && panel.ActiveSelf ? showing : null;
    public int Waiting => waiting.Count;

    protected override void Awake()
    {
        panel.SetActive(false);
        Enabled = false;
    }

    public void Show(Achievement achievement)
    {
        waiting.Enqueue(achievement);
        Enabled = true;
    }

    protected override void Update()
    {
        if (popupOnScreen())
        {
            panel.SetActive(false);
            return;
        }
        if (showing is null)
        {
            if (!waiting.TryDequeue(out var next))
            {
                Enabled = false;
                return;
            }
            showing = next;
            shownFor = 0f;
            length = waiting.Count > 0 ? secondsQueued : seconds;
            name.Text = next.Name;
            reward.Text = "+" + next.Dollars.ToString(CultureInfo.InvariantCulture);
        }
        panel.SetActive(true);
        shownFor += Time.DeltaTime;
        if (waiting.Count > 0) length = MathF.Min(length, secondsQueued);
        fader.Alpha = Math.Clamp(MathF.Min(shownFor, length - shownFor) / fadeSeconds, 0f, 1f);
        if (shownFor >= length) Hide();
    }

    /// <summary>The note's click: it goes, and the achievements popup opens.</summary>
    public void clicked()
    {
        Hide();
        Menus.Instance?.openAchievementsMenu();
    }

    private void Hide()
    {
        showing = null;
        panel.SetActive(false);
    }
}
