namespace DrivingRange.Game.Services;

/// <summary>
/// Settings of the game that come from outside the game's code and never change while it runs: link addresses,
/// service addresses, ad unit identifiers and service keys. The running game gets them from its settings files
/// (Platform loads them); the values here are what tests and the harness play with.
/// </summary>
public sealed record GameSettings
{
    /// <summary>The store page the rate prompt opens.</summary>
    public string StoreListingUrl { get; init; } = "https://store.example.com/apps/driving-range";
    public string SocialPageUrl { get; init; } = "https://social.example.com/driving-range";
    public string SecondSocialPageUrl { get; init; } = "https://microblog.example.com/driving-range";
    public string PrivacyPolicyUrl { get; init; } = "https://www.example.com/driving-range/privacy";

    /// <summary>Where the remote configuration document is fetched from (scheme and host); empty: nothing is fetched.</summary>
    public string RemoteConfigHost { get; init; } = "";
    /// <summary>Empty: the device counts as connected without any probe.</summary>
    public string ConnectivityProbeUrl { get; init; } = "";
    /// <summary>The player's region code; empty: the system's regional settings decide.</summary>
    public string Region { get; init; } = "";

    /// <summary>The shortest time the splash shows, in seconds.</summary>
    public float SplashSeconds { get; init; } = 1f;
    /// <summary>Whether a launch begins with the boot scene (the splash and consent); off here, so the harness goes straight to the range.</summary>
    public bool ShowBootScene { get; init; }

    /// <summary>Whether F2 opens the testers' console (also on with a debug start).</summary>
    public bool DebugConsole { get; init; }
    /// <summary>Whether the holes show as plain numbered markers, for testing.</summary>
    public bool QaHoles { get; init; }

    /// <summary>True selects the production ad units and configuration document, false the test ones.</summary>
    public bool StoreVersion { get; init; } = true;
    public AdUnitPair ProductionUnits { get; init; } = new("371a5d55ab47b02e060f0abad76313d9", "50b4f0975b399e3905a56c3c5c2302b7");
    public AdUnitPair TestUnits { get; init; } = new("74f3f6592d5a3c6562bb5581aa682a0b", "40de4a0d1f9893e7d847614662e12894");
    /// <summary>The key of the second advertising service, which is only initialised.</summary>
    public string SecondAdServiceKey { get; init; } = "";
    public string AttributionKey { get; init; } = "";

    /// <summary>Bonuses a test run keeps on from its start (the command line's --bonus): timed ones by name, "double", "drone".</summary>
    public IReadOnlyList<string> ForcedBonusNames { get; init; } = [];

    /// <summary>
    /// Seconds of play between the end of a forced bonus and its next start (0: at once). A rain kept falling for ever
    /// keeps full carts from unloading, as they never do while it falls; a pause lets them, so that a benchmark
    /// measures rain over a range that goes on working.
    /// </summary>
    public float ForcedBonusPause { get; init; }

    /// <summary>The supporter's entitlements the settings switch on or off; none given: the saved flags stay as they are.</summary>
    public SupporterEntitlement Supporter { get; init; } = new(null, null, null);
}

/// <summary>A rewarded-video and an interstitial ad unit identifier (32 lower-case hexadecimal characters; empty when refused).</summary>
public sealed record AdUnitPair(string Rewarded, string Interstitial);
