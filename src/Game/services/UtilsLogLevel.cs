/// <summary>Level of a line written through <see cref="UtilsLog"/>.</summary>
public enum UtilsLogLevel
{
    Log,
    Warning,
    Error,
}
