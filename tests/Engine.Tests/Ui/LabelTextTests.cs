/*
 * Checks how a label takes text from a writer that fills a character span, and how that text is
 * read back as characters or as a string. The first test follows the string's identity and the
 * version number through rewrites and replacements. The second measures allocation on the current
 * thread.
 */
namespace DrivingRange.Engine.Tests;

public class LabelTextTests
{
    private static int Write(Span<char> into, string text)
    {
        text.AsSpan().CopyTo(into);
        return text.Length;
    }

    [Fact]
    public void A_written_text_reads_as_its_characters_and_as_a_string_made_once_until_it_changes()
    {
        var label = new Label { Text = "start" };
        string value = "1,234";
        label.TextFrom(into => Write(into, value));
        int version = label.Version;

        Assert.Equal("1,234", label.Chars.ToString());
        string first = label.Text;
        Assert.Equal("1,234", first);

        // Written again with the same characters: the same string stands for it.
        label.TextFrom(into => Write(into, value));
        // Same compares references, so an equal string built anew would fail here.
        Assert.Same(first, label.Text);

        value = "12,345";
        label.TextFrom(into => Write(into, value));
        Assert.True(label.Version > version);
        Assert.Equal("12,345", label.Chars.ToString());
        Assert.Equal("12,345", label.Text);

        // A plain text set afterwards replaces the written one, and a pending one made from a string too.
        label.Text = "12,345";
        Assert.Equal("12,345", label.Text);
        label.TextFrom(() => "made");
        Assert.Equal("made", label.Chars.ToString());
    }

    [Fact]
    public void A_text_written_into_the_label_and_read_as_characters_allocates_nothing()
    {
        var label = new Label();
        float amount = 1000f;
        // Made once outside the loop, because a new delegate in each round would itself count as
        // allocation. It captures the variable, so it writes the current amount.
        WriteText write = into => amount.TryFormat(into, out int n, "F0", System.Globalization.CultureInfo.InvariantCulture) ? n : 0;
        // One write and read before measuring keeps first-use allocations out of the count.
        label.TextFrom(write);
        _ = label.Chars;

        long before = GC.GetAllocatedBytesForCurrentThread();
        int length = 0;
        for (int i = 0; i < 1000; i++)
        {
            amount += 37f;
            label.TextFrom(write);
            length += label.Chars.Length;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("38000", label.Chars.ToString());
        // 1000 texts of four digits make exactly 4000; the amounts from 10000 up add a fifth digit
        // and take the sum over it.
        Assert.True(length > 4000);
    }
}
