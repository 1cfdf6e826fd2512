/*
 * Checks how the answer to a connectivity probe becomes a status, and that a game with no probe
 * address counts as online.
 */
using DrivingRange.Game.Services;

namespace DrivingRange.Game.Tests.Services;

public class ConnectivityTests
{
    /// <summary>
    /// A request that has already finished, so StatusOf can be tested without a network or any
    /// waiting.
    /// </summary>
    private sealed record Done(int StatusCode, HttpFailure Failure) : IHttpRequest
    {
        public bool IsDone => true;
        public string? Text => null;
    }

    /// <summary>
    /// With no failure only 204 means connected; 200 or 302 suggests that a portal answered in
    /// place of the probe. With a failure the status code is 0 and the kind of failure decides.
    /// </summary>
    [Theory]
    [InlineData(204, HttpFailure.None, ConnectivityStatus.Connected)]
    [InlineData(200, HttpFailure.None, ConnectivityStatus.CaptivePortal)]
    [InlineData(302, HttpFailure.None, ConnectivityStatus.CaptivePortal)]
    [InlineData(0, HttpFailure.NameResolution, ConnectivityStatus.NoNameResolution)]
    [InlineData(0, HttpFailure.TimedOut, ConnectivityStatus.NoConnection)]
    [InlineData(0, HttpFailure.Network, ConnectivityStatus.NoConnection)]
    public void The_probe_answer_decides_the_status(int status, HttpFailure failure, ConnectivityStatus expected) =>
        Assert.Equal(expected, ConnectivityChecker.StatusOf(new Done(status, failure)));

    [Fact]
    public void Without_a_probe_address_the_game_is_online_and_nothing_is_asked()
    {
        var h = new DrivingRange.Game.Host.GameHarness();
        Assert.Equal(ConnectivityStatus.Connected, h.Get<ConnectivityChecker>().status);
        Assert.True(h.Get<Ads>().Online);
    }
}
