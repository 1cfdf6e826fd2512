using DrivingRange.Engine;

namespace DrivingRange.Game.Ui;

/// <summary>
/// The small marks on the tabs and buttons whose page holds something the balance pays now (the upgrade tabs, the
/// club, the city, the boosters shop). The scene builder gives each mark the test it shows by; the marks are worked
/// out again when they are told that something they depend on changed (the coins, the dollars, the amount the buy
/// buttons buy), once in the next update however often they were told.
/// </summary>
public sealed class AffordableMarks : Component
{
    public static AffordableMarks? Instance => SceneSingleton<AffordableMarks>.Get();

    private readonly List<(GameObject Mark, Func<bool> Shows)> marks = new();
    private bool due;

    public IReadOnlyList<(GameObject Mark, Func<bool> Shows)> Marks => marks;

    public void Add(GameObject mark, Func<bool> shows)
    {
        marks.Add((mark, shows));
        mark.SetActive(false);
    }

    protected override void Start() => refresh();

    /// <summary>Something the marks depend on changed.</summary>
    public void Changed()
    {
        due = true;
        Wake();
    }

    // The marks are worked out once in the frame after a change; between changes they rest.
    protected override void Update()
    {
        if (due) refresh();
        else Rest();
    }

    public void refresh()
    {
        due = false;
        foreach (var (mark, shows) in marks) mark.SetActive(shows());
    }
}
