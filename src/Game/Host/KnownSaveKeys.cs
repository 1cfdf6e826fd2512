using DrivingRange.Engine;
using DrivingRange.Game.Incentives;
using DrivingRange.Game.Core;
using DrivingRange.Game.Scenes;
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Host;

/// <summary>
/// Every key the game saves, with the type its readers ask for and the range of values play can give it. This one
/// list serves the start-up repair (a value out of its type or range is brought back) and the check of a save from
/// outside (an imported file, a backup being put back); the tuning values take their ranges from the remote
/// document's field table, whose writer refuses a value out of range and an A/B override of anything else. A test
/// plays the game over a recording store and fails when a key read or written there is missing here or has another
/// type. Keys made from a name and a number (a world, a place, a tip) are listed for every number the game uses.
/// </summary>
public static class KnownSaveKeys
{
    /// <summary>The highest level of an upgrade track without a maximum in the design.</summary>
    public const int OpenTrackMaxLevel = Upgrades.UpgradeTrack.OpenTrackMaxLevel;

    /// <summary>The saved level keys of the upgrade tracks (without the world index) and their highest level.</summary>
    public static IReadOnlyList<(string Key, int MaxLevel)> TrackLevels => Upgrades.TrackLevelBounds.All;

    /// <summary>Every known key of the game as it ships.</summary>
    public static IReadOnlyCollection<SavedKey> All => Shipped.Values;

    /// <summary>Every known key of a game of <paramref name="worldCount"/> worlds (each world keeps its own values).</summary>
    public static IReadOnlyCollection<SavedKey> AllOf(int worldCount) =>
        worldCount == ShippedWorlds ? Shipped.Values : Build(worldCount).Values;

    /// <summary>The key's entry; false for a key the game does not know.</summary>
    public static bool TryGet(string key, out SavedKey savedKey) => Shipped.TryGetValue(key, out savedKey!);

    /// <summary>The type the game reads the key as; false for a key the game does not know.</summary>
    public static bool TryGetKind(string key, out SaveValueKind kind)
    {
        bool known = Shipped.TryGetValue(key, out var k);
        kind = known ? k!.Kind : default;
        return known;
    }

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

    /// <summary>A range of values (the two bounds included).</summary>
    private readonly record struct Range(double Min, double Max);

    private static readonly Range Flag = new(0, 1), Count = new(0, int.MaxValue), Text = new(0, 0);
    private static readonly Range Balance = new(-float.MaxValue, float.MaxValue), Amount = new(0, float.MaxValue);
    /// <summary>The parts of a moment of the local clock; -1 (and 0) stand for a moment never written.</summary>
    private static readonly Range Year = new(-1, 9999), Month = new(-1, 12), Day = new(-1, 31), DayOfYear = new(-1, 366),
        Hour = new(-1, 23), Minute = new(-1, 59), Second = new(-1, 59);

    /// <summary>The worlds of the game as it ships, from its catalog.</summary>
    private static int ShippedWorlds => GameContent.Standard.Worlds.Count;

    // Made after the ranges above: static fields are set in the order they are written.
    private static readonly Dictionary<string, SavedKey> Shipped = Build(ShippedWorlds);

    private static Dictionary<string, SavedKey> Build(int worldCount)
    {
        var all = new Dictionary<string, SavedKey>(StringComparer.Ordinal);
        void Add(SaveValueKind kind, Range range, double? reset, params string[] names)
        {
            foreach (var name in names)
            {
                var key = new SavedKey(name, kind, range.Min, range.Max, reset);
                if (all.TryGetValue(name, out var was) && was != key)
                    throw new InvalidOperationException($"the saved key {name} is declared twice, differently");
                all[name] = key;
            }
        }
        void Int(Range range, params string[] names) => Add(SaveValueKind.Int, range, null, names);
        void Float(Range range, params string[] names) => Add(SaveValueKind.Float, range, null, names);
        void Texts(params string[] names) => Add(SaveValueKind.String, Text, null, names);
        void Stamp(string year, string? month, string? day, string dayOfYear, string hour, string minute, string? second)
        {
            Int(Year, year);
            Int(DayOfYear, dayOfYear);
            Int(Hour, hour);
            Int(Minute, minute);
            if (month is not null) Int(Month, month);
            if (day is not null) Int(Day, day);
            if (second is not null) Int(Second, second);
        }
        void Stamp7(IReadOnlyList<string> parts) => Stamp(parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], parts[6]);

