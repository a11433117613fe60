using Engine;

/// <summary>Finds the data files of a key folder, so that a new file under content/ needs no code.</summary>
public static class ContentKeys
{
    /// <summary>Keys of the files directly under <paramref name="folderKey"/> whose names end in <paramref name="extension"/>, in name order.</summary>
    public static List<string> Under(ContentFolder content, string folderKey, string extension)
    {
        var folder = content.PathOf(folderKey);
        if (folder is null || !Directory.Exists(folder)) return new List<string>();
        return Directory.EnumerateFiles(folder, "*" + extension)
            .Select(path => folderKey + Path.GetFileName(path))
            .Order(StringComparer.Ordinal)
            .ToList();
    }
}
