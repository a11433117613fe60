/// <summary>Style of a damage number.</summary>
public enum FontType
{
    Blood = 0,
    CriticalFont = 1,
    Normal = 2,
}
