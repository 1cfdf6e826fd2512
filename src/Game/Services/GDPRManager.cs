using DrivingRange.Engine;

namespace DrivingRange.Game.Services;

/// <summary>The service layer's own consent state.</summary>
public enum GDPRUserState
{
    CONSENTED = 0,
    NONCONSENTED = 1,
    UNKNOWN = 2,
    NOTCONCERNED = 3,
}

/// <summary>What is told when consent is granted through the layer.</summary>
public interface GDPRHandler
{
    void GrantGDPRConsent();
}

/// <summary>
/// The service layer's consent: consented once the agreement is stored, not consented in a listed region, not
/// concerned elsewhere. (The game's consent screen keeps its own flag and does not change this one.)
/// </summary>
public sealed class GDPRManager
{
    public const string AgreementKey = "sdkbundle_gdpr_agreement";

    public static IReadOnlyList<string> gdpr_zones => GDPRScript.gdpr_zones;

    public GDPRUserState userState;
    public GDPRHandler? handler;
    public readonly string isoRegion;

    public GDPRManager(string isoRegion)
    {
        this.isoRegion = isoRegion;
        userState = GDPRUserState.UNKNOWN;
        userState = Prefs.GetInt(AgreementKey, 0) == 1 ? GDPRUserState.CONSENTED
            : GDPRScript.ShouldAskConsent(isoRegion) ? GDPRUserState.NONCONSENTED
            : GDPRUserState.NOTCONCERNED;
    }

    public bool ShouldAskConsent() => userState is GDPRUserState.NONCONSENTED or GDPRUserState.UNKNOWN;

    public void SetHandler(GDPRHandler h) => handler = h;

    /// <summary>Stores the agreement at once, and tells the handler.</summary>
    public void GrantConsent()
    {
        Prefs.SetInt(AgreementKey, 1);
        Scene.Current?.GetService<GameServices>()?.FlushSave?.Invoke();
        userState = GDPRUserState.CONSENTED;
        handler?.GrantGDPRConsent();
    }
}
