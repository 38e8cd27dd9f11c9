/*
 * Checks which addresses WebOpener passes on to be opened and which it only logs. Make hands it a
 * list's Add method as the process starter, so nothing is really launched and the tests read the
 * recorded start information and log lines.
 */
using System.Diagnostics;
using Jetpack.Desktop.Platform;
using Jetpack.Runtime;

namespace Jetpack.Desktop.Tests;

public sealed class WebOpenerTests
{
    /// <summary>
    /// The last row shows the address being normalised: scheme and host become lower case and
    /// spaces become %20, so the text after the semicolon stays inside the one argument.
    /// </summary>
    [Theory]
    [InlineData("https://jetpack-crystals.example/store", "https://jetpack-crystals.example/store")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a b?x=1;rm -rf", "https://example.com/a%20b?x=1;rm%20-rf")]
    public void AnHttpOrHttpsAddressGoesToTheOpenerAsOneArgumentWithoutAShell(string address, string passed)
    {
        var (opener, started, log) = Make();

        opener.Open(address);

        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(passed, Assert.Single(info.ArgumentList));
        Assert.Empty(log);
    }

    /// <summary>
    /// These rows cover relative addresses, other schemes, a missing host and text with a leading
    /// dash, which a command could take for an option.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.com")]
    [InlineData("/store")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com/game")]
    [InlineData("mailto:someone@example.com")]
    [InlineData("http://")]
    [InlineData("-a https://example.com")]
    public void AnythingElseIsLoggedAndDropped(string address)
    {
        var (opener, started, log) = Make();

        opener.Open(address);

        Assert.Empty(started);
        Assert.Contains(address, Assert.Single(log), StringComparison.Ordinal);
    }

    private static (WebOpener Opener, List<ProcessStartInfo> Started, List<string> Log) Make()
    {
        var started = new List<ProcessStartInfo>();
        var lines = new List<string>();
        var log = new RuntimeLog();
        log.LineWritten += lines.Add;
        return (new WebOpener(log, started.Add), started, lines);
    }
}
