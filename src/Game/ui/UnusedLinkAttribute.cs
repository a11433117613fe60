/// <summary>
/// A marked field a screen declares but never uses: its template has no child for it, and the linker
/// does not report it missing.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class UnusedLinkAttribute : Attribute;
