using System.Reflection;

public static class EnumExtentions
{
    /// <summary>The <see cref="EnumDisplayAttribute"/> text of the member, or "" when it has none.</summary>
    public static string Display(this Enum t)
    {
        // An undefined value has no field, hence no text.
        var name = Enum.GetName(t.GetType(), t);
        if (name == null) return "";
        var field = t.GetType().GetField(name, BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<EnumDisplayAttribute>()?.Display ?? "";
    }
}
