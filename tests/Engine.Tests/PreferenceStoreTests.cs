/*
 * Checks that PreferenceStore keeps typed values in a file and copes with a file it cannot use.
 * Each test gets its own folder, made in the constructor and deleted in TearDown. A second store
 * opened on the same path shows what really reached the file, and Errors shows what was logged on
 * the way.
 */
namespace Engine.Tests;

public sealed class PreferenceStoreTests : EngineTest
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "prefs-" + Guid.NewGuid().ToString("N"));

    public PreferenceStoreTests() => Directory.CreateDirectory(_folder);

    private string FilePath => Path.Combine(_folder, "prefs.json");

    [Fact]
    public void What_one_store_writes_the_next_one_on_the_same_file_reads()
    {
        // No file exists yet, and that is no error: Errors is still empty at the end. Nothing
        // saves or closes this store either, so each change must be in the file by the time the
        // second one opens it.
        var first = new PreferenceStore(FilePath);
        first.SetInt("coins", 1234);
        first.SetInt("negative", -7);
        first.SetFloat("volume", 0.1f);
        first.SetString("name", "Zoë \"the\" 1st\n");
        first.SetString("gone", "x");
        first.DeleteKey("gone");
        first.SetInt("coins", 1235);

        var second = new PreferenceStore(FilePath);

        Assert.Equal(1235, second.GetInt("coins"));
        Assert.Equal(-7, second.GetInt("negative"));
        // Compared without a tolerance, so the stored text must parse back to the very same float.
        Assert.Equal(0.1f, second.GetFloat("volume"));
        Assert.Equal("Zoë \"the\" 1st\n", second.GetString("name"));
        Assert.False(second.HasKey("gone"));
        Assert.Equal(5, second.GetInt("gone", 5));
        Assert.Empty(Errors);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Asking_for_the_wrong_kind_of_value_gives_the_default()
    {
        var store = new PreferenceStore(FilePath);
        store.SetString("text", "12");
        store.SetFloat("fraction", 1.5f);

        // Values are not converted: the text "12" is no int, and 1.5 is not rounded to one.
        Assert.Equal(9, store.GetInt("text", 9));
        Assert.Equal(9, store.GetInt("fraction", 9));
        Assert.Equal("d", store.GetString("fraction", "d"));
        Assert.Equal(2.5f, store.GetFloat("text", 2.5f));
    }

    /// <summary>
    /// Covers text that is cut off, empty or no JSON at all, and valid JSON that is not an object.
    /// In the first row the 12 is readable but not rescued: the test gets its default, 3.
    /// </summary>
    [Theory]
    [InlineData("{ \"coins\": 12, ")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("null")]
    [InlineData("\u0000\u0001garbage")]
    public void A_corrupt_file_gives_the_defaults_with_one_error_line(string contents)
    {
        File.WriteAllText(FilePath, contents);

        var store = new PreferenceStore(FilePath);

        Assert.Equal(3, store.GetInt("coins", 3));
        var error = Assert.Single(Errors);
        Assert.Contains(FilePath, error);

        // The next change writes a good file again.
        store.SetInt("coins", 4);
        Assert.Equal(4, new PreferenceStore(FilePath).GetInt("coins"));
        Assert.Single(Errors);
    }

    protected override void TearDown() => Directory.Delete(_folder, recursive: true);
}
