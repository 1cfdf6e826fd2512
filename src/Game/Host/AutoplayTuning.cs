namespace DrivingRange.Game.Host;

/// <summary>The pace of a balancing run: how often the policy looks at the game and how often the progress is noted.</summary>
public static class AutoplayTuning
{
    /// <summary>Simulated seconds between two looks of the policy at the game, a player glancing at the screen.</summary>
    public const double DecisionSeconds = 1.0;

    /// <summary>Simulated seconds between two rows of the progression (one a minute).</summary>
    public const double SampleSeconds = 60.0;

    /// <summary>At most this many purchases in one look: a quick player's clicks in a second.</summary>
    public const int MaxPurchasesPerDecision = 10;

    /// <summary>How far ahead a player weighs a booster: its minutes count up to this many (a session, not the whole day).</summary>
    public const double PlanMinutes = 60.0;
}
