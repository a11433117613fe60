using System.Globalization;

namespace KivBaseCore;

/// <summary>Where a file that cannot be used is kept aside: beside it, under a dated name no other file has.</summary>
public static class AsideFile
{
    public static string PathFor(string path, DateTime localNow)
    {
        string stamp = localNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string aside = $"{path}.broken-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{path}.broken-{stamp}-{n}";
        return aside;
    }
}
