public static class CheckUtil
{
    public static bool StringIsNull(string? str) => string.IsNullOrEmpty(str);

    public static bool ListIsNull<T>(IList<T>? list) => list == null || list.Count == 0;

    public static bool ArrayIsNull<T>(T[]? array) => array == null || array.Length == 0;

    /// <summary>True when the text parses as a 32-bit integer.</summary>
    public static bool CheckIsNumber(string? number) => int.TryParse(number, out _);

    /// <summary>Whether the pointer (the mouse on the desktop) is over an interface element.</summary>
    public static bool IsPointerUI() => Engine.World.Current.UI.IsPointerOverUI();
}
