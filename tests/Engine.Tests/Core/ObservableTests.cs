/*
 * Checks that a bound listener hears the current value at once, a Changed listener hears later
 * changes alone, both in subscription order, and that setting an equal value, NaN after NaN
 * included, tells nobody.
 */
using DrivingRange.Engine;

namespace DrivingRange.Engine.Tests;

/// <summary>The observable value.</summary>
public class ObservableTests
{
    [Fact]
    public void An_observable_tells_its_listeners_in_order_of_each_change_and_not_of_the_same_value()
    {
        var heard = new List<string>();
        var value = new Observable<float>(1f);
        value.Bind(v => heard.Add("a" + v));
        value.Changed += v => heard.Add("b" + v);
        value.Value = 1f;
        value.Value = 2f;
        value.Value = float.NaN;
        value.Value = float.NaN;
        Assert.Equal(["a1", "a2", "b2", "aNaN", "bNaN"], heard);
    }
}
