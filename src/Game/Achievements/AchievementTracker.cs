using System.Globalization;
using DrivingRange.Engine;
using DrivingRange.Game.Core;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Achievements;

/// <summary>
/// Keeps the achievements: the progress of every figure they watch (the most it has reached, saved under its own key)
/// and which are unlocked. When a watched figure grows, the achievements on it that it now reaches unlock: each is
/// saved as unlocked, pays its dollars, is reported to the analytics and told to the listeners (the toast), once and
/// for all; a world switch, a restart or a backup put back never pays one twice, as the flag travels with the dollars
/// in the save. At start it catches up with the save, so progress made before achievements existed counts too.
/// </summary>
public sealed class AchievementTracker : Component, IAchievementWatcher
{
    public static AchievementTracker? Instance => SceneSingleton<AchievementTracker>.Get();

    /// <summary>Every achievement of the game (scene data), in the order the popup lists them.</summary>
    public Achievement[] catalog = [];
    public AchievementFigures figures = null!;

    /// <summary>Told of each achievement as it unlocks.</summary>
    public event Action<Achievement>? Unlocked;

    /// <summary>The figures watched, each with the achievements on it from the lowest target up.</summary>
    private sealed class Slot(AchievementGoal goal, string key)
    {
        public readonly AchievementGoal Goal = goal;
        public readonly string Key = key;
        public double Progress;
        public readonly List<int> Achievements = new();
        /// <summary>Every achievement on the figure is unlocked: it is not read or saved any more.</summary>
        public bool Done;
    }

    private Slot[] slots = [];
    private Slot[][] byWatch = [];
    private int[] slotOf = [];
    private bool[] unlocked = [];
    private string[] unlockedKeys = [];
    private Dollars wallet = null!;

    public int Count => catalog.Length;
    public int UnlockedCount { get; private set; }

    protected override void Awake()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var bySlot = new Dictionary<AchievementGoal, Slot>();
        slotOf = new int[catalog.Length];
        unlocked = new bool[catalog.Length];
        unlockedKeys = new string[catalog.Length];
        var list = new List<Slot>();
        for (int i = 0; i < catalog.Length; i++)
        {
            var a = catalog[i];
            if (string.IsNullOrWhiteSpace(a.Id) || !ids.Add(a.Id)) throw new InvalidOperationException($"the achievement id '{a.Id}' is empty or given twice");
            if (!(a.Target > 0) || !double.IsFinite(a.Target) || a.Dollars < 0) throw new InvalidOperationException($"the achievement {a.Id} has no reachable target or pays less than nothing");
            figures.Check(a.Goal, a.Id);
            if (!bySlot.TryGetValue(a.Goal, out var slot))
            {
                slot = new Slot(a.Goal, figures.ProgressKey(a.Goal));
                if (!keys.Add(slot.Key)) throw new InvalidOperationException($"the saved key {slot.Key} is made twice");
                slot.Progress = Math.Max(0, Finite(Prefs.GetFloat(slot.Key, 0f)));
                bySlot[a.Goal] = slot;
                list.Add(slot);
            }
            slot.Achievements.Add(i);
            slotOf[i] = list.IndexOf(slot);
            unlockedKeys[i] = AchievementFigures.UnlockedKey(a.Id);
            if (!keys.Add(unlockedKeys[i])) throw new InvalidOperationException($"the saved key {unlockedKeys[i]} is made twice");
            unlocked[i] = Prefs.GetInt(unlockedKeys[i], 0) == 1;
            if (unlocked[i]) UnlockedCount++;
        }
        foreach (var slot in list)
        {
            slot.Achievements.Sort((x, y) => catalog[x].Target.CompareTo(catalog[y].Target));
            slot.Done = AllUnlocked(slot);
        }
        slots = list.ToArray();
        byWatch = Enum.GetValues<AchievementWatch>().Select(w => slots.Where(s => s.Goal.Watch == w).ToArray()).ToArray();
    }

    private static double Finite(float v) => float.IsFinite(v) ? v : 0;

    /// <summary>Catches up with the save: what was reached before (an older save, a figure grown while nothing watched) unlocks now.</summary>
    protected override void Start()
    {
        wallet = Dollars.Instance ?? throw new InvalidOperationException("the achievements pay dollars, and the scene has no dollars");
        foreach (var slot in slots) Evaluate(slot);
    }

    public void Changed(AchievementWatch watch, int of = -1)
    {
        int w = (int)watch;
        if (w < 0 || w >= byWatch.Length) return;
        foreach (var slot in byWatch[w])
            if (of < 0 || slot.Goal.Of == of) Evaluate(slot);
    }

    private void Evaluate(Slot slot)
    {
        if (slot.Done) return;
        double figure = figures.Read(slot.Goal);
        if (!(figure > slot.Progress)) return;
        slot.Progress = figure;
        Prefs.SetFloat(slot.Key, (float)figure);
        foreach (int i in slot.Achievements)
        {
            if (catalog[i].Target > figure) break;
            if (!unlocked[i]) Unlock(i);
        }
        slot.Done = AllUnlocked(slot);
    }

    private void Unlock(int i)
    {
        var a = catalog[i];
        unlocked[i] = true;
        UnlockedCount++;
        Prefs.SetInt(unlockedKeys[i], 1);
        if (a.Dollars > 0) wallet.addDollars(a.Dollars);
        SDKBundleManager.Track("achievement_unlocked", ("achievement", a.Id), ("dollars", a.Dollars));
        Log.Write("achievement: " + a.Id + " unlocked, +" + a.Dollars.ToString(CultureInfo.InvariantCulture) + " dollars");
        Unlocked?.Invoke(a);
    }

    private bool AllUnlocked(Slot slot)
    {
        foreach (int i in slot.Achievements)
            if (!unlocked[i]) return false;
        return true;
    }

    public bool IsUnlocked(int index) => unlocked[index];

    /// <summary>The figure an achievement watches as far as it has come (at most its target).</summary>
    public double Progress(int index) => Math.Min(slots[slotOf[index]].Progress, catalog[index].Target);

    /// <summary>The ids of the achievements unlocked, in the catalog's order.</summary>
    public IEnumerable<string> UnlockedIds()
    {
        for (int i = 0; i < catalog.Length; i++)
            if (unlocked[i]) yield return catalog[i].Id;
    }
}
