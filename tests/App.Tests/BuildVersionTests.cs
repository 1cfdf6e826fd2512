/*
 * Checks how BuildVersion.Parse makes a short and a full text from a release and an informational
 * version. A non-empty release wins; otherwise the part after the plus sign counts, if it is a hex
 * commit.
 */
namespace DrivingRange.App.Tests;

/// <summary>What a build says it is: a release's version, or the commit a build from source was made from.</summary>
public sealed class BuildVersionTests
{
    /// <summary>
    /// For a source build the commit is lowercased and cut to 7 digits in the short text and 12 in
    /// the full one; abc, being shorter, stays whole.
    /// </summary>
    [Theory]
    [InlineData("9.8.7", "9.8.7+70cc861a5f856b0f4e8452c9bcf3a46f290f3bdb", "9.8.7", "9.8.7 (commit 70cc861a5f85)")]
    [InlineData("1.0.0-beta.2", "1.0.0-beta.2", "1.0.0-beta.2", "1.0.0-beta.2")]
    [InlineData("", "1.0.0+70CC861A5F856B0F4E8452C9BCF3A46F290F3BDB", "source build 70cc861", "source build 70cc861a5f85")]
    [InlineData(null, "1.0.0+abc", "source build abc", "source build abc")]
    [InlineData(null, "1.0.0", "source build", "source build")]
    [InlineData(null, null, "source build", "source build")]
    [InlineData(null, "1.0.0+not-a-commit", "source build", "source build")]
    public void A_build_names_its_release_or_its_commit(string? release, string? informational, string shortText, string fullText)
    {
        var version = BuildVersion.Parse(release, informational);
        Assert.Equal(shortText, version.Short);
        Assert.Equal(fullText, version.Full);
    }
}
