using DrivingRange.Engine;

namespace DrivingRange.Game.City;

/// <summary>
/// A landmark on the map: its construction phase (one look per step built), its badge (the steps, or the level
/// that opens it, or OPEN! once complete) and, once opened, its name.
/// </summary>
public sealed class Monument : Component
{
    public int monumentNumber;
    public int phase;
    /// <summary>One look per step count, 0 to 4.</summary>
    public List<GameObject> phaseObject = new();
    public GameObject? bg, lockedLook;
    public WorldText? stageText, nameText;
    public string monumentName = "";
    /// <summary>Plays the confetti of an opening.</summary>
    public Action? explosion;

    private Landmarks? landmarks;

    protected override void Start()
    {
        landmarks = Landmarks.Instance;
        if (landmarks is not null) landmarks.Changed += checkPhase;
        checkPhase();
    }

    protected override void OnDestroy()
    {
        if (landmarks is not null) landmarks.Changed -= checkPhase;
    }

    public void checkPhase()
    {
        var l = Landmarks.Instance;
        if (l is null) return;
        phase = l.currentSteps[monumentNumber];
        bool locked = l.Locked(monumentNumber);
        for (int i = 0; i < phaseObject.Count; i++) phaseObject[i].SetActive(!locked && i == phase);
        bg?.SetActive(!locked);
        lockedLook?.SetActive(locked);
        if (stageText is not null)
            stageText.Text = locked ? "Lvl " + l.landmarksUnlockCityLevel[monumentNumber]
                : phase < Landmarks.MaxSteps ? phase + "/4"
                : l.Opened(monumentNumber) ? "" : "OPEN!";
        // The badge's plate goes with its text.
        if (stageText is not null) stageText.Transform.Parent?.GameObject.SetActive(stageText.Text.Length > 0);
        if (nameText is not null) nameText.Text = phase == Landmarks.MaxSteps && l.Opened(monumentNumber) ? monumentName : "";
    }

    /// <summary>A tap on the landmark: a complete one opens (once, with confetti); any other shows the landmarks.</summary>
    public void tapped()
    {
        var l = Landmarks.Instance;
        if (l is null) return;
        if (l.openMonument(monumentNumber)) { explosion?.Invoke(); return; }
        OpenList?.Invoke();
    }

    /// <summary>Opens the landmarks screen.</summary>
    public Action? OpenList;
}
