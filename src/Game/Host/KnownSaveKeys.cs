using DrivingRange.Engine;
using DrivingRange.Game.Bonuses;
using DrivingRange.Game.Core;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Host;

/// <summary>
/// Every key the game saves, with the type its readers ask for. This is the list a save from outside (an imported
/// file, a backup being put back) is checked against; a test plays the game over a recording store and fails when
/// a key read or written there is missing here or has another type. Keys made from a name and a number (a world,
/// a place, a tip) are listed for every number the game uses.
/// </summary>
public static class KnownSaveKeys
{
    private static readonly Dictionary<string, SaveValueKind> kinds = Build();

    /// <summary>Each known key and the type the game reads it as.</summary>
    public static IReadOnlyDictionary<string, SaveValueKind> All => kinds;

    /// <summary>The type the game reads the key as; false for a key the game does not know.</summary>
    public static bool TryGetKind(string key, out SaveValueKind kind) => kinds.TryGetValue(key, out kind);

    /// <summary>
    /// Whether a value stored with <paramref name="stored"/> under a key read as <paramref name="read"/> reaches its
    /// reader. The two number types convert into each other (remote overrides store floats under keys read as whole
    /// numbers); text under a number key, or a number under a text key, would silently read as the default.
    /// </summary>
    public static bool Readable(SaveValueKind read, SaveValueKind stored) =>
        read == SaveValueKind.String ? stored == SaveValueKind.String : stored != SaveValueKind.String;

    /// <summary>The name of a type as the player reads it in a refusal.</summary>
    public static string Describe(SaveValueKind kind) => kind switch
    {
        SaveValueKind.Int => "a whole number",
        SaveValueKind.Float => "a number",
        _ => "text",
    };

    /// <summary>The worlds of the game as it ships: each keeps its own values.</summary>
    private static int WorldCount => Scenes.GameContent.Standard.Worlds.Count;

    private static Dictionary<string, SaveValueKind> Build()
    {
        var all = new Dictionary<string, SaveValueKind>(StringComparer.Ordinal);
        void Add(SaveValueKind kind, params string[] keys)
        {
            foreach (var key in keys)
            {
                if (all.TryGetValue(key, out var was) && was != kind)
                    throw new InvalidOperationException($"the saved key {key} is declared as {was} and as {kind}");
                all[key] = kind;
            }
        }
        const SaveValueKind Int = SaveValueKind.Int, Float = SaveValueKind.Float, Text = SaveValueKind.String;

        // Progress.
        Add(Int, SaveKeys.Level, SaveKeys.CurrentWorld, SaveKeys.Dollars, SaveKeys.Vip, SaveKeys.ManagerOn, SaveKeys.GoldCardOn);
        Add(Float, SaveKeys.LegacyCoins, Level.CurrentExperienceKey, Level.PercentageExpKey);
        for (int w = 0; w < WorldCount; w++)
        {
            Add(Float, SaveKeys.Coins(w));
            Add(Int, Worlds.UnlockedKey(w), SaveKeys.WorldCompleted(w));
            foreach (var (track, _) in SaveRepair.TrackLevels) Add(Int, track + w);
            for (int place = 0; place < Math.Max(RangeSceneData.PlacePrice.Length, RangeProgress.PlaceKeys); place++)
                Add(Int, SaveKeys.SpaceUnlocked(place, w));
            if (w > 0) Add(Int, Level.LevelWorldKey(w));
        }
        for (int tip = 0; tip < Tips.Count; tip++) Add(Int, SaveKeys.TipShown(tip));

        // The player's statistics: lifetime figures and the range's recent earnings.
        for (int w = 0; w < WorldCount; w++) Add(Float, StatisticsKeys.CoinsEarned(w));
        foreach (var tally in Enum.GetValues<Tally>()) Add(Int, StatisticsKeys.Of(tally));
        Add(Int, StatisticsKeys.SecondsPlayed);
        Add(Float, StatisticsKeys.BestCoinsPerMinute);
        Add(Text, StatisticsKeys.LastHour, StatisticsKeys.LastDay);

        // Settings and the testers' colours.
        Add(Int, "sound", "music", SaveKeys.Vibration, "like", "insta");
        for (int c = 0; c < 3; c++) Add(Float, Ui.Console.BackgroundKey + c, Ui.Console.HolesKey + c);

        // The rating prompt, the first-day timer, consent.
        Add(Int, "rate", "rateAskCount", "rateTimePassed", "yearRate", "dayRate", "hourRate");
        Add(Int, "firstTimeOpening", "startYearTenjin", "startDayYearTenjin", "startHourTenjin", "startMinuteTenjin");
        Add(Int, GDPRScript.AgreedKey, GDPRManager.AgreementKey);

        // The time away, the daily gift, the boosters (each slot's minutes and start, the items owned) and the time swap.
        Add(Int, OfflineEarnings.StampYear, OfflineEarnings.StampDayYear, OfflineEarnings.StampHour, OfflineEarnings.StampMinute, "firstTryOffline");
        Add(Int, DailyRewards.LastDayKey, DailyRewards.LastYearKey, DailyRewards.TryKey);
        for (int slot = 0; slot < BoosterKinds.Slots; slot++)
        {
            Add(Int, Boosters.WaitKey(slot), Boosters.MaxKey(slot));
            foreach (var stamp in new[] { "boosterYear", "boosterMonth", "boosterDay", "boosterDayYear", "boosterHour", "boosterMinute", "boosterSecond" })
                Add(Int, stamp + slot);
        }
        for (int kind = 0; kind < BoosterKinds.Count; kind++) Add(Int, Boosters.LeftKey(kind));
        Add(Int, Boosters.VideoExtraKey, TimeSwap.PendingKey);

        // The doubled earnings: the run, its lengthening, its minutes and its start.
        Add(Int, DoubleEarnings.BonusKey, DoubleEarnings.ExtraKey, DoubleEarnings.WaitKey);
        Add(Int, DoubleEarnings.StampKeys);
        // The city: which one, its upgrades and landmarks, and the fever night's run.
        Add(Int, City.CityKeys.CityNumber);
        for (int c = 0; c < City.CityKeys.Cities; c++)
        {
            Add(Int, City.CityKeys.TaxisLevel(c), City.CityKeys.SpeedLevel(c), City.CityKeys.FareLevel(c), City.CityKeys.CityLocked(c));
            for (int n = 0; n < City.CityKeys.LandmarkCount; n++) Add(Int, City.CityKeys.LandmarkStep(n, c), City.CityKeys.LandmarkOpen(n, c));
        }
        Add(Int, City.SaturdayNightFever.PlayBonusKey, City.SaturdayNightFever.MinutesWaitKey);
        Add(Int, City.SaturdayNightFever.StampKeys);

        // Ads and their pacing.
        Add(Int, "offlineEarn", "firstInterstitial", "timeInSession", "dailyRewardsTry", "firstAdLoaded", "videoWatchCount");

        // The remote configuration: its tuning values, the A/B draw, the other platform's ad units.
        foreach (var field in RemoteFields.Table) Add(field.Form == RemoteForm.Float ? Float : Int, field.SavedKey);
        Add(Int, "Old_Test_Balancing", RemoteDocument.AbTestDrawnKey, RemoteDocument.AbTestUserKey);
        Add(Text, RemoteDocument.AbTestNameKey, "iosFS", "iosRV");
        return all;
    }
}
