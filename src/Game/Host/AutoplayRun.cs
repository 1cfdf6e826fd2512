namespace DrivingRange.Game.Host;

/// <summary>
/// A balancing run: after every frame of the runner, the policy takes a look at the game when its pace says so, and
/// a row of the progression is noted once a sampling interval. The income of a row is what the range earned since
/// the row before: the change of every world's balance, less what the presses paid out, plus what they spent.
/// Nothing happens before the game scene runs (the splash).
/// </summary>
public sealed class AutoplayRun
{
    private readonly GameRunner runner;
    private readonly IAutoplayPolicy policy;
    private readonly AutoplayHands hands;
    private double nextDecision, nextSample;
    private bool started;
    private double lastEarned, lastSampleSeconds;

    public AutoplayRun(GameRunner runner, AutoplayPolicyInfo policy)
    {
        this.runner = runner;
        this.policy = policy.Create();
        hands = new AutoplayHands(runner);
        Record = new AutoplayRecord(policy.Name);
    }

    public AutoplayRecord Record { get; }

    /// <summary>The player's hands, for a watch that needs to know what they did.</summary>
    public AutoplayHands Hands => hands;

    /// <summary>Coins the range earned since the run began, whatever the presses moved taken out.</summary>
    private double Earned => hands.AllCoins + hands.Spent - hands.Collected;

    /// <summary>Called after each frame of the runner.</summary>
    public void AfterFrame()
    {
        if (!hands.InGame) return;
        double now = runner.SimulatedSeconds;
        if (!started)
        {
            started = true;
            foreach (var t in hands.Tracks) Record.TrackNames.Add(t.TrackKey);
            lastEarned = Earned;
            lastSampleSeconds = now;
            nextDecision = now;
            Sample(now);
            nextSample = now + AutoplayTuning.SampleSeconds;
        }
        if (now + 1e-9 >= nextDecision)
        {
            nextDecision += AutoplayTuning.DecisionSeconds;
            policy.Decide(hands);
            Record.NoteProgress(hands.Level, hands.World, now);
            Record.NotePurchases(hands.BoostersBought, hands.BoosterMinutesBought, hands.TimeSwapsBought, now);
        }
        if (now + 1e-9 >= nextSample)
        {
            nextSample += AutoplayTuning.SampleSeconds;
            Sample(now);
        }
    }

    /// <summary>The last row, at the end of the run (unless one was just noted at this moment).</summary>
    public void Finish()
    {
        if (!started) return;
        double now = runner.SimulatedSeconds;
        if (Record.Samples[^1].Seconds < now - 1e-9) Sample(now);
    }

    private void Sample(double now)
    {
        double earned = Earned;
        double minutes = (now - lastSampleSeconds) / 60.0;
        double income = minutes > 0 ? (earned - lastEarned) / minutes : 0;
        lastEarned = earned;
        lastSampleSeconds = now;
        var levels = new int[Record.TrackNames.Count];
        var tracks = hands.Tracks;
        for (int i = 0; i < levels.Length && i < tracks.Count; i++) levels[i] = tracks[i].currentLevel;
        Record.NoteProgress(hands.Level, hands.World, now);
        Record.Samples.Add(new AutoplaySample(now, hands.Coins, hands.Level, hands.World, levels, hands.Places, income));
    }
}
