namespace Game.Tests.Fixtures;

/// <summary>A throw-away content folder holding just the files a test writes into it.</summary>
public sealed class ContentFixture : IDisposable
{
    public const string Tables = "Assets/UIKit/Res/JsonText/";

    public string Root { get; } = Path.Combine(Path.GetTempPath(), "md-content-" + Guid.NewGuid().ToString("N"));

    public ContentFixture With(string key, string text)
    {
        var path = Path.Combine(Root, key);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return this;
    }

    /// <summary>The tables the start-up waits for, each with one sane row, unless the test writes its own.</summary>
    public ContentFixture WithMinimalTables()
    {
        With(Tables + "Level.txt", """[{"id":1,"name":"Level1","Theme":1,"Rate":1,"ATTRate":1,"IsBOSS":0,"BossName":""}]""");
        With(Tables + "SkillData.txt", "[]");
        With(Tables + "Money.txt", "[]");
        return this;
    }

    /// <summary>A copy of a file of the shipped content, at the same key.</summary>
    public ContentFixture WithShipped(string key) => With(key, File.ReadAllText(Shipped(key)));

    /// <summary>Copies of every file of a shipped content folder, at the same keys.</summary>
    public ContentFixture WithShippedFolder(string folderKey)
    {
        foreach (var path in Directory.EnumerateFiles(Shipped(folderKey)))
            WithShipped(folderKey + Path.GetFileName(path));
        return this;
    }

    /// <summary>A copy of all the shipped content, for a test that spoils one file of it.</summary>
    public ContentFixture WithAllShipped()
    {
        var root = Shipped("");
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
            WithShipped(Path.GetRelativePath(root, path).Replace(Path.DirectorySeparatorChar, '/'));
        return this;
    }

    /// <summary>The file that a key of this folder names.</summary>
    public string PathOf(string key) => Path.Combine(Root, key);

    private static string Shipped(string key) => Path.Combine(AppContext.BaseDirectory, "content", key);

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