        // Progress. A world index outside the worlds goes back to the first, which is always open (the nearest index
        // could name a locked one); the balances may be negative, as the wallet allows.
        Int(Count, SaveKeys.Level);
        Add(SaveValueKind.Int, new(0, worldCount - 1), 0, SaveKeys.CurrentWorld);
        Int(new(int.MinValue, int.MaxValue), SaveKeys.Dollars);
        Int(Flag, SaveKeys.Vip, SaveKeys.ManagerOn, SaveKeys.GoldCardOn);
        Float(Balance, SaveKeys.LegacyCoins);
        Float(Amount, Level.CurrentExperienceKey, Level.PercentageExpKey);
        for (int w = 0; w < worldCount; w++)
        {
            Float(Balance, SaveKeys.Coins(w));
            Int(Flag, Worlds.UnlockedKey(w), SaveKeys.WorldCompleted(w));
            foreach (var (track, max) in TrackLevels) Int(new(0, max), track + w);
            for (int place = 0; place < Math.Max(RangeSceneData.PlacePrice.Length, RangeProgress.PlaceKeys); place++)
                Int(Flag, SaveKeys.SpaceUnlocked(place, w));
            if (w > 0) Int(Count, Level.LevelWorldKey(w));
        }
        for (int tip = 0; tip < Tips.Count; tip++) Int(Flag, SaveKeys.TipShown(tip));

        // The player's statistics: lifetime figures and the range's recent earnings.
        for (int w = 0; w < worldCount; w++) Float(Amount, StatisticsKeys.CoinsEarned(w));
        foreach (var tally in Enum.GetValues<Tally>()) Int(Count, StatisticsKeys.Of(tally));
        Int(Count, StatisticsKeys.SecondsPlayed, StatisticsKeys.DollarsEarned, StatisticsKeys.DollarsSpent);
        Float(Amount, StatisticsKeys.BestCoinsPerMinute);
        Texts(StatisticsKeys.LastHour, StatisticsKeys.LastDay);

        // The achievements: the progress of every figure they watch, and each one's unlocked flag.
        var trackNames = TrackSceneData.Rows.Select(r => r.Track.Name).ToArray();
        foreach (var a in AchievementSceneData.Catalog)
        {
            Float(Amount, Achievements.AchievementFigures.ProgressKey(a.Goal, trackNames));
            Int(Flag, Achievements.AchievementFigures.UnlockedKey(a.Id));
        }

        // Settings and the testers' colours.
        Int(Flag, "sound", "music", SaveKeys.Vibration, "like", "insta");
        for (int c = 0; c < 3; c++) Float(new(0, 255), Ui.Console.BackgroundKey + c, Ui.Console.HolesKey + c);

        // The desktop controls: the amount the buy buttons buy, the display and sound settings, the window's place, the carts' hint.
        Int(new Range(0, Enum.GetValues<Upgrades.BuyAmount>().Length - 1), Upgrades.UpgradeBuyAmount.Key);
        Int(Flag, NumberNotation.Key, Ui.DisplaySettings.FullScreenKey, Ui.DisplaySettings.AntiAliasingKey);
        Float(new(0, 1), Ui.DisplaySettings.VolumeKey);
        Int(new Range(0, 1000), Ui.DisplaySettings.FrameCapKey);
        // An interface size outside the choices is not one the player chose: the normal size.
        Add(SaveValueKind.Int, new(DisplaySceneData.UiScaleMin, DisplaySceneData.UiScaleMax), 100, Ui.DisplaySettings.UiScaleKey);
        Int(new Range(int.MinValue, int.MaxValue), Ui.DisplaySettings.WindowXKey, Ui.DisplaySettings.WindowYKey);
        Int(Count, Ui.DisplaySettings.WindowWidthKey, Ui.DisplaySettings.WindowHeightKey);
        for (int w = 0; w < worldCount; w++) Int(Flag, Game.Range.CartHint.ShownKey(w));

