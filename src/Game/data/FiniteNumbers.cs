using System.Globalization;
using System.Reflection;

/// <summary>
/// Finds a number field that holds NaN or an infinity. The reader takes "NaN" and rounds 1e39 to an
/// infinity without a word, and no table or tuning value means either.
/// </summary>
public static class FiniteNumbers
{
    /// <summary>"Field is NaN" for the first such field of <paramref name="record"/>, or null when every number is finite.</summary>
    public static string? FirstFault(object record)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var value = field.GetValue(record);
            if (value is float f && !float.IsFinite(f) || value is double d && !double.IsFinite(d))
                return string.Create(CultureInfo.InvariantCulture, $"{field.Name} is {value}, not a finite number");
        }
        return null;
    }
}
