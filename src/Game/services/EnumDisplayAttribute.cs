/// <summary>A display text attached to an enum member, read with <see cref="EnumExtentions.Display"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumDisplayAttribute : Attribute
{
    public string Display { get; }

    public EnumDisplayAttribute(string displayStr)
    {
        Display = displayStr;
    }
}
