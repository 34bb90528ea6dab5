/*
 * Checks what the host settles about the device: number formats that do not depend on its culture,
 * the English name of its language, and which addresses the app agrees to open. The culture test
 * changes the current culture and puts it back, while the address test counts what the headless
 * host recorded.
 */
using System.Globalization;
using Engine;

namespace Engine.Tests.Host;

public class CultureTests
{
    [Fact]
    public void NumbersReadAndWriteTheSameUnderACommaDecimalCulture()
    {
        var saved = CultureInfo.CurrentCulture;
        try
        {
            // German uses a comma for decimals and a point for groups: without the switch to the
            // invariant culture, "2.50" would read as 250 and 0.05 would print as "0,05".
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            string language = DeviceLanguage.FromCulture(new CultureInfo("ko-KR"));
            DeviceLanguage.RecordAndUseInvariantCulture();

            Assert.Equal("Korean", language);
            Assert.Equal(2.5f, float.Parse("2.50"));
            Assert.Equal("0.05", 0.05.ToString());
            Assert.Equal("1234.5", 1234.5f.ToString());
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("ko", "Korean")]
    [InlineData("de-AT", "German")]
    public void DeviceLanguageIsTheEnglishNameOfTheLanguage(string culture, string expected) =>
        Assert.Equal(expected, DeviceLanguage.FromCulture(new CultureInfo(culture)));

    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not a url", false)]
    public void OnlyWebAddressesAreOpened(string url, bool opened)
    {
        using var host = new HeadlessHost();
        Assert.Equal(opened, App.OpenUrl(url));
        Assert.Equal(opened ? 1 : 0, host.OpenedUrls.Count);
    }
}