        // The rating prompt, the first-day timer, consent.
        Int(Flag, "rate", "rateTimePassed");
        Int(Count, "rateAskCount");
        Int(Year, "yearRate");
        Int(DayOfYear, "dayRate");
        Int(Hour, "hourRate");
        Int(Flag, "firstTimeOpening");
        Stamp("startYearTenjin", null, null, "startDayYearTenjin", "startHourTenjin", "startMinuteTenjin", null);
        Int(Flag, GDPRScript.AgreedKey, GDPRManager.AgreementKey);

        // The time away, the daily gift, the boosters (each slot's minutes and start, the items owned) and the time swap.
        Stamp(OfflineEarnings.StampYear, null, null, OfflineEarnings.StampDayYear, OfflineEarnings.StampHour, OfflineEarnings.StampMinute, null);
        Int(Flag, "firstTryOffline");
        Int(DayOfYear, DailyRewards.LastDayKey);
        Int(Year, DailyRewards.LastYearKey);
        Int(Flag, DailyRewards.TryKey);
        for (int slot = 0; slot < BoosterKinds.Slots; slot++)
        {
            Int(Count, Boosters.WaitKey(slot), Boosters.MaxKey(slot));
            Int(new Range(-1, BoosterKinds.Count - 1), Boosters.RunningKindKey(slot));
            Stamp("boosterYear" + slot, "boosterMonth" + slot, "boosterDay" + slot, "boosterDayYear" + slot, "boosterHour" + slot,
                "boosterMinute" + slot, "boosterSecond" + slot);
        }
        for (int kind = 0; kind < BoosterKinds.Count; kind++) Int(Count, Boosters.LeftKey(kind));
        Int(Flag, Boosters.VideoExtraKey);
        // The swap bought and not yet collected (one of three), plus one (0: none).
        Int(new(0, 3), TimeSwap.PendingKey);

        // The doubled earnings: the run, its lengthening, its minutes and its start.
        Int(Flag, DoubleEarnings.BonusKey, DoubleEarnings.ExtraKey);
        Int(Count, DoubleEarnings.WaitKey);
        Stamp7(DoubleEarnings.StampKeys);
        // The city: which one, its upgrades and landmarks, and the fever night's run.
        Int(new(0, City.CityKeys.Cities - 1), City.CityKeys.CityNumber);
        for (int c = 0; c < City.CityKeys.Cities; c++)
        {
            Int(new(0, CitySceneData.TaxisMaxLevel), City.CityKeys.TaxisLevel(c));
            Int(new(0, CitySceneData.SpeedMaxLevel), City.CityKeys.SpeedLevel(c));
            Int(new(0, CitySceneData.FareMaxLevel), City.CityKeys.FareLevel(c));
            Int(Flag, City.CityKeys.CityLocked(c));
            for (int n = 0; n < City.CityKeys.LandmarkCount; n++)
            {
                Int(new(0, City.Landmarks.MaxSteps), City.CityKeys.LandmarkStep(n, c));
                Int(Flag, City.CityKeys.LandmarkOpen(n, c));
            }
        }
        Int(Flag, City.SaturdayNightFever.PlayBonusKey, City.SaturdayNightFever.VideoKey);
        Int(Count, City.SaturdayNightFever.MinutesWaitKey);
        Stamp7(City.SaturdayNightFever.StampKeys);

        // Ads and their pacing.
        Int(Flag, "offlineEarn", "firstInterstitial", "dailyRewardsTry", "firstAdLoaded");
        Int(Count, "timeInSession", "videoWatchCount");

        // The remote configuration: its tuning values (with the ranges the document's fields give them; one out of
        // range goes back to what a document without it stores), the A/B draw, the other platform's ad units.
        foreach (var field in RemoteFields.Table.Concat(RemoteFields.OverrideOnly))
            Add(field.Form == RemoteForm.Float ? SaveValueKind.Float : SaveValueKind.Int, new(field.Min, field.Max), field.Fallback, field.SavedKey);
        Int(Flag, RemoteDocument.AbTestDrawnKey, RemoteDocument.AbTestUserKey);
        Texts(RemoteDocument.AbTestNameKey, "iosFS", "iosRV");
        return all;
    }
}
