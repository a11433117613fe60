/*
 * Checks the order and filtering of font candidates, with a set standing in for the disk and a
 * list collecting the warnings.
 */
using Desktop;
using Desktop.Text;

namespace Desktop.Tests;

public class FontLocatorTests
{
    [Fact]
    public void The_setting_comes_first_and_a_missing_one_is_reported()
    {
        var existing = new HashSet<string> { "/fonts/mine.ttf", "/sys/b.ttf", "/sys/c.ttf" };
        var warnings = new List<string>();

        // /sys/a.ttf is not in the set and drops out; the setting, listed again among the system
        // fonts, must come out only once.
        var withSetting = FontLocator.Candidates("/fonts/mine.ttf", ["/sys/a.ttf", "/sys/b.ttf", "/fonts/mine.ttf", "/sys/c.ttf"], existing.Contains, warnings.Add);
        Assert.Equal(["/fonts/mine.ttf", "/sys/b.ttf", "/sys/c.ttf"], withSetting);
        Assert.Empty(warnings);

        var missing = FontLocator.Candidates("/fonts/gone.ttf", ["/sys/b.ttf"], existing.Contains, warnings.Add);
        Assert.Equal(["/sys/b.ttf"], missing);
        Assert.Contains("/fonts/gone.ttf", Assert.Single(warnings));
    }
}
