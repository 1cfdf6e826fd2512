/*
 * Pins down how the in-memory save store keeps typed values under string keys and what a reader
 * gets when the type or the key does not match. A write sets value and type together, a read
 * converts between the two number types where it can, and in other cases hands back the default
 * the caller passed. The tests therefore use defaults that differ from the expected values, so
 * that a fallback cannot pass for a stored value.
 */
using DrivingRange.Engine;

namespace DrivingRange.Game.Tests.Core;

public class MemorySaveStoreTests
{
    [Fact]
    public void ValuesReadBackWithTheTypeTheyWereWrittenWith()
    {
        var store = new MemorySaveStore();
        store.setInt("level", -12);
        store.setFloat("coins0", 1234.5f);
        store.setString("Polish_1", "grün ✓");
        store.setString("empty", "");

        Assert.Equal(-12, store.getInt("level", 99));
        Assert.Equal(1234.5f, store.getFloat("coins0", 99f));
        Assert.Equal("grün ✓", store.getString("Polish_1", "d"));
        Assert.Equal("", store.getString("empty", "d"));
        // Keys are case-sensitive.
        Assert.Equal(99, store.getInt("Level", 99));
    }

    /// <summary>
    /// The default belongs to the call and not to the key, and it is returned unchanged, even when
    /// it is NaN. Callers can use that to notice a missing key.
    /// </summary>
    [Fact]
    public void AbsentKeysGiveTheReadersDefault()
    {
        var store = new MemorySaveStore();
        Assert.Equal(1, store.getInt("Worlds_enable", 1));
        Assert.Equal(-2.5f, store.getFloat("coins0", -2.5f));
        Assert.Equal("fallback", store.getString("ad_unit", "fallback"));
        Assert.True(float.IsNaN(store.getFloat("coins0", float.NaN)));
    }

    [Fact]
    public void ALaterWriteWithAnotherTypeReplacesTheType()
    {
        // An A/B override can write an integer and then a float under the same key.
        var store = new MemorySaveStore();
        store.setInt("Upgrade_cost_multiplier", 2);
        store.setFloat("Upgrade_cost_multiplier", 2.75f);
        Assert.Equal(2.75f, store.getFloat("Upgrade_cost_multiplier", 0f));
        // The 2 is the whole part of 2.75 and not the integer written first: the float read above
        // and the Kind below show that the later write replaced the value and its type together.
        Assert.Equal(2, store.getInt("Upgrade_cost_multiplier", 0));
        Assert.True(store.TryGet("Upgrade_cost_multiplier", out var value));
        Assert.Equal(SaveValueKind.Float, value.Kind);
    }

    [Fact]
    public void DeleteAllRemovesEveryKeyAndTheStoreKeepsWorking()
    {
        var store = new MemorySaveStore();
        store.setInt("level", 3);
        store.setFloat("coins0", 10f);
        store.setString("s", "x");

        // A read after clearing must give the default for all three types, and the write that
        // follows shows that the same store object can still be used.
        store.deleteAll();

        Assert.Equal(0, store.Count);
        Assert.Equal(-1, store.getInt("level", -1));
        Assert.Equal(-1f, store.getFloat("coins0", -1f));
        Assert.Equal("d", store.getString("s", "d"));
        store.setInt("level", 4);
        Assert.Equal(4, store.getInt("level", -1));
    }

    /// <summary>
    /// Pairs of a stored float and the int read back. The fraction is cut towards zero, so -3.9
    /// gives -3 and not -4. A value whose whole part does not fit an int gives the reader's
    /// default, here -777. The ends are not alike: -2^31 fits and is returned, while 2^31 is
    /// already one too many.
    /// </summary>
    public static TheoryData<float, int> FloatsReadAsInts => new()
    {
        { 3.9f, 3 },
        { -3.9f, -3 },
        { 0.5f, 0 },
        { -0.5f, 0 },
        { 1e9f, 1_000_000_000 },
        { -2147483648f, int.MinValue },
        { 2147483520f, 2147483520 },       // the largest float below 2^31
        { 2147483648f, -777 },             // 2^31 has no whole part that fits an integer
        { -2147483904f, -777 },            // the next float below -2^31
        { 3e38f, -777 },
        { float.NaN, -777 },
        { float.PositiveInfinity, -777 },
        { float.NegativeInfinity, -777 },
    };

    [Theory]
    [MemberData(nameof(FloatsReadAsInts))]
    public void AFloatReadAsAnIntGivesItsWholePartOrTheDefault(float written, int expected)
    {
        var store = new MemorySaveStore();
        store.setFloat("key", written);
        // Assert.Equal treats NaN as equal to NaN, so this check also works for the NaN row.
        Assert.Equal(expected, store.getInt("key", -777));
        // The value itself is untouched by a read with another type.
        Assert.Equal(written, store.getFloat("key", 0f));
    }

    /// <summary>
    /// A float holds whole numbers exactly only up to 2^24 = 16,777,216. The next integer has no
    /// float of its own and reads back as 16,777,216, and int.MaxValue rounds up to 2^31. Large
    /// counts read this way can therefore be slightly off.
    /// </summary>
    [Theory]
    [InlineData(7, 7f)]
    [InlineData(-7, -7f)]
    [InlineData(0, 0f)]
    [InlineData(16_777_217, 16_777_216f)]
    [InlineData(int.MaxValue, 2147483648f)]
    [InlineData(int.MinValue, -2147483648f)]
    public void AnIntReadAsAFloatConverts(int written, float expected)
    {
        var store = new MemorySaveStore();
        store.setInt("key", written);
        Assert.Equal(expected, store.getFloat("key", -777f));
    }

    [Fact]
    public void TextAndNumbersDoNotConvertIntoEachOther()
    {
        var store = new MemorySaveStore();
        store.setInt("i", 12);
        store.setFloat("f", 1.5f);
        // The text looks like a number on purpose: it is still not parsed, and getInt and getFloat
        // return their defaults of 5 instead of 12.
        store.setString("s", "12");

        Assert.Equal("d", store.getString("i", "d"));
        Assert.Equal("d", store.getString("f", "d"));
        Assert.Equal(5, store.getInt("s", 5));
        Assert.Equal(5f, store.getFloat("s", 5f));
    }
}
