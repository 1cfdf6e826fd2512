using DrivingRange.Engine;
using DrivingRange.Game.City;
using DrivingRange.Game.Core;
using DrivingRange.Game.Upgrades;

namespace DrivingRange.Game.Achievements;

/// <summary>
/// Reads the figure an achievement watches from the save, as it is now: every kind of figure is read in one place
/// here, the ones kept per world or per city as the most any of them reached, so a world switch never lowers one.
/// The keys are made once, so a read allocates nothing.
/// </summary>
public sealed class AchievementFigures
{
    private readonly string[][] trackKeys;
    private readonly (string[] Keys, int Top)[][] groupTracks;
    private readonly string[] trackNames;
    private readonly string[][] placeKeys;
    private readonly string[] worldKeys;

    /// <param name="tracks">Each upgrade track by its row in the scene's track list: its class name, its saved key (without the world) and its group.</param>
    /// <param name="placeCount">How many golfer places a world has.</param>
    /// <param name="worlds">How many worlds the game has.</param>
    public AchievementFigures(IReadOnlyList<(string Name, string Key, UpgradeGroup Group)> tracks, int placeCount, int worlds)
    {
        trackNames = tracks.Select(t => t.Name).ToArray();
        trackKeys = tracks.Select(t => Enumerable.Range(0, worlds).Select(w => t.Key + w).ToArray()).ToArray();
        groupTracks = Enum.GetValues<UpgradeGroup>().Select(g => Enumerable.Range(0, tracks.Count)
            .Where(i => tracks[i].Group == g)
            .Select(i => (trackKeys[i], TopLevel(tracks[i].Key)))
            .ToArray()).ToArray();
        placeKeys = Enumerable.Range(0, worlds).Select(w => Enumerable.Range(1, Math.Max(0, placeCount - 1)).Select(p => SaveKeys.SpaceUnlocked(p, w)).ToArray()).ToArray();
        worldKeys = Enumerable.Range(0, worlds).Select(Worlds.UnlockedKey).ToArray();
    }

    /// <summary>The highest level a track can reach (its maximum, or the repair's bound for the tracks without one).</summary>
    private static int TopLevel(string trackKey)
    {
        foreach (var (key, max) in TrackLevelBounds.All)
            if (key == trackKey) return max;
        throw new InvalidOperationException($"the track {trackKey} has no level bound");
    }

    /// <summary>Fails at once for a goal that names a figure the game does not have.</summary>
    public void Check(AchievementGoal goal, string id)
    {
        int n = goal.Watch switch
        {
            AchievementWatch.Count => Enum.GetValues<Tally>().Length,
            AchievementWatch.TrackLevel => trackKeys.Length,
            AchievementWatch.TracksAtTop => groupTracks.Length,
            AchievementWatch.LandmarkSteps => CityKeys.LandmarkCount,
            AchievementWatch.CoinsEarned => worldKeys.Length,
            _ => 1,
        };
        if (goal.Of < 0 || goal.Of >= n || !Enum.IsDefined(goal.Watch))
            throw new InvalidOperationException($"the achievement {id} watches {goal.Watch} {goal.Of}, which the game does not have");
    }

    /// <summary>The figure now.</summary>
    public double Read(AchievementGoal goal)
    {
        int of = goal.Of;
        switch (goal.Watch)
        {
            case AchievementWatch.Count: return Prefs.GetInt(StatisticsKeys.Of((Tally)of), 0);
            case AchievementWatch.Level: return Prefs.GetInt(SaveKeys.Level, 0);
            case AchievementWatch.SecondsPlayed: return Prefs.GetInt(StatisticsKeys.SecondsPlayed, 0);
            case AchievementWatch.CoinsEarned: return Finite(Prefs.GetFloat(StatisticsKeys.CoinsEarned(of), 0f));
            case AchievementWatch.WorldsOpen:
            {
                int open = 1;
                for (int w = 1; w < worldKeys.Length; w++)
                    if (Prefs.GetInt(worldKeys[w], 0) == 1) open++;
                return open;
            }
            case AchievementWatch.GolferPlaces:
            {
                int most = 0;
                foreach (var keys in placeKeys)
                {
                    // Place 0 comes with every world.
                    int open = 1;
                    foreach (var key in keys)
                        if (Prefs.GetInt(key, 0) == 1) open++;
                    most = Math.Max(most, open);
                }
                return most;
            }
            case AchievementWatch.TrackLevel:
            {
                int most = 0;
                foreach (var key in trackKeys[of]) most = Math.Max(most, Prefs.GetInt(key, 0));
                return most;
            }
            case AchievementWatch.TracksAtTop:
            {
                int most = 0;
                var tracks = groupTracks[of];
                for (int w = 0; w < worldKeys.Length; w++)
                {
                    int top = 0;
                    foreach (var (keys, level) in tracks)
                        if (Prefs.GetInt(keys[w], 0) >= level) top++;
                    most = Math.Max(most, top);
                }
                return most;
            }
            case AchievementWatch.TaxiLevel:
            {
                int most = 0;
                for (int c = 0; c < CityKeys.Cities; c++) most = Math.Max(most, Prefs.GetInt(CityKeys.TaxisLevel(c), 0));
                return most;
            }
            case AchievementWatch.LandmarkSteps:
            {
                int most = 0;
                for (int c = 0; c < CityKeys.Cities; c++) most = Math.Max(most, Prefs.GetInt(CityKeys.LandmarkStep(of, c), 0));
                return most;
            }
            default: return 0;
        }
    }

    private static double Finite(float v) => float.IsFinite(v) && v > 0f ? v : 0;

    /// <summary>How many tracks a group has (the most <see cref="AchievementWatch.TracksAtTop"/> can count).</summary>
    public int TracksIn(UpgradeGroup group) => groupTracks[(int)group].Length;

    public string ProgressKey(AchievementGoal goal) => ProgressKey(goal, trackNames);

    /// <summary>The saved key that keeps the progress of a goal: "achievementProgress" and the figure's name (a track's is its class name).</summary>
    public static string ProgressKey(AchievementGoal goal, IReadOnlyList<string> trackNames) => "achievementProgress" + goal.Watch switch
    {
        AchievementWatch.Count => ((Tally)goal.Of).ToString(),
        AchievementWatch.TrackLevel => trackNames[goal.Of],
        AchievementWatch.TracksAtTop => ((UpgradeGroup)goal.Of).ToString() + "AtTop",
        AchievementWatch.LandmarkSteps => "Landmark" + goal.Of,
        AchievementWatch.CoinsEarned => "CoinsEarned" + goal.Of,
        var watch => watch.ToString(),
    };

    /// <summary>The saved key that is 1 once the achievement was unlocked and paid: "achievement" and its id.</summary>
    public static string UnlockedKey(string id) => "achievement" + Capitalised(id);

    private static string Capitalised(string s) => s.Length == 0 ? s : char.ToUpperInvariant(s[0]) + s[1..];

    /// <summary>How a figure of this kind reads: money, time played, or a count.</summary>
    public static string Format(AchievementWatch watch, double value) => watch switch
    {
        AchievementWatch.CoinsEarned => CoinManager.displayPrice((float)value),
        AchievementWatch.SecondsPlayed => Ui.StatisticsTexts.PlayTime(value),
        _ => Ui.StatisticsTexts.Count((int)Math.Min(value, int.MaxValue)),
    };
}
